using Engine.Audio;
using Engine.Input;
using Engine.UI;

namespace EndToEnd;

/// <summary>Plays single windows over the consent page, where the game opens nothing of its own accord, and listens to the sounds.</summary>
public abstract class WindowTest : GameTest, IAudioBackend
{
    private readonly SilentAudioBackend silence = new();

    // Each clip's name, written down when it is readied or first played: a readied clip's play then makes no name of its own.
    private readonly Dictionary<AudioClip, string> names = [];

    /// <summary>The name of each clip played.</summary>
    protected List<string> Sounds { get; } = [];

    /// <summary>The name of each clip readied ahead of its first play, as a device decodes it then.</summary>
    protected HashSet<string> Readied { get; } = [];

    protected static IUIManager UI => Modules.UI;

    void IAudioBackend.Prepare(AudioClip clip) => Readied.Add(NameOf(clip));

    IAudioVoice IAudioBackend.Play(AudioClip clip, AudioMixerGroup? group, bool loop)
    {
        Sounds.Add(NameOf(clip));
        return silence.Play(clip, group, loop);
    }

    // A source plays again in the voice it had, as on the device, so that hearing a sound makes no voice of its own.
    IAudioVoice IAudioBackend.Play(AudioClip clip, AudioMixerGroup? group, bool loop, IAudioVoice spent)
    {
        Sounds.Add(NameOf(clip));
        return silence.Play(clip, group, loop, spent);
    }

    IAudioVoice? IAudioBackend.Reserve() => silence.Reserve();

    private string NameOf(AudioClip clip)
    {
        if (!names.TryGetValue(clip, out string? name))
        {
            names[clip] = name = Path.GetFileNameWithoutExtension(clip.Name);
        }

        return name;
    }

    protected static bool Shows(string text) => Stage.FindShown("text:" + text).Any();

    protected static string TextOf(string path) => Stage.FindShown(path).First().Text;

    /// <summary>Clicks the middle of a shown object as the player would, so a control that is covered does not answer.</summary>
    protected static void Click(string path) => Click(Stage.FindShown(path).First().GlobalBounds.Center);

    protected static void Click(Vector2 point)
    {
        InputQueue.Click(point);
        Play(0.1f);
    }

    protected void Enter(Action<HostOptions>? configure = null)
    {
        AudioOutput.Backend = this;
        EnterGame(options =>
        {
            options.Record["channelCode"] = 1;
            configure?.Invoke(options);
        });
    }

    /// <summary>Shows a window and waits until it has popped up.</summary>
    protected void Open<T>(object? data = null)
        where T : class, IUIWindow, new()
    {
        UI.Show<T>(data);
        PlayUntil(UI.IsOpen<T>, withinSeconds: 1);
        Play(0.4f);
    }
}
