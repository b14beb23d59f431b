using Engine.Audio;

namespace Game.Framework;

/// <summary>A reusable player of one clip at a time.</summary>
public interface IAudioPlayer
{
    /// <summary>The id of the current playing; it changes with every <see cref="Initialize"/>.</summary>
    int ID { get; }

    /// <summary>The clip's duration in seconds, 0 without a clip.</summary>
    float Length { get; }

    /// <summary>The clip's name, empty without a clip.</summary>
    string Name { get; }

    /// <summary>Whether the clip repeats until it is stopped.</summary>
    bool Loop { get; }

    /// <summary>Whether the player has finished or was stopped, and can be collected.</summary>
    bool IsInvalid { get; }

    /// <summary>The player's place in the scene.</summary>
    Transform AudioTransform { get; }

    /// <summary>The mixer group it plays into.</summary>
    AudioMixerGroup? Group { get; set; }

    /// <summary>Readies the player for a clip.</summary>
    void Initialize(AudioClip clip, float spatialBlend, bool loop, int times);

    /// <summary>Starts the clip, unless the player is invalid.</summary>
    void Play();

    /// <summary>Holds the clip.</summary>
    void Pause();

    /// <summary>Goes on with a paused clip.</summary>
    void Resume();

    /// <summary>Ends the clip and makes the player invalid.</summary>
    void Stop();
}
