using Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>
/// One playing of a clip on the sound device. Requests are only noted, and reach the device in the next <see cref="Update"/>:
/// the clip may still be decoding, and at quit the device is closed before the game stops its sounds.
/// </summary>
internal sealed class DeviceVoice(AudioClip clip, AudioMixerGroup? group, bool loop, InstancePool pool) : IAudioVoice
{
    private SoundEffectInstance? instance;
    private SoundEffect? source;
    private bool paused;

    public AudioClip Clip => clip;

    public bool IsFinished { get; private set; }

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    public void Stop() => IsFinished = true;

    /// <summary>Brings the device in line with the requests and the mixer; the effect is null for a clip that cannot be decoded.</summary>
    public void Update(SoundEffect? effect)
    {
        if (IsFinished || effect is null || instance?.State == SoundState.Stopped)
        {
            IsFinished = true;
        }
        else if (instance is not null)
        {
            Follow(instance);
        }
        else if (!paused)
        {
            Start(effect);
        }
    }

    /// <summary>Frees the device's channel if the voice has finished.</summary>
    public bool TryRelease()
    {
        if (IsFinished && instance is not null)
        {
            instance.Stop();
            pool.Return(source!, instance);
            instance = null;
        }

        return IsFinished;
    }

    private float Volume() => Math.Clamp(group?.Gain ?? 1f, 0f, 1f);

    private void Start(SoundEffect effect)
    {
        (source, instance) = (effect, pool.Take(effect));
        instance.IsLooped = loop;
        instance.Volume = Volume();
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // With every channel of the device busy, one sound more would not be heard anyway.
            IsFinished = true;
        }
    }

    private void Follow(SoundEffectInstance playing)
    {
        playing.Volume = Volume();
        if (paused && playing.State == SoundState.Playing)
        {
            playing.Pause();
        }
        else if (!paused && playing.State == SoundState.Paused)
        {
            playing.Resume();
        }
    }
}
