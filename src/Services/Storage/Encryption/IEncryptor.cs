/*
 * Defines the text transform applied before saving and undone after loading.
 */
namespace Velmora.Services.Storage;

public interface IEncryptor : ICoreService
{
    string Encrypt(string data);

    string Decrypt(string data);
}
