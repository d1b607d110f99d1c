/*
 * Wraps an error raised during a cipher operation, keeping it as InnerException.
 */
namespace Velmora.Services.Storage;

public class EncryptionException(Exception exception) : Exception("EncryptionException", exception);
