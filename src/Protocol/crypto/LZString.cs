namespace Protocol.Crypto;

/// <summary>The LZ-String algorithm in its URI-safe form, over an alphabet that a URL never needs to escape.</summary>
public static partial class LZString
{
    /// <summary>The 64 output characters by value, then one more that only the decoder knows.</summary>
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_~";

    /// <summary>The longest text that is decompressed. Output can grow with the square of the input, so it needs a bound.</summary>
    public const int MaxTextLength = 4 * 1024 * 1024;

    private const int BitsPerCharacter = 6;
    private const int NarrowLiteral = 0;
    private const int WideLiteral = 1;
    private const int EndOfStream = 2;
    private const int FirstPhrase = 3;

    /// <summary>Compresses a text.</summary>
    public static string Compress(string text) => Compress(text.AsSpan());

    /// <summary>Compresses a text held in a buffer.</summary>
    public static string Compress(ReadOnlySpan<char> text)
    {
        using var compressor = new Compressor(text.Length);
        return compressor.Run(text);
    }

    /// <summary>Restores a compressed text.</summary>
    /// <exception cref="FormatException">The stream is cut short, damaged, or expands beyond <see cref="MaxTextLength"/>.</exception>
    public static string Decompress(string compressed) => Decompress(compressed, MaxTextLength);

    /// <summary>Restores a compressed text, stopping as soon as it would grow beyond a length of the caller's.</summary>
    /// <exception cref="ExpansionLimitException">The text expands beyond <paramref name="maxLength"/>.</exception>
    /// <exception cref="FormatException">The stream is cut short or damaged.</exception>
    public static string Decompress(string compressed, int maxLength)
    {
        using var text = DecompressPooled(compressed, maxLength);
        return new string(text.Span);
    }

    /// <summary>Restores a compressed text into a pooled buffer, for a caller that reads it once and lets it go.</summary>
    /// <exception cref="ExpansionLimitException">The text expands beyond <paramref name="maxLength"/>.</exception>
    /// <exception cref="FormatException">The stream is cut short or damaged.</exception>
    internal static PooledText DecompressPooled(string compressed, int maxLength) =>
        new Decompressor(compressed, Math.Min(maxLength, MaxTextLength)).Run();

    // Codes get one bit wider each time the dictionary has used up the current width.
    private struct CodeWidth(int bits, int codesLeft)
    {
        public readonly int Bits => bits;

        public void CountCode()
        {
            if (--codesLeft == 0)
            {
                codesLeft = 1 << bits;
                bits++;
            }
        }
    }
}
