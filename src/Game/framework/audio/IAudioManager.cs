using Engine.Audio;

namespace Game.Framework;

/// <summary>Plays music and sounds by file name. A sound's id is -1 when its clip is missing, and is never used for another sound.</summary>
public interface IAudioManager
{
    /// <summary>Whether music is heard; kept in the settings.</summary>
    bool MusicOn { get; set; }

    /// <summary>Whether sounds are heard; kept in the settings.</summary>
    bool SoundOn { get; set; }

    /// <summary>The music volume from 0 (-80 dB) to 1 (0 dB); kept in the settings.</summary>
    float MusicVolume { get; set; }

    /// <summary>The sound volume from 0 (-80 dB) to 1 (0 dB); kept in the settings.</summary>
    float SoundVolume { get; set; }

    /// <summary>Replaces the music.</summary>
    void PlayMusic(string name, bool loop = true);

    /// <summary>Replaces the music.</summary>
    void PlayMusic(AudioClip? clip, bool loop = true);

    /// <summary>Plays a sound once.</summary>
    int PlaySound(string name);

    /// <summary>Loads a sound ahead of its first play and has the device ready it, so that the play loads and decodes nothing.</summary>
    void PreloadSound(string name);

    /// <summary>Makes that many players ahead, so that as many more sounds at once than before make none.</summary>
    void PreparePlayers(int count);

    /// <summary>Plays a sound at a position, once or until it is stopped.</summary>
    int PlaySound(string name, Vector2 localPosition, float spatialBlend = 0, bool loop = false);

    /// <summary>Plays a sound at a position a number of times.</summary>
    int PlaySound(string name, Vector2 localPosition, float spatialBlend, int times);

    /// <summary>Plays a sound attached to an object, once or until it is stopped.</summary>
    int PlaySound(string name, Transform transform, float spatialBlend = 0, bool loop = false);

    /// <summary>Plays a sound attached to an object a number of times.</summary>
    int PlaySound(string name, Transform transform, float spatialBlend, int times);

    /// <summary>Holds the music.</summary>
    void PauseMusic();

    /// <summary>Goes on with paused music.</summary>
    void ResumeMusic();

    /// <summary>Ends the music.</summary>
    void StopMusic();

    /// <summary>Holds a sound.</summary>
    void Pause(int soundID);

    /// <summary>Goes on with a paused sound.</summary>
    void Resume(int soundID);

    /// <summary>Ends a sound; one that has ended already is ignored.</summary>
    void Stop(int soundID);
}
