using System.Buffers;
using System.Runtime.CompilerServices;

namespace Protocol.Crypto;

public static partial class LZString
{
    private static readonly SearchValues<char> AlphabetCharacters = SearchValues.Create(Alphabet);

    // The stream is read first bit first and each code is written lowest bit first, so a character's six bits are
    // stored reversed: the stream then runs from the lowest bit up, and a code is its next few bits as they stand.
    // The decoder's extra character has no bit below its seventh and so reads as zero.
    private static readonly byte[] ReversedCharacterBits =
    [
        .. Enumerable.Range(0, 128).Select(code => (byte)ReverseBits(Math.Max(0, Alphabet.IndexOf((char)code)) & 63)),
    ];

    private static int ReverseBits(int value)
    {
        var reversed = 0;
        for (var i = 0; i < BitsPerCharacter; i++)
        {
            reversed |= ((value >> i) & 1) << (BitsPerCharacter - 1 - i);
        }

        return reversed;
    }

    // Every phrase has been written before it is used, so the dictionary only points into the output.
    private readonly record struct Phrase(int Start, int Length);

    /// <summary>A restored text in a pooled buffer, which goes back to the pool when disposed.</summary>
    internal readonly struct PooledText(char[] buffer, int length) : IDisposable
    {
        public ReadOnlySpan<char> Span => buffer.AsSpan(0, length);

        public void Dispose() => ArrayPool<char>.Shared.Return(buffer);
    }

    private sealed class Decompressor(string input, int maxLength)
    {
        // A code takes about one character of the input, so the input's length is a good first size.
        private Phrase[] phrases = ArrayPool<Phrase>.Shared.Rent(Math.Max(16, input.Length));
        private int phraseCount;

        // A reply's key digits are some five times its compressed length, so the buffer seldom has to grow.
        private char[] output = ArrayPool<char>.Shared.Rent((int)Math.Clamp(input.Length * 8L, 0, Math.Max(0, maxLength)));
        private int length;

        public PooledText Run()
        {
            try
            {
                if (input.AsSpan().ContainsAnyExcept(AlphabetCharacters))
                {
                    throw new FormatException("The compressed text holds a character outside its alphabet.");
                }

                Decode();
                var text = new PooledText(output, length);
                output = [];
                return text;
            }
            finally
            {
                ArrayPool<Phrase>.Shared.Return(phrases);
                if (output.Length > 0)
                {
                    ArrayPool<char>.Shared.Return(output);
                }
            }
        }

        // The bits are read through a local, which lives in registers where a field would not.
        private void Decode()
        {
            var reader = new BitReader(input);
            var code = reader.Read(2);
            if (code == EndOfStream)
            {
                return;
            }

            var previous = WriteLiteral(reader.Read(LiteralWidth(code)));
            var width = new CodeWidth(bits: 3, codesLeft: 4);
            while ((code = reader.Read(width.Bits)) != EndOfStream)
            {
                // The previous phrase plus the first character of the one about to be written.
                var learnt = previous with { Length = previous.Length + 1 };
                if (code < FirstPhrase)
                {
                    previous = WriteLiteral(reader.Read(LiteralWidth(code)));
                    width.CountCode();
                    Learn(learnt);
                }
                else
                {
                    Learn(learnt);
                    previous = Repeat(code - FirstPhrase);
                }

                width.CountCode();
            }
        }

        private static int LiteralWidth(int code) => code switch
        {
            NarrowLiteral => 8,
            WideLiteral => 16,
            _ => throw new FormatException("The compressed text does not start with a character."),
        };

        private Phrase WriteLiteral(int character)
        {
            var literal = Reserve(1);
            output[literal.Start] = (char)character;
            Learn(literal);
            return literal;
        }

        private void Learn(Phrase phrase)
        {
            if (phraseCount == phrases.Length)
            {
                phrases = Grow(phrases, phraseCount, phraseCount * 2);
            }

            phrases[phraseCount++] = phrase;
        }

        private Phrase Repeat(int index)
        {
            if ((uint)index >= (uint)phraseCount)
            {
                throw new FormatException("The compressed text refers to a phrase it has not defined.");
            }

            var source = phrases[index];
            var copy = Reserve(source.Length);

            // The newest phrase ends with its own copy's first character, so only the last character can overlap.
            var last = source.Length - 1;
            output.AsSpan(source.Start, last).CopyTo(output.AsSpan(copy.Start));
            output[copy.Start + last] = output[source.Start + last];
            return copy;
        }

        private Phrase Reserve(int count)
        {
            var phrase = new Phrase(length, count);
            length += count;
            if (length > maxLength)
            {
                throw new ExpansionLimitException();
            }

            if (length > output.Length)
            {
                output = Grow(output, phrase.Start, Math.Min(Math.Max(length, output.Length * 2), maxLength));
            }

            return phrase;
        }

        private static T[] Grow<T>(T[] array, int used, int size)
        {
            var larger = ArrayPool<T>.Shared.Rent(size);
            array.AsSpan(0, used).CopyTo(larger);
            ArrayPool<T>.Shared.Return(array);
            return larger;
        }
    }

    // Holds up to a code and a character's worth of bits, never more than 64.
    private struct BitReader(string input)
    {
        private int position;
        private ulong bits;
        private int count;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int Read(int width)
        {
            while (count < width)
            {
                if (position == input.Length)
                {
                    CutShort();
                }

                bits |= (ulong)ReversedCharacterBits[input[position++] & 127] << count;
                count += BitsPerCharacter;
            }

            var value = (int)bits & ((1 << width) - 1);
            bits >>= width;
            count -= width;
            return value;
        }

        private static void CutShort() => throw new FormatException("The compressed text is cut short.");
    }
}
