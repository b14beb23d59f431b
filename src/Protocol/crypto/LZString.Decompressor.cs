using System.Buffers;

namespace Game.Bridge;

public static partial class LZString
{
    private static readonly SearchValues<char> AlphabetCharacters = SearchValues.Create(Alphabet);
    private static readonly int[] CharacterValues = [.. Enumerable.Range(0, 128).Select(code => Alphabet.IndexOf((char)code))];

    // Every phrase has been written before it is used, so the dictionary only points into the output.
    private readonly record struct Phrase(int Start, int Length);

    private sealed class Decompressor(string input, int maxLength)
    {
        // A code takes about one character of the input, so the input's length is a good first size.
        private readonly List<Phrase> phrases = new(input.Length);
        private char[] output = new char[256];
        private int length;
        private int position;
        private int current;
        private int bitsLeft;

        public string Run()
        {
            if (input.AsSpan().ContainsAnyExcept(AlphabetCharacters))
            {
                throw new FormatException("The compressed text holds a character outside its alphabet.");
            }

            var code = Read(2);
            if (code == EndOfStream)
            {
                return "";
            }

            var previous = ReadLiteral(code);
            var width = new CodeWidth(bits: 3, codesLeft: 4);
            while ((code = Read(width.Bits)) != EndOfStream)
            {
                // The previous phrase plus the first character of the one about to be written.
                var learnt = previous with { Length = previous.Length + 1 };
                if (code < FirstPhrase)
                {
                    previous = ReadLiteral(code);
                    width.CountCode();
                    phrases.Add(learnt);
                }
                else
                {
                    phrases.Add(learnt);
                    previous = Repeat(code - FirstPhrase);
                }

                width.CountCode();
            }

            return new string(output, 0, length);
        }

        private Phrase ReadLiteral(int code)
        {
            var character = code switch
            {
                NarrowLiteral => Read(8),
                WideLiteral => Read(16),
                _ => throw new FormatException("The compressed text does not start with a character."),
            };
            var literal = Reserve(1);
            output[literal.Start] = (char)character;
            phrases.Add(literal);
            return literal;
        }

        private Phrase Repeat(int index)
        {
            if (index >= phrases.Count)
            {
                throw new FormatException("The compressed text refers to a phrase it has not defined.");
            }

            var source = phrases[index];
            var copy = Reserve(source.Length);

            // Forwards and one by one: the newest phrase ends with its own copy's first character.
            for (var i = 0; i < source.Length; i++)
            {
                output[copy.Start + i] = output[source.Start + i];
            }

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
                Array.Resize(ref output, Math.Min(length * 2, maxLength));
            }

            return phrase;
        }

        private int Read(int bits)
        {
            var value = 0;
            for (var i = 0; i < bits; i++)
            {
                if (bitsLeft == 0)
                {
                    if (position == input.Length)
                    {
                        throw new FormatException("The compressed text is cut short.");
                    }

                    current = CharacterValues[input[position++]];
                    bitsLeft = BitsPerCharacter;
                }

                value |= ((current >> --bitsLeft) & 1) << i;
            }

            return value;
        }
    }
}
