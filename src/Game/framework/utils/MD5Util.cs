using System.Security.Cryptography;
using System.Text;

namespace Game.Framework;

/// <summary>MD5 digests.</summary>
public static class MD5Util
{
    /// <summary>The digest of the text's ASCII bytes, in lower-case hexadecimal.</summary>
    public static string md5(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));
}
