using System.Text;
using Cryptography = System.Security.Cryptography;

namespace Quorzel;

/// <summary>Hashes of a text's UTF-8 bytes, as hexadecimal digits.</summary>
public static class MD5
{
    /// <summary>32 lower-case digits.</summary>
    public static string hash(string text) =>
        Convert.ToHexStringLower(Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>64 upper-case digits.</summary>
    public static string GetSHA256(string text) =>
        Convert.ToHexString(Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
