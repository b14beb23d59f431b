using Engine.Audio;

namespace Game.Framework;

/// <summary>Drives the audio source on its object: repeats the clip as often as asked and notices when it has ended.</summary>
public abstract class BaseAudioPlayer : Behaviour, IAudioPlayer, IPoolObject
{
    private const int CheckFrame = 5;

    // Players are reused, so an id belongs to one playing: a caller holding an old one must not reach a newer sound.
    private static int lastId;

    private AudioSource? audioSource;
    private int playTimes;
    private int curTimes;
    private int curFrame;

    static BaseAudioPlayer() => RunScope.OnReset(() => lastId = 0);

    public int ID { get; private set; } = -1;

    public float Length => Source.Clip?.Length ?? 0;

    public string Name => Source.Clip?.Name ?? "";

    public bool Loop => Source.Loop;

    public bool IsInvalid { get; private set; }

    public Transform AudioTransform => Source.Transform;

    public AudioMixerGroup? Group
    {
        get => Source.OutputGroup;
        set => Source.OutputGroup = value;
    }

    private AudioSource Source => audioSource ??= SceneObject.GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();

    public virtual void Initialize(AudioClip clip, float spatialBlend, bool loop, int times)
    {
        ID = ++lastId;
        Source.Clip = clip;
        Source.SpatialBlend = spatialBlend;
        Source.Loop = loop;
        playTimes = times;
        IsInvalid = false;
    }

    public virtual void Play()
    {
        if (!IsInvalid)
        {
            curTimes = 0;
            Source.Play();
        }
    }

    public virtual void Pause() => Source.Pause();

    public virtual void Resume() => Source.Resume();

    public virtual void Stop()
    {
        Source.Stop();
        IsInvalid = true;
    }

    public virtual void Reset()
    {
        Source.Stop();
        Source.Loop = false;
        Source.SpatialBlend = 0;
        Source.Clip = null;
        IsInvalid = false;
        AudioTransform.SetParent(null);
    }

    protected override void Awake() => App.OnUpdate += OnUpdate;

    protected override void OnDestroy()
    {
        App.OnUpdate -= OnUpdate;
        IsInvalid = true;
    }

    /// <summary>Checks on every sixth frame whether the clip has run out.</summary>
    protected virtual void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
        if (curFrame++ < CheckFrame)
        {
            return;
        }

        curFrame = 0;
        if (IsInvalid || playTimes < 0 || Source.IsPlaying || Source.IsPaused)
        {
            return;
        }

        if (++curTimes < playTimes)
        {
            Source.Play();
        }
        else
        {
            IsInvalid = true;
        }
    }
}
