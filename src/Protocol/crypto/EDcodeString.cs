using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Protocol.Crypto;

/// <summary>
/// The wire cipher: each character is written as four digits in the base of the key's length, the key's characters being
/// the digits, and the result is compressed with <see cref="LZString"/>. Stateless and safe on any thread.
/// A text survives only with a key of 16 or more distinct characters, none of them a lower-case letter.
/// </summary>
public static class EDcodeString
{
    private const int GroupLength = 4;
    private const int SurrogatePairOffset = 56613888;
    /// <summary>No character below this is a combining mark.</summary>
    public const char FirstCombiningMark = '\u0300';
    private const int FirstSlot = 2;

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

        return Unscramble(input, key, LZString.MaxTextLength);
    }

    /// <summary>Unscrambles a text of at most <paramref name="maxLength"/> characters, never unpacking more than such a text needs.</summary>
    /// <exception cref="ExpansionLimitException">The scrambled text holds a longer one.</exception>
    /// <exception cref="FormatException">The text is damaged or plainly scrambled with another key.</exception>
    public static string DecodeString(string input, string key, int maxLength)
    {
        ArgumentException.ThrowIfNullOrEmpty(input);
        ArgumentException.ThrowIfNullOrEmpty(key);

        // Four key digits a character at most; a surrogate pair's two characters share one group.
        var text = Unscramble(input, key, checked(maxLength * GroupLength));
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

    private static string Unscramble(string input, string key, int maxDigits)
    {
        using var digits = LZString.DecompressPooled(input, maxDigits);
        return FromKeyDigits(digits.Span, key);
    }

    // A digit's value is looked up, not searched for in the key; a digit missing from the key counts as -1.
    private static string FromKeyDigits(ReadOnlySpan<char> digits, string key)
    {
        Span<int> asciiValues = stackalloc int[128];
        asciiValues.Fill(-1);
        for (var i = key.Length - 1; i >= 0; i--)
        {
            if (char.IsAscii(key[i]))
            {
                asciiValues[key[i]] = i;
            }
        }

        // A digit completes at most three-quarters of a group, and a group gives at most two characters. Room is
        // left at the start for the last group, whose characters go first.
        var text = ArrayPool<char>.Shared.Rent(checked(FirstSlot + ((int)(digits.Length * 3L / GroupLength) * 2)));
        try
        {
            var written = new Written(FirstSlot, FirstSlot);
            var read = ReadWholeGroups(digits, asciiValues, key.Length, text, ref written);
            ReadDigits(digits[read..], asciiValues, key, text, ref written);
            if (written.Length == FirstSlot)
            {
                return "";
            }

            // The first character travels last.
            var first = written.Length - written.LastStart;
            text.AsSpan(written.LastStart, first).CopyTo(text.AsSpan(FirstSlot - first));
            return new string(text, FirstSlot - first, written.LastStart - FirstSlot + first);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(text);
        }
    }

    // The characters written so far, and where the last group's characters start.
    private record struct Written(int Length, int LastStart);

    // Whole groups, short or long, of ASCII digits outside the short groups' letters: every group of a text scrambled
    // with a fitting key. It stops at the first other group and gives the digits it read.
    private static int ReadWholeGroups(
        ReadOnlySpan<char> digits, ReadOnlySpan<int> asciiValues, int radix, char[] text, ref Written written)
    {
        var (length, lastStart) = written;
        var i = 0;
        while (i <= digits.Length - GroupLength)
        {
            int value;
            var first = digits[i];
            if (char.IsAsciiLetterLower(first))
            {
                var last = digits[i + 1];
                if (!IsPlainDigit(last))
                {
                    break;
                }

                value = unchecked((asciiValues[first - ('a' - 'A')] * radix) + asciiValues[last]);
                i += 2;
            }
            else
            {
                var (second, third, fourth) = (digits[i + 1], digits[i + 2], digits[i + 3]);
                if (!IsPlainDigit(first) || !IsPlainDigit(second) || !IsPlainDigit(third) || !IsPlainDigit(fourth))
                {
                    break;
                }

                value = unchecked((((((asciiValues[first] * radix) + asciiValues[second]) * radix)
                    + asciiValues[third]) * radix) + asciiValues[fourth]);
                i += GroupLength;
            }

            lastStart = length;
            if (value is >= 0 and < 0xD800)
            {
                text[length++] = (char)value;
            }
            else
            {
                length += intToString(value, text.AsSpan(length));
            }
        }

        written = new Written(length, lastStart);
        return i;
    }

    // Digits one by one, whatever they are; a group left incomplete at the end is dropped.
    private static void ReadDigits(
        ReadOnlySpan<char> digits, ReadOnlySpan<int> asciiValues, string key, char[] text, ref Written written)
    {
        var (value, read) = (0, 0);
        foreach (var digit in digits)
        {
            var lower = char.IsAsciiLetterLower(digit);
            var upper = lower ? (char)(digit - ('a' - 'A')) : digit;

            // A short group's letter stands for two leading zeros and its upper-case form.
            for (var take = lower ? 3 : 1; take > 0; take--)
            {
                var position = take > 1 ? 0 : char.IsAscii(upper) ? asciiValues[upper] : key.IndexOf(upper);
                value = unchecked((value * key.Length) + position);
                if (++read == GroupLength)
                {
                    written = new Written(written.Length + intToString(value, text.AsSpan(written.Length)), written.Length);
                    (value, read) = (0, 0);
                }
            }
        }
    }

    private static bool IsPlainDigit(char digit) => char.IsAscii(digit) && !char.IsAsciiLetterLower(digit);

    // Writes the character or surrogate pair of a value and gives the number of characters written.
    private static int intToString(int code, Span<char> text)
    {
        if (code is < 0 or (>= 0xD800 and <= 0xDFFF))
        {
            throw new FormatException("The text was not scrambled with this key.");
        }

        if (code <= char.MaxValue)
        {
            text[0] = (char)code;
            return 1;
        }

        text[1] = (char)(0xDC00 + (code & 0x3FF));
        text[0] = (char)(0xD800 + ((code - 0x10000) >> 10));
        return 2;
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
}
