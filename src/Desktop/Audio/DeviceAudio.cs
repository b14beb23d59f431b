using Engine;
using Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>Plays through the machine's sound device. A clip is decoded on a worker when first played, and starts on the frame it is ready.</summary>
internal sealed class DeviceAudio : IAudioBackend
{
    private readonly Dictionary<AudioClip, Task<PcmSound>> decodings = [];
    private readonly Dictionary<AudioClip, SoundEffect?> effects = [];
    private readonly List<DeviceVoice> voices = [];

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
        if (!effects.ContainsKey(clip) && !decodings.ContainsKey(clip))
        {
            decodings[clip] = Task.Run(() => PcmSound.Decode(clip.Data));
        }

        var voice = new DeviceVoice(clip, group, loop);
        voices.Add(voice);
        return voice;
    }

    private static SoundEffect? CreateEffect(AudioClip clip, Task<PcmSound> decoding)
    {
        try
        {
            var sound = decoding.GetAwaiter().GetResult();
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
        foreach (var (clip, decoding) in decodings)
        {
            if (decoding.IsCompleted)
            {
                effects[clip] = CreateEffect(clip, decoding);
                decodings.Remove(clip);
            }
        }

        foreach (var voice in voices)
        {
            if (effects.TryGetValue(voice.Clip, out var effect))
            {
                voice.Update(effect);
            }
        }

        voices.RemoveAll(static voice => voice.TryRelease());
    }
}
