using System.Buffers;

namespace Protocol.Crypto;

public static partial class LZString
{
    /// <summary>
    /// The compressor's phrases: a code for each (phrase, character) key, in open addressing over pooled arrays, so
    /// that a reply's compression allocates no table of its own. A text adds at most two keys a character, but a text
    /// that compresses well adds far fewer, so the table starts small and doubles whenever it is half full.
    /// </summary>
    private sealed class PhraseTable : IDisposable
    {
        // Codes start above 0, so 0 marks a free slot.
        private const int Free = 0;

        private long[] keys;
        private int[] codes;
        private int mask;
        private int count;

        public PhraseTable(int length)
        {
            int slots = (int)Math.Min(1 << 30, Math.Max(64, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)length / 2)));
            (keys, codes) = Rent(slots);
            mask = slots - 1;
        }

        public bool TryGetValue(long key, out int code)
        {
            int slot = Find(key);
            code = codes[slot];
            return code != Free;
        }

        /// <summary>The slot of a key, which holds <see cref="Free"/> when the key is new; set it to add the key.</summary>
        public ref int Slot(long key)
        {
            int slot = Find(key);
            if (codes[slot] == Free && ++count > (mask + 1) / 2)
            {
                Grow();
                slot = Find(key);
            }

            keys[slot] = key;
            return ref codes[slot];
        }

        public void Dispose()
        {
            ArrayPool<long>.Shared.Return(keys);
            ArrayPool<int>.Shared.Return(codes);
        }

        private static (long[] Keys, int[] Codes) Rent(int slots)
        {
            int[] codes = ArrayPool<int>.Shared.Rent(slots);
            Array.Clear(codes, 0, slots);
            return (ArrayPool<long>.Shared.Rent(slots), codes);
        }

        // Every key is placed anew in a table twice the size; the keys of the old one are all in use or free.
        private void Grow()
        {
            (long[] oldKeys, int[] oldCodes, int oldSlots) = (keys, codes, mask + 1);
            (keys, codes) = Rent(oldSlots * 2);
            mask = (oldSlots * 2) - 1;
            for (int i = 0; i < oldSlots; i++)
            {
                if (oldCodes[i] != Free)
                {
                    int slot = Find(oldKeys[i]);
                    (keys[slot], codes[slot]) = (oldKeys[i], oldCodes[i]);
                }
            }

            ArrayPool<long>.Shared.Return(oldKeys);
            ArrayPool<int>.Shared.Return(oldCodes);
        }

        private int Find(long key)
        {
            int slot = (int)((ulong)(key * -7046029254386353131L) >> 34) & mask;
            while (codes[slot] != Free && keys[slot] != key)
            {
                slot = (slot + 1) & mask;
            }

            return slot;
        }
    }
}
