using System.Runtime.InteropServices;
using Desktop.Audio;
using Engine;
using Engine.Audio;

namespace Desktop.Tests;

public sealed class AudioTests
{
    private static readonly TimeSpan RoundPatience = TimeSpan.FromSeconds(60);

    // The first round meets every sound and the device for the first time; in the next, each of the sources plays its sound
    // again once the last has run out, as the game's pooled players do.
    [Fact]
    public void A_sound_played_again_from_its_source_allocates_nothing_in_its_play_or_the_frames_that_follow()
    {
        AudioClip[] clips = InstallDevice(3);
        AudioSource[] sources = Sources(4);
        var rounds = new long[3];
        for (int round = 0; round < rounds.Length; round++)
        {
            rounds[round] = PlayRound(sources, i => clips[i % clips.Length]);
        }

        RunScope.Reset();
        Assert.Equal([0L, 0L], rounds[1..]);
    }

    // Once heard, the sound is heard six times at once, from sources made ahead that have never played.
    [Fact]
    public void A_sound_heard_more_times_at_once_than_before_allocates_nothing_in_its_plays_or_the_frames_that_follow()
    {
        AudioClip clip = InstallDevice(1)[0];
        AudioSource[] sources = Sources(6);
        PlayRound(sources[..1], _ => clip);
        long overlapping = PlayRound(sources, _ => clip);

        RunScope.Reset();
        Assert.Equal(0L, overlapping);
    }

    // As the game readies the sounds that come on a settled farm, such as the first gold's: the device has been heard, and the
    // sound's first play, from a source that played another, makes nothing.
    [Fact]
    public void A_sound_readied_ahead_allocates_nothing_in_its_first_play_or_the_frames_that_follow()
    {
        AudioClip[] clips = InstallDevice(2);
        AudioSource[] sources = Sources(1);
        PlayRound(sources, _ => clips[0]);
        AudioOutput.Backend.Prepare(clips[1]);
        long first = PlayRound(sources, _ => clips[1]);

        RunScope.Reset();
        Assert.Equal(0L, first);
    }

    private static AudioClip[] InstallDevice(int clips)
    {
        // The sound library reads the variable from the process's own environment, which the runtime's copy does not reach.
        Assert.Equal(0, SetEnvironment("ALSOFT_DRIVERS", "null", 1));
        RunScope.Reset();
        DeviceAudio.Install();
        Assert.IsType<DeviceAudio>(AudioOutput.Backend);
        return [.. Directory.GetFiles(Path.Combine(Repository.Root, "assets", "audio"), "*.ogg")
            .Select(file => new AudioClip(file, File.ReadAllBytes(file))).OrderBy(clip => clip.Length).Take(clips)];
    }

    private static AudioSource[] Sources(int count)
    {
        var holder = new SceneObject("sounds");
        return [.. Enumerable.Range(0, count).Select(_ => holder.AddComponent<AudioSource>())];
    }

    // The bytes of the plays and of the frames until every source has finished. A round that gave up earlier, its sounds still
    // decoding on a busy machine, would leave its first plays to the next round to measure.
    private static long PlayRound(AudioSource[] sources, Func<int, AudioClip> clipOf)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < sources.Length; i++)
        {
            sources[i].Clip = clipOf(i);
            sources[i].Play();
        }

        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        bool playing = true;
        for (int frame = 0; (frame < 30 || playing) && System.Diagnostics.Stopwatch.GetElapsedTime(started) < RoundPatience; frame++)
        {
            EngineLoop.Frame(1 / 60f);
            Thread.Sleep(5);
            playing = Array.Exists(sources, static source => source.IsPlaying);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False(playing, $"The sounds were still playing after {RoundPatience.TotalSeconds} s.");
        return allocated;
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
