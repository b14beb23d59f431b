using Engine.Audio;
using Game.Core;
using Game.UI;

namespace EndToEnd;

// The new player's greeting on a settled farm: the envelopes taken, the opened one shown and the gold window's first show.
// Each of these happens once in a player's life, so its first time is the one that counts.
public sealed partial class EventfulFrameAllocationTests
{
    // A step of the greeting, the frame in which it happens told by the windows open before and after it.
    private static readonly (string Name, Func<bool> Before, Func<bool> After)[] GreetingSteps =
    [
        ("the sealed envelope taken, its once-only report sent the first time", static () => UI.IsOpen<WinNewPlayerLobbyRed>(), static () => !UI.IsOpen<WinNewPlayerLobbyRed>()),
        ("the opened envelope's first show, with its stamp's timer", static () => !UI.IsOpen<WinNewPlayerLobbyRed2>(), static () => UI.IsOpen<WinNewPlayerLobbyRed2>()),
        ("the opened envelope taken, its once-only report sent the first time", static () => UI.IsOpen<WinNewPlayerLobbyRed2>(), static () => !UI.IsOpen<WinNewPlayerLobbyRed2>()),
        ("the gold window's first show, with its reports and banner", static () => !UI.IsOpen<WinGold>(), static () => UI.IsOpen<WinGold>()),
    ];

    public static TheoryData<string> GreetingStepNames => [.. GreetingSteps.Select(step => step.Name)];

    [Theory]
    [MemberData(nameof(GreetingStepNames))]
    public void A_step_of_the_new_player_s_greeting_allocates_nothing_in_the_frame_it_happens(string step)
    {
        (_, Func<bool> before, Func<bool> after) = GreetingSteps.Single(row => row.Name == step);
        using IDisposable logging = Engine.Log.WriteOnOwnThread();
        EnterGreeting();

        // The steps follow each other by timers alone: the envelopes wait for eight and five seconds.
        long? bytes = null;
        for (int frame = 0; frame < 1500 && bytes is null; frame++)
        {
            bool was = before();
            long played = Frames(1)[0];
            if (was && after())
            {
                bytes = played;
            }
        }

        Assert.Equal(0L, Assert.NotNull(bytes));
    }

    [Fact]
    public void The_greeting_s_once_only_reports_are_sent_once_and_recorded_as_before()
    {
        EnterGreeting();
        PlayUntil(UI.IsOpen<WinGold>, withinSeconds: 30);
        string[] steps = [ReportDefine.Solvane_newPlayer_Define.Solvane_open_new_reward, ReportDefine.Solvane_newPlayer_Define.Solvane_click_new_reward];

        // Prepared again after they were sent, they are neither sent again nor recorded anew.
        foreach (string key in steps)
        {
            ReportUtil.PrepareSingle(ReportDefine.Solvane_newPlayer_Define.EventName, key, 1);
            ReportUtil.ReportSingle(ReportDefine.Solvane_newPlayer_Define.EventName, key, 1);
        }

        string[] sent = File.ReadAllLines(Host.AnalyticsPath);
        Assert.All(steps, key => Assert.Single(sent, line => line.Contains(ReportDefine.Solvane_newPlayer_Define.EventName) && line.Contains(key)));
        Assert.Equal(
            steps.Select(key => $"{ReportDefine.Solvane_newPlayer_Define.EventName}/{key}"),
            ReportUtil.ReportRecord.recordDic!.Keys.Where(key => key.EndsWith("_new_reward", StringComparison.Ordinal)));
    }

    // A device decodes a clip at its first play unless it was made ready before, as the stamp's and the gold's sounds are.
    [Fact]
    public void The_greeting_s_sounds_are_made_ready_on_the_device_before_their_first_play()
    {
        var device = new ReadyingDevice();
        AudioOutput.Backend = device;
        EnterGreeting();
        PlayUntil(UI.IsOpen<WinGold>, withinSeconds: 30);

        string[] greeting = ["GaiZhang", "money"];
        Assert.Equal(greeting, device.Played.Intersect(greeting).Order());
        Assert.Empty(device.PlayedUnready.Intersect(greeting));
    }

    /// <summary>A new player's farm, quiet otherwise, on which the sealed envelope has just come up.</summary>
    private void EnterGreeting()
    {
        GameServer.EditPlayer(OpenId, player =>
        {
            Stock(player, 1, Corn, secondsAgo: 0);
        });
        Launch();
        Step();
        PlayUntil(UI.IsOpen<WinNewPlayerLobbyRed>);
        QuietDay();
        UI.GetUI<MainScene>()!.Characters.Close();
        Settle();
        Frames(120);
    }

    private sealed class ReadyingDevice : IAudioBackend
    {
        private readonly SilentAudioBackend silence = new();
        private readonly HashSet<AudioClip> ready = [];

        public List<string> Played { get; } = [];

        public List<string> PlayedUnready { get; } = [];

        public IAudioVoice Play(AudioClip clip, AudioMixerGroup? group, bool loop)
        {
            Heard(clip);
            return silence.Play(clip, group, loop);
        }

        public IAudioVoice Play(AudioClip clip, AudioMixerGroup? group, bool loop, IAudioVoice spent)
        {
            Heard(clip);
            return silence.Play(clip, group, loop, spent);
        }

        public IAudioVoice Reserve() => silence.Reserve();

        public void Prepare(AudioClip clip) => ready.Add(clip);

        private void Heard(AudioClip clip)
        {
            string name = Path.GetFileNameWithoutExtension(clip.Name);
            Played.Add(name);
            if (ready.Add(clip))
            {
                PlayedUnready.Add(name);
            }
        }
    }
}
