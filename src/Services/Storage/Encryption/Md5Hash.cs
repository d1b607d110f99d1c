using System.Security.Cryptography;
using System.Text;

namespace Velmora.Services.Storage;

public static class Md5Hash
{
    /// <summary>The digest of the text's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string ComputeHash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
