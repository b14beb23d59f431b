using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Game.Bridge;

/// <summary>
/// The wire cipher: each character is written as four digits in the base of the key's length, the key's characters being
/// the digits, and the result is compressed with <see cref="LZString"/>. Stateless and safe on any thread.
/// A text survives only with a key of 16 or more distinct characters, none of them a lower-case letter.
/// </summary>
public static class EDcodeString
{
    private const int GroupLength = 4;
    private const int SurrogatePairOffset = 56613888;
    private const char FirstCombiningMark = '\u0300';

    /// <summary>Scrambles a text; an empty text or key gives the text back.</summary>
    /// <exception cref="FormatException">The text holds a character followed by a combining mark.</exception>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? EncodeString(string? input, string? key)
    {
        if (string.IsNullOrEmpty(input) || string.IsNullOrEmpty(key))
        {
            ProtocolLog.LogError("VLCommon::EncodeString->input,key不能为null");
            return input;
        }

        return CompressKeyDigits(input, key);
    }

    /// <summary>Unscrambles a text; an empty text or key gives the text back.</summary>
    /// <exception cref="FormatException">The text is damaged or plainly scrambled with another key.</exception>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? DecodeString(string? input, string? key)
    {
        if (string.IsNullOrEmpty(input) || string.IsNullOrEmpty(key))
        {
            ProtocolLog.LogError("VLCommon::DecodeString->input,key不能为null");
            return input;
        }

        return FromKeyDigits(LZString.Decompress(input), key);
    }

    /// <summary>Unscrambles a text of at most <paramref name="maxLength"/> characters, never unpacking more than such a text needs.</summary>
    /// <exception cref="ExpansionLimitException">The scrambled text holds a longer one.</exception>
    /// <exception cref="FormatException">The text is damaged or plainly scrambled with another key.</exception>
    public static string DecodeString(string input, string key, int maxLength)
    {
        ArgumentException.ThrowIfNullOrEmpty(input);
        ArgumentException.ThrowIfNullOrEmpty(key);

        // Four key digits a character at most; a surrogate pair's two characters share one group.
        var text = FromKeyDigits(LZString.Decompress(input, checked(maxLength * GroupLength)), key);
        return text.Length <= maxLength ? text : throw new ExpansionLimitException();
    }

    /// <summary>Whether the character at an index attaches to the one before it.</summary>
    public static bool IsCombiningMark(string text, int index) =>
        text[index] >= FirstCombiningMark
        && CharUnicodeInfo.GetUnicodeCategory(text, index)
            is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    // The digits are four times the text, so they are written into a pooled buffer and compressed from there.
    private static string CompressKeyDigits(string input, string key)
    {
        var values = ArrayPool<int>.Shared.Rent(input.Length);
        var digits = ArrayPool<char>.Shared.Rent(input.Length * GroupLength);
        try
        {
            var count = _splitWord(input, values);
            var length = 0;
            for (var i = 1; i < count; i++)
            {
                length = AppendGroup(digits, length, values[i], key);
            }

            // The first character travels last.
            length = AppendGroup(digits, length, values[0], key);
            return LZString.Compress(digits.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<char>.Shared.Return(digits);
            ArrayPool<int>.Shared.Return(values);
        }
    }

    private static int AppendGroup(char[] digits, int length, int value, string key)
    {
        if (value < 0)
        {
            throw new FormatException("A character followed by a combining mark cannot be scrambled.");
        }

        Span<char> group = stackalloc char[GroupLength];
        for (var i = GroupLength - 1; i >= 0; i--)
        {
            (value, var digit) = Math.DivRem(value, key.Length);
            group[i] = key[digit];
        }

        if (group[0] == key[0] && group[1] == key[0] && char.IsAsciiLetterUpper(group[2]))
        {
            digits[length++] = char.ToLowerInvariant(group[2]);
            digits[length++] = group[3];
        }
        else
        {
            group.CopyTo(digits.AsSpan(length));
            length += GroupLength;
        }

        return length;
    }

    private static string FromKeyDigits(string digits, string key)
    {
        var values = new List<int>(digits.Length / 2);
        var value = 0;
        var read = 0;
        foreach (var digit in digits)
        {
            if (char.IsAsciiLetterLower(digit))
            {
                Take(0);
                Take(0);
                Take(key.IndexOf(char.ToUpperInvariant(digit)));
            }
            else
            {
                Take(key.IndexOf(digit));
            }
        }

        var text = new StringBuilder(values.Count);
        for (var i = 0; i < values.Count; i++)
        {
            AppendCharacter(text, values[i == 0 ? values.Count - 1 : i - 1]);
        }

        return text.ToString();

        void Take(int position)
        {
            value = unchecked((value * key.Length) + position);
            if (++read % GroupLength == 0)
            {
                values.Add(value);
                value = 0;
            }
        }
    }

    private static void AppendCharacter(StringBuilder text, int code)
    {
        if (code is < 0 or (>= 0xD800 and <= 0xDFFF))
        {
            throw new FormatException("The text was not scrambled with this key.");
        }

        if (code <= char.MaxValue)
        {
            text.Append((char)code);
        }
        else
        {
            text.Append(intToString(code));
        }
    }

    private static int _splitWord(string input, int[] values)
    {
        var count = 0;
        for (var start = 0; start < input.Length;)
        {
            var end = start;
            do
            {
                end += char.IsSurrogatePair(input, end) ? 2 : 1;
            }
            while (end < input.Length && IsCombiningMark(input, end));

            values[count++] = stringToInt(input.AsSpan(start..end));
            start = end;
        }

        return count;
    }

    private static int stringToInt(ReadOnlySpan<char> element) =>
        element.Length == 1 ? element[0] : (element[0] * 1024) + element[1] - SurrogatePairOffset;

    private static string intToString(int code) =>
        code < 0x10000
            ? ((char)code).ToString()
            : new string([(char)(0xD800 + ((code - 0x10000) >> 10)), (char)(0xDC00 + (code & 0x3FF))]);
}
