using System.Buffers.Binary;
using Engine.Assets;

namespace Engine.Audio;

/// <summary>A sound in its Ogg Vorbis form; decoding it is the backend's job.</summary>
public sealed class AudioClip
{
    private const int PageHeaderSize = 27;
    private const int SampleCountOffset = 6;
    private const int SampleRateOffset = 12;

    static AudioClip() => AssetDecoders.Register(file => new AudioClip(file.Name, file.Bytes), ".ogg");

    /// <summary>Wraps the bytes of an Ogg Vorbis file; throws when they are something else.</summary>
    public AudioClip(string name, byte[] data)
    {
        Name = name;
        Data = data;
        Length = ReadLength(data);
    }

    /// <summary>The file name without extension.</summary>
    public string Name { get; }

    /// <summary>The encoded file.</summary>
    public byte[] Data { get; }

    /// <summary>The duration in seconds.</summary>
    public float Length { get; }

    // The first packet holds the sample rate and the last page the total sample count, so nothing needs decoding.
    private static float ReadLength(ReadOnlySpan<byte> data)
    {
        var firstPacket = data.IndexOf("\u0001vorbis"u8);
        var lastPage = data.LastIndexOf("OggS\0"u8);
        if (firstPacket < 0 || lastPage <= firstPacket || lastPage + PageHeaderSize > data.Length)
        {
            throw new InvalidDataException("Not an Ogg Vorbis file.");
        }

        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(data[(firstPacket + SampleRateOffset)..]);
        return BinaryPrimitives.ReadInt64LittleEndian(data[(lastPage + SampleCountOffset)..]) / (float)sampleRate;
    }
}
