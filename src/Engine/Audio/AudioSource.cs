namespace Engine.Audio;

/// <summary>A component that plays one clip at a time into a mixer group.</summary>
public sealed class AudioSource : Behaviour
{
    private IAudioVoice? voice;

    // The voice of the last playing, kept after it stopped for the next to play in.
    private IAudioVoice? spent;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next <see cref="Play"/> repeats until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>How far the sound is placed in space, 0 to 1; the flat farm has no listener, so it is not heard.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>The group that the next <see cref="Play"/> plays into.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>Whether the clip is running now.</summary>
    public bool IsPlaying => voice is { IsFinished: false } && !IsPaused;

    /// <summary>Whether the clip is held and can be resumed.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
        {
            voice = spent = spent is null ? AudioOutput.Backend.Play(Clip, OutputGroup, Loop) : AudioOutput.Backend.Play(Clip, OutputGroup, Loop, spent);
        }
    }

    /// <summary>Holds a running clip.</summary>
    public void Pause()
    {
        if (IsPlaying)
        {
            voice?.Pause();
            IsPaused = true;
        }
    }

    /// <summary>Goes on with a paused clip.</summary>
    public void Resume()
    {
        if (IsPaused)
        {
            voice?.Resume();
            IsPaused = false;
        }
    }

    /// <summary>Ends the clip.</summary>
    public void Stop()
    {
        voice?.Stop();
        voice = null;
        IsPaused = false;
    }

    protected internal override void OnDestroy() => Stop();

    // A source is made ahead of its plays, as a pooled player is: its first play then finds its voice made.
    protected internal override void Awake() => spent = AudioOutput.Backend.Reserve();
}
