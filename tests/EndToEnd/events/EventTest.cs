using Game.Rewards;
using Game.UI;

namespace EndToEnd;

/// <summary>Plays on the farm with visitors whose delays are the shortest the schedule allows.</summary>
public abstract class EventTest : MainSceneTest
{
    /// <summary>When the visitors were started, in game time.</summary>
    protected double VisitorsStartedAt { get; private set; }

    /// <summary>Plays until that long after the visitors were started.</summary>
    protected void PlayToVisitorTime(double seconds) => Play((float)(VisitorsStartedAt + seconds - Time.SinceStartup));

    /// <summary>Starts the farm with the visitors' dice set, and the daily counters as given.</summary>
    protected void EnterWithVisitors(Action<GameLocalData>? today = null, Action<Server.PlayerState>? arrange = null)
    {
        LaunchFarm(arrange, WithoutSignIn);
        GameEventMediator events = GameEventMediator.Instance;
        (events.craneTimeRandom, events.thiefTimeRandom, events.PandaTimeRandom, events.TalkRandom) = (new Lowest(), new Lowest(), new Lowest(), new Lowest());
        today?.Invoke(GameMgr.Instance.Data);
        PlayUntil(() => events.PandaTalks.Length > 0);
        VisitorsStartedAt = Time.SinceStartup;
        PlayUntil(UI.IsOpen<MainScene>);
        PlayUntil(() => Screen is { Touchable: true, cloudMaskComp.Visible: false }, withinSeconds: 5);
    }

    /// <summary>Switches the payment wallet off, and with it sign-in, whose popup would stand in front of the visitors'.</summary>
    protected static void WithoutSignIn(HostOptions options) => options.SdkConfig["alipay_fornewuser_open"] = 0;

    /// <summary>Always the lowest number asked for, or the one it is told.</summary>
    protected sealed class Lowest(int offset = 0) : Random
    {
        public override int Next(int minValue, int maxValue) => Math.Min(minValue + offset, maxValue - 1);
    }
}
