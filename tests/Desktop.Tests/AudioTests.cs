using System.Runtime.InteropServices;
using Desktop.Audio;
using Engine;
using Engine.Audio;

namespace Desktop.Tests;

public sealed class AudioTests
{
    // The first round meets every sound and the device for the first time; in the next, each of the sources plays its sound
    // again once the last has run out, as the game's pooled players do.
    [Fact]
    public void A_sound_played_again_from_its_source_allocates_nothing_in_its_play_or_the_frames_that_follow()
    {
        // The sound library reads the variable from the process's own environment, which the runtime's copy does not reach.
        Assert.Equal(0, SetEnvironment("ALSOFT_DRIVERS", "null", 1));
        RunScope.Reset();
        DeviceAudio.Install();
        Assert.IsType<DeviceAudio>(AudioOutput.Backend);
        AudioClip[] clips = [.. Directory.GetFiles(Path.Combine(Repository.Root, "assets", "audio"), "*.ogg")
            .Select(file => new AudioClip(file, File.ReadAllBytes(file))).OrderBy(clip => clip.Length).Take(3)];
        var holder = new SceneObject("sounds");
        AudioSource[] sources = [.. Enumerable.Range(0, 4).Select(_ => holder.AddComponent<AudioSource>())];
        var rounds = new long[3];
        for (int round = 0; round < rounds.Length; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < sources.Length; i++)
            {
                sources[i].Clip = clips[i % clips.Length];
                sources[i].Play();
            }

            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            for (int frame = 0; (frame < 30 || Array.Exists(sources, static source => source.IsPlaying))
                && System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds < 10; frame++)
            {
                EngineLoop.Frame(1 / 60f);
                Thread.Sleep(5);
            }

            rounds[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        RunScope.Reset();
        Assert.Equal([0L, 0L], rounds[1..]);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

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
