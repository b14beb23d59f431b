/*
 * Decodes a whole Ogg Vorbis clip from memory, block by block, into 16-bit sample bytes; it
 * catches nothing, so a failed decode reaches the caller.
 */
using System.Runtime.InteropServices;
using NVorbis;

namespace Desktop.Audio;

/// <summary>A clip decoded to interleaved 16-bit samples.</summary>
internal sealed record PcmSound(byte[] Bytes, int SampleRate, int Channels)
{
    public static PcmSound Decode(byte[] oggVorbis)
    {
        using var reader = new VorbisReader(new MemoryStream(oggVorbis), closeOnDispose: true);
        var samples = new List<short>((int)reader.TotalSamples * reader.Channels);
        var block = new float[4096 * reader.Channels];
        for (int count; (count = reader.ReadSamples(block, 0, block.Length)) > 0;)
        {
            foreach (var sample in block.AsSpan(0, count))
            {
                // Scaled by 32767 and cut toward zero: 0.5 gives 16383, -1 gives -32767.
                samples.Add((short)(sample * short.MaxValue));
            }
        }

        // The samples are viewed as bytes, two each in the machine's byte order, then copied out
        // of the list.
        return new PcmSound(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(samples)).ToArray(), reader.SampleRate, reader.Channels);
    }
}
