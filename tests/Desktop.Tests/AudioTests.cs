using System.Runtime.InteropServices;
using Desktop.Audio;
using Engine.Audio;

namespace Desktop.Tests;

public sealed class AudioTests
{
    [Fact]
    public void EveryShippedSoundDecodesToItsLengthAndIsNeitherMuteNorLoud()
    {
        var files = Directory.GetFiles(Path.Combine(Repository.Root, "assets", "audio"), "*.ogg");

        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var clip = new AudioClip(file, File.ReadAllBytes(file));
            var sound = PcmSound.Decode(clip.Data);
            var samples = MemoryMarshal.Cast<byte, short>(sound.Bytes).ToArray();

            Assert.Equal(clip.Length, (float)samples.Length / sound.Channels / sound.SampleRate, 0.01f);
            Assert.InRange(samples.Max() / (float)short.MaxValue, 0.05f, 0.5f);
        });
    }
}
