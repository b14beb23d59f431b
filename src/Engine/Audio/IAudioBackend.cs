namespace Engine.Audio;

/// <summary>The device that makes clips heard. Called on the main thread, which it must not hold up.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip; its loudness follows the group's gain for as long as it plays.</summary>
    IAudioVoice Play(AudioClip clip, AudioMixerGroup? group, bool loop);

    /// <summary>
    /// Starts a clip as <see cref="Play(AudioClip, AudioMixerGroup?, bool)"/> does, in <paramref name="spent"/> where it can: a voice
    /// that the caller had from it before, has stopped and lets go of, so that a sound played again makes nothing new.
    /// </summary>
    IAudioVoice Play(AudioClip clip, AudioMixerGroup? group, bool loop, IAudioVoice spent) => Play(clip, group, loop);

    /// <summary>
    /// A voice that has finished without playing, for a source made ahead of its first play to play in as in a spent one, so
    /// that its first play makes nothing; null where a voice costs nothing to make.
    /// </summary>
    IAudioVoice? Reserve() => null;

    /// <summary>Readies a clip ahead of its first play, so that the play makes nothing for it; where a clip needs no readying, nothing.</summary>
    void Prepare(AudioClip clip)
    {
    }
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
