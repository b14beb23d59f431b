using Engine;
using Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>Plays through the machine's sound device. A clip is decoded and uploaded on a worker when first played, and starts on the frame it is ready.</summary>
internal sealed class DeviceAudio : IAudioBackend
{
    // Room for more voices at once than the game ever plays, so that the list does not grow in a frame.
    private const int VoicesRoom = 64;

    // The device's own lists of what plays grow with the most sounds ever heard at once: they are grown at the start.
    private const int PlayingsPrimed = 32;

    private readonly Dictionary<AudioClip, Task<InstancePool?>> sounds = [];
    private readonly List<DeviceVoice> voices = new(VoicesRoom);

    /// <summary>Makes the device the engine's output; without one the game stays silent and says so once.</summary>
    public static void Install()
    {
        QuietSoundLibrary.Apply();
        try
        {
            SoundEffect.Initialize();
        }
        catch (NoAudioHardwareException)
        {
            Log.Warning("No sound device was found; the game runs silent.");
            return;
        }

        Prime();
        var audio = new DeviceAudio();
        AudioOutput.Backend = audio;
        EngineLoop.Attach(FramePhase.Animation, audio.Update);
    }

    public IAudioVoice Play(AudioClip clip, AudioMixerGroup? group, bool loop)
    {
        Prepare(clip);
        var voice = new DeviceVoice(clip, group, loop, this);
        voices.Add(voice);
        return voice;
    }

    public IAudioVoice Reserve() => new DeviceVoice(null, null, false, this);

    public IAudioVoice Play(AudioClip clip, AudioMixerGroup? group, bool loop, IAudioVoice spent)
    {
        if (spent is not DeviceVoice again || again.Owner != this || !again.IsFinished)
        {
            return Play(clip, group, loop);
        }

        Prepare(clip);

        // A voice let go of is still on the list until the next update has released it; it is released here and stays there.
        if (!again.Restart(clip, group, loop))
        {
            voices.Add(again);
        }

        return again;
    }

    // Silent playings, as many at once as are primed, then stopped: the device's lists of what plays keep their room.
    private static void Prime()
    {
        using var silence = new SoundEffect(new byte[441 * 2], 44100, AudioChannels.Mono);
        var playings = new List<SoundEffectInstance>(PlayingsPrimed);
        try
        {
            while (playings.Count < PlayingsPrimed)
            {
                var playing = silence.CreateInstance();
                playings.Add(playing);
                playing.Volume = 0;
                playing.Play();
            }
        }
        catch (InstancePlayLimitException)
        {
            // The device plays no more at once, and its lists need no more room.
        }

        foreach (var playing in playings)
        {
            playing.Stop();
            playing.Dispose();
        }
    }

    // Its decoding starts on a worker, and the frame that first plays it finds it under way or done.
    public void Prepare(AudioClip clip)
    {
        if (!sounds.ContainsKey(clip))
        {
            sounds[clip] = Decode(clip);
        }
    }

    // Apart from the plays, as the capture of a lambda is made on entering the method that declares what it captures.
    private static Task<InstancePool?> Decode(AudioClip clip) => Task.Run(() => CreateSound(clip));

    private static InstancePool? CreateSound(AudioClip clip)
    {
        try
        {
            var sound = PcmSound.Decode(clip.Data);
            return new InstancePool(new SoundEffect(sound.Bytes, sound.SampleRate, (AudioChannels)sound.Channels));
        }
        catch (Exception failure)
        {
            Log.Error($"Cannot play the sound {clip.Name}: {failure.Message}");
            return null;
        }
    }

    private void Update()
    {
        foreach (var voice in voices)
        {
            if (sounds[voice.Clip] is { IsCompleted: true } sound)
            {
                voice.Update(sound.Result);
            }
        }

        voices.RemoveAll(static voice => voice.TryRelease());
    }
}
