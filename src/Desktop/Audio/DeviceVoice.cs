using Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>
/// One playing of a clip on the sound device. Requests are only noted, and reach the device in the next <see cref="Update"/>:
/// the clip may still be decoding, and at quit the device is closed before the game stops its sounds.
/// </summary>
internal sealed class DeviceVoice(AudioClip? clip, AudioMixerGroup? group, bool loop, DeviceAudio owner) : IAudioVoice
{
    private SoundEffectInstance? instance;
    private InstancePool? source;
    private bool paused;
    private bool listed = clip is not null;

    /// <summary>The clip it plays; only a voice on the output's list is asked, and that one has been given a clip.</summary>
    public AudioClip Clip => clip!;

    /// <summary>The output that made it, the only one that may play in it again.</summary>
    public DeviceAudio Owner => owner;

    public bool IsFinished { get; private set; } = clip is null;

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    public void Stop() => IsFinished = true;

    /// <summary>Brings the device in line with the requests and the mixer; the sound is null for a clip that cannot be decoded.</summary>
    public void Update(InstancePool? sound)
    {
        if (IsFinished || sound is null || instance?.State == SoundState.Stopped)
        {
            IsFinished = true;
        }
        else if (instance is not null)
        {
            Follow(instance);
        }
        else if (!paused)
        {
            Start(sound);
        }
    }

    /// <summary>Frees the device's channel if the voice has finished; then it leaves the output's list.</summary>
    public bool TryRelease()
    {
        if (IsFinished && instance is not null)
        {
            instance.Stop();
            source!.Return(instance);
            instance = null;
        }

        listed = !IsFinished;
        return IsFinished;
    }

    /// <summary>Plays a clip anew in this finished voice, its channel freed first; whether it was still on the output's list.</summary>
    public bool Restart(AudioClip next, AudioMixerGroup? nextGroup, bool loops)
    {
        bool wasListed = listed;
        TryRelease();
        (clip, group, loop, paused, IsFinished, listed) = (next, nextGroup, loops, false, false, true);
        return wasListed;
    }

    private float Volume() => Math.Clamp(group?.Gain ?? 1f, 0f, 1f);

    private void Start(InstancePool sound)
    {
        (source, instance) = (sound, sound.Take());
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
