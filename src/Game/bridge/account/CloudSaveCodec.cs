using System.Text;
using ICSharpCode.SharpZipLib.BZip2;

namespace Game.Bridge;

/// <summary>The form in which a cloud save travels: UTF-8, then BZip2, then Base64.</summary>
public static class CloudSaveCodec
{
    private const int BlockSize = 9;

    /// <summary>Encodes a save.</summary>
    public static string compressToBase64(string str)
    {
        using var plain = new MemoryStream(Encoding.UTF8.GetBytes(str));
        using var packed = new MemoryStream();
        BZip2.Compress(plain, packed, isStreamOwner: false, BlockSize);
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>Decodes a save; throws when the text is not one.</summary>
    public static string uncompressFromBase64(string strb64)
    {
        var bytes = Convert.FromBase64String(strb64);

        // The library reads a stream without this signature as an empty one, which would pass for an empty save.
        if (bytes is not [(byte)'B', (byte)'Z', (byte)'h', >= (byte)'1' and <= (byte)'9', ..])
        {
            throw new FormatException("not a BZip2 stream");
        }

        using var packed = new MemoryStream(bytes);
        using var plain = new MemoryStream();
        BZip2.Decompress(packed, plain, isStreamOwner: false);
        return Encoding.UTF8.GetString(plain.ToArray());
    }
}
