/*
 * Throws EncryptionException in both directions, so tests can make enciphering fail.
 */
namespace Velmora.Services.Tests;

internal sealed class BrokenEncryptor : IEncryptor
{
    public string Encrypt(string data) => throw new EncryptionException(new InvalidOperationException());

    public string Decrypt(string data) => Encrypt(data);
}
