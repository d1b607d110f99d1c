using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Services.Storage;

/// <summary>
/// AES-256 in CBC mode with PKCS7 padding, as Base64. The key is the password's bytes and the IV the digits of its length,
/// both filled up with zeros. Existing saves depend on exactly this; it deters editing and guards no secret.
/// </summary>
public class RijndaelEncryptor : IEncryptor
{
    private readonly byte[] _iv;
    private readonly byte[] _key;

    public RijndaelEncryptor(string password)
    {
        if (string.IsNullOrEmpty(password))
            throw new ArgumentNullException(nameof(password));

        _key = Fit(password, 32);
        _iv = Fit(password.Length.ToString(CultureInfo.InvariantCulture), 16);
    }

    public string Encrypt(string data) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(data)));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public string Decrypt(string encryptedData) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(encryptedData))).TrimEnd('\0');

    public byte[] Encrypt(byte[] data) => WithCipher(aes => aes.EncryptCbc(data, _iv));

    public byte[] Decrypt(byte[] encryptedData) => WithCipher(aes => aes.DecryptCbc(encryptedData, _iv));

    private static byte[] Fit(string text, int length)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Array.Resize(ref bytes, length);
        return bytes;
    }

    private byte[] WithCipher(Func<Aes, byte[]> operation)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = _key;
            return operation(aes);
        }
        catch (Exception error)
        {
            throw new EncryptionException(error);
        }
    }
}
