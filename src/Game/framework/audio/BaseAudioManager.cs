/*
 * Keeps sounds in a table by id and the music in a field of its own, with a subclass supplying
 * clips, players and the mixer. A play request finds the clip, takes a player, sets it up and
 * starts it; a sound then enters the table, while music replaces the held player. Update sweeps
 * the table for finished players, so a sound that ends by itself needs no Stop from its caller.
 * Initialize has to come before the first play, because it gives both channels their settings and
 * mixer groups.
 */
using Engine.Audio;

namespace Game.Framework;

/// <summary>Plays one piece of music and any number of sounds, and collects the players that have finished.</summary>
public abstract class BaseAudioManager : IAudioManager, IGameModule
{
    private const int CheckFrame = 5;
    private const int NoSound = -1;

    // Room for more sounds at once than a screen plays, so that a flurry of them never grows the table within a frame.
    private const int PlayingRoom = 32;

    private readonly Dictionary<int, IAudioPlayer> playingAudioPlayer = new(PlayingRoom);
    private readonly AudioChannel sound = new("SoundOn", "SoundVolume");
    private readonly AudioChannel music = new("MusicOn", "MusicVolume");
    /// <summary>
    /// Held outside the table, so the sweep in Update does not collect it: even after StopMusic the
    /// player stays here until the next music or Terminate releases it.
    /// </summary>
    private IAudioPlayer? musicPlayer;
    private int curFrame;

    public abstract string Name { get; }

    public abstract int Priority { get; }

    public bool MusicOn { get => music.On; set => music.On = value; }

    /// <summary>
    /// Switching off only lowers the mixer level to silence: players run on and the stored volume
    /// is untouched. Until Initialize connects the channel, reads give false and writes are
    /// dropped.
    /// </summary>
    public bool SoundOn { get => sound.On; set => sound.On = value; }

    public float MusicVolume { get => music.Volume; set => music.Volume = value; }

    public float SoundVolume { get => sound.Volume; set => sound.Volume = value; }

    public virtual void Initialize()
    {
        var setting = App.Module<AppSetting>();
        var master = GetAudioMixer();
        var groups = master?.FindMatchingGroups("Master");
        sound.Connect(setting, master, groups.TryGet(1));
        music.Connect(setting, master, groups.TryGet(2));
    }

    public void Update(float deltaTime)
    {
        // Counting from 0, the first five calls return and the sixth sweeps. The count then
        // restarts at 1, so later sweeps come on every fifth call.
        if (curFrame++ < CheckFrame)
        {
            return;
        }

        curFrame = 1;
        foreach (var (id, player) in playingAudioPlayer)
        {
            if (player.IsInvalid)
            {
                // Removing an entry during the loop is allowed, as Dictionary.Remove does not
                // invalidate its enumerators. The entry goes before the player is recycled, so its
                // old id cannot reach the player's next sound.
                playingAudioPlayer.Remove(id);
                Recycle(player);
            }
        }
    }

    public virtual void Terminate()
    {
        foreach (var player in playingAudioPlayer.Values)
        {
            Release(player);
        }

        playingAudioPlayer.Clear();
        Release(musicPlayer);
        musicPlayer = null;
    }

    public void PlayMusic(string name, bool loop = true) => PlayMusic(GetClip(name), loop);

    public void PlayMusic(AudioClip? clip, bool loop = true)
    {
        // The new player is started before the old one is released, so a missing clip or player
        // leaves the current music playing.
        if (Play(clip, music, loop: loop) is { } player)
        {
            Release(musicPlayer);
            musicPlayer = player;
        }
    }

    public int PlaySound(string name) => Track(Play(GetClip(name), sound));

    public void PreloadSound(string name)
    {
        if (GetClip(name) is { } clip)
        {
            AudioOutput.Backend.Prepare(clip);
        }
    }

    public abstract void PreparePlayers(int count);

    public int PlaySound(string name, Vector2 localPosition, float spatialBlend = 0, bool loop = false) =>
        Track(Play(GetClip(name), sound, localPosition, spatialBlend: spatialBlend, loop: loop));

    /// <summary>
    /// The player counts finished runs: with times 3 it restarts after the first and second and
    /// turns invalid after the third. Both 0 and 1 play once, and a negative count is never treated
    /// as finished.
    /// </summary>
    public int PlaySound(string name, Vector2 localPosition, float spatialBlend, int times) =>
        Track(Play(GetClip(name), sound, localPosition, spatialBlend: spatialBlend, times: times));

    public int PlaySound(string name, Transform transform, float spatialBlend = 0, bool loop = false) =>
        Track(Play(GetClip(name), sound, parent: transform, spatialBlend: spatialBlend, loop: loop));

    public int PlaySound(string name, Transform transform, float spatialBlend, int times) =>
        Track(Play(GetClip(name), sound, parent: transform, spatialBlend: spatialBlend, times: times));

    public void PauseMusic() => musicPlayer?.Pause();

    public void ResumeMusic() => musicPlayer?.Resume();

    public void StopMusic() => musicPlayer?.Stop();

    public void Pause(int soundID) => playingAudioPlayer.GetValueOrDefault(soundID)?.Pause();

    public void Resume(int soundID) => playingAudioPlayer.GetValueOrDefault(soundID)?.Resume();

    public void Stop(int soundID)
    {
        // Taking the entry out first keeps the sweep from recycling the same player again; an
        // unknown or ended id finds nothing.
        if (playingAudioPlayer.Remove(soundID, out var player))
        {
            Release(player);
        }
    }

    /// <summary>A free player, or null when none can be made.</summary>
    protected abstract IAudioPlayer? Get();

    /// <summary>Takes a player back.</summary>
    protected abstract void Recycle(IAudioPlayer player);

    /// <summary>The mixer: a "Master" group followed by the sound group and the music group.</summary>
    protected abstract AudioMixer? GetAudioMixer();

    /// <summary>The clip of that name, or null.</summary>
    protected abstract AudioClip? GetClip(string name);

    private IAudioPlayer? Play(
        AudioClip? clip, AudioChannel channel, Vector2 localPosition = default, Transform? parent = null, float spatialBlend = 0, int times = 1, bool loop = false)
    {
        // The clip is tested first, so a missing one takes no player out of the pool.
        if (clip is null || Get() is not { } player)
        {
            return null;
        }

        if (parent is not null)
        {
            player.AudioTransform.SetParent(parent);
        }

        // Set after the parent, because the position is relative to it.
        player.AudioTransform.LocalPosition = localPosition;
        player.Group = channel.Group;
        // Must precede Play, which ignores an invalid player; this call clears that state and
        // assigns the new id that Track uses as key.
        player.Initialize(clip, spatialBlend, loop, times);
        player.Play();
        return player;
    }

    private int Track(IAudioPlayer? player)
    {
        if (player is null)
        {
            return NoSound;
        }

        playingAudioPlayer[player.ID] = player;
        return player.ID;
    }

    private void Release(IAudioPlayer? player)
    {
        if (player is not null)
        {
            player.Stop();
            Recycle(player);
        }
    }
}
