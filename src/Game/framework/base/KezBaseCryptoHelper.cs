/*
 * Hashes the UTF-8 bytes of the text, with null treated as empty text.
 */
using System.Security.Cryptography;
using System.Text;

namespace BravikWorld.Framework;

/// <summary>Digests for signing backend requests, as lower-case hexadecimal text.</summary>
public static class KezBaseCryptoHelper
{
    public static string MD5Hash(string text)
        => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text ?? "")));

    /// <summary>
    /// HashData takes the key first, the reverse of this method's parameter order.
    /// </summary>
    public static string HMACSHA1Text(string text, string key)
        => Convert.ToHexStringLower(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key ?? ""), Encoding.UTF8.GetBytes(text ?? "")));
}
