namespace Velmora.Services.Storage;

/// <summary>Leaves text in the clear.</summary>
public class EmptyEncryptor : IEncryptor
{
    public string Encrypt(string data) => data;

    public string Decrypt(string encryptedData) => encryptedData;
}
