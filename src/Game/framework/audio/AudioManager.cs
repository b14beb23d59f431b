using Engine.Audio;

namespace Game.Framework;

/// <summary>The game's audio module: clips come from the clip bundle and players from a pool.</summary>
public sealed class AudioManager : BaseAudioManager
{
    public override string Name => "AudioManager";

    public override int Priority => 11;

    // Room for every clip the game has, and more, so that a first play never grows the table.
    private const int ClipRoom = 64;

    // A clip once found is kept: looking it up in its bundle by name at every play costs more than the play.
    private readonly Dictionary<string, AudioClip> clips = new(ClipRoom);

    private static IAssetsManager Assets => App.Module<IAssetsManager>();

    private static IObjectPoolManager Pools => App.Module<IObjectPoolManager>();

    public override void Initialize()
    {
        base.Initialize();
        var template = Assets.Load<SceneObject>("Audio/AudioPlayer")?.GetComponent<AudioPlayer>();
        Pools.CreateObjectPool<SceneObjectPool<AudioPlayer>, AudioPlayer>(template);
    }

    // A player made when one more sound plays at once than ever before is a copy of the template made within that frame.
    public override void PreparePlayers(int count) => Pools.GetPool<AudioPlayer>()?.Preload(count);

    public override void Terminate()
    {
        base.Terminate();
        clips.Clear();
        Pools.DestroyPool<AudioPlayer>();
    }

    protected override IAudioPlayer? Get() => Pools.Get<AudioPlayer>();

    protected override void Recycle(IAudioPlayer player)
    {
        if (player is not AudioPlayer pooled)
        {
            LogUtil.LogError("非正确的AudioPlayer类型");
        }
        else if (!pooled.IsDestroyed)
        {
            // A player attached to an object dies with that object, and must not be handed out again.
            Pools.Recycle(pooled);
        }
    }

    protected override AudioMixer? GetAudioMixer() => Assets.Load<AudioMixer>("Audio/Mixer/AudioMixer");

    protected override AudioClip? GetClip(string name)
    {
        if (clips.TryGetValue(name, out AudioClip? kept))
        {
            return kept;
        }

        AudioClip? clip = Assets.Load<AudioClip>(AssetPath.AudioClipRelativePath, name);
        if (clip is not null)
        {
            clips[name] = clip;
        }

        return clip;
    }
}
