namespace Engine.Audio;

/// <summary>The device that makes clips heard. Called on the main thread, which it must not hold up.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip; its loudness follows the group's gain for as long as it plays.</summary>
    IAudioVoice Play(AudioClip clip, AudioMixerGroup? group, bool loop);
}

/// <summary>One playing of a clip.</summary>
public interface IAudioVoice
{
    /// <summary>Whether the clip has run out or was stopped; a paused voice has not finished.</summary>
    bool IsFinished { get; }

    /// <summary>Holds the clip at its current position.</summary>
    void Pause();

    /// <summary>Goes on from where the clip was paused.</summary>
    void Resume();

    /// <summary>Ends the voice for good.</summary>
    void Stop();
}
