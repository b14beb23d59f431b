using Engine;
using Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>Plays through the machine's sound device. A clip is decoded and uploaded on a worker when first played, and starts on the frame it is ready.</summary>
internal sealed class DeviceAudio : IAudioBackend
{
    private readonly Dictionary<AudioClip, Task<SoundEffect?>> effects = [];
    private readonly List<DeviceVoice> voices = [];
    private readonly InstancePool instances = new();

    /// <summary>Makes the device the engine's output; without one the game stays silent and says so once.</summary>
    public static void Install()
    {
        try
        {
            SoundEffect.Initialize();
        }
        catch (NoAudioHardwareException)
        {
            Log.Warning("No sound device was found; the game runs silent.");
            return;
        }

        var audio = new DeviceAudio();
        AudioOutput.Backend = audio;
        EngineLoop.Attach(FramePhase.Animation, audio.Update);
    }

    public IAudioVoice Play(AudioClip clip, AudioMixerGroup? group, bool loop)
    {
        Prepare(clip);
        var voice = new DeviceVoice(clip, group, loop, instances, this);
        voices.Add(voice);
        return voice;
    }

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

    private void Prepare(AudioClip clip)
    {
        if (!effects.ContainsKey(clip))
        {
            effects[clip] = Decode(clip);
        }
    }

    // Apart from the plays, as the capture of a lambda is made on entering the method that declares what it captures.
    private static Task<SoundEffect?> Decode(AudioClip clip) => Task.Run(() => CreateEffect(clip));

    private static SoundEffect? CreateEffect(AudioClip clip)
    {
        try
        {
            var sound = PcmSound.Decode(clip.Data);
            return new SoundEffect(sound.Bytes, sound.SampleRate, (AudioChannels)sound.Channels);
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
            if (effects[voice.Clip] is { IsCompleted: true } effect)
            {
                voice.Update(effect.Result);
            }
        }

        voices.RemoveAll(static voice => voice.TryRelease());
    }
}
