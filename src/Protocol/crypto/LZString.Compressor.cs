/*
 * Compresses a text into characters of Alphabet with a dictionary built along the way. Run
 * lengthens the current phrase while the table knows the longer one, and otherwise writes the
 * phrase's code and numbers the longer phrase. Numbering and code widths must advance in step with
 * the Decompressor, which rebuilds the dictionary from the stream alone. Nothing is reset, so an
 * instance serves one Run.
 */
using System.Text;

namespace Protocol.Crypto;

public static partial class LZString
{
    private sealed class Compressor(int length) : IDisposable
    {
        private const int NoPhrase = 0;

        // A phrase is keyed by the code of the phrase it extends and the character added, so no strings are built.
        private readonly PhraseTable codes = new(length);
        private readonly HashSet<int> unwrittenLiterals = [];
        private readonly StringBuilder output = new(Math.Max(16, length / 4));
        /// <summary>
        /// The first literal counts as two codes and uses up both, so the Decompressor reads its
        /// second code at 3 bits.
        /// </summary>
        private CodeWidth width = new(bits: 2, codesLeft: 2);
        private int nextCode = FirstPhrase;
        private int pending;
        private int pendingBits;

        public string Run(ReadOnlySpan<char> text)
        {
            var phrase = NoPhrase;
            var firstCharacter = '\0';
            foreach (var character in text)
            {
                if (phrase != NoPhrase && codes.TryGetValue(Key(phrase, character), out var longer))
                {
                    phrase = longer;
                    continue;
                }

                // A new character takes its number before the longer phrase does, as in the
                // Decompressor: "ab" numbers a, b, then ab.
                var single = CodeOf(character);
                if (phrase != NoPhrase)
                {
                    WritePhrase(phrase, firstCharacter);
                    codes.Slot(Key(phrase, character)) = nextCode++;
                }

                phrase = single;
                firstCharacter = character;
            }

            if (phrase != NoPhrase)
            {
                WritePhrase(phrase, firstCharacter);
            }

            Write(EndOfStream, width.Bits);

            // The format pads with at least one bit, so a stream that ends on a boundary gains a whole character.
            Write(0, BitsPerCharacter - pendingBits);
            return output.ToString();
        }

        public void Dispose() => codes.Dispose();

        private static long Key(int phrase, char character) => ((long)phrase << 16) | character;

        private int CodeOf(char character)
        {
            ref var code = ref codes.Slot(Key(NoPhrase, character));
            if (code == 0)
            {
                code = nextCode++;
                unwrittenLiterals.Add(code);
            }

            return code;
        }

        private void WritePhrase(int phrase, char firstCharacter)
        {
            // A code still in the set is a lone character, as nothing extends it before its first
            // write, so firstCharacter spells it whole. That write counts twice, matching the
            // Decompressor's two counts for a literal.
            if (unwrittenLiterals.Remove(phrase))
            {
                var narrow = firstCharacter <= byte.MaxValue;
                Write(narrow ? NarrowLiteral : WideLiteral, width.Bits);
                Write(firstCharacter, narrow ? 8 : 16);
                width.CountCode();
            }
            else
            {
                Write(phrase, width.Bits);
            }

            width.CountCode();
        }

        /// <summary>
        /// Sends the lowest bit first, while pending fills from the top: 2 in two bits goes out as
        /// 0, then 1.
        /// </summary>
        private void Write(int value, int bits)
        {
            for (var i = 0; i < bits; i++)
            {
                pending = (pending << 1) | ((value >> i) & 1);
                if (++pendingBits == BitsPerCharacter)
                {
                    output.Append(Alphabet[pending]);
                    pending = 0;
                    pendingBits = 0;
                }
            }
        }
    }
}
