using Engine.UI;
using Game.UI;
using Server;

namespace EndToEnd;

/// <summary>Plays on the main screen, as a player who has already taken the welcome envelope.</summary>
public abstract class MainSceneTest : WindowTest
{
    protected const int Cabbage = 0;
    protected const int Corn = 2;
    protected const int Goat = 25;
    protected const int Carp = 30;
    protected const int FinishedTutorial = 10;

    protected static fui_MainScene Screen => UI.GetUI<MainScene>()!.View;

    protected static fui_MainSceneContent Map => Screen.FarmContent;

    protected long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    protected static fui_ButtonFarmland Plot(int id) => ((fui_FarmlandComp)Map.GetChild($"Farmland_{id}")!).ButtonFarmland;

    protected static string AnimationOf(fui_effectContainer holder) =>
        holder.IsShown ? SpineUtil.GetUISpineContainer(holder.effectContent)?.GetAnimationName() ?? "" : "";

    protected static void Click(UIObject control) => Click(control.GlobalBounds.Center);

    /// <summary>
    /// The day's visitors have all been and its payment-wallet offers are used up, so that nothing pops up over what a test
    /// clicks, however long its run takes: the red envelope comes at a random moment after two minutes of play.
    /// </summary>
    protected static void QuietDay()
    {
        GameLocalData today = GameMgr.Instance.Data;
        (today.DailyCraneEvent, today.DailyThiefEvent, today.DailyPandaEvent) = (10, 10, 10);
        today.TodayRedAliWinCNT = Game.Cash.AlipayMgr.MaxRedBagsPerDay;

        // Answered for good: the one-time offer is not asked for again.
        today.AliRTAResult = 1;
    }

    /// <summary>Two clicks within one frame, so that no reply can come between them.</summary>
    protected static void DoubleClick(UIObject control)
    {
        Engine.Input.InputQueue.Click(control.GlobalBounds.Center);
        Click(control);
    }

    protected static void Publish<TReply>(string messageType, TReply reply)
    {
        Modules.Data.SetObserverData(messageType, reply);
        Play(0.1f);
    }

    /// <summary>Gives the player a field with a species that was planted that long ago.</summary>
    protected void Stock(PlayerState player, int fieldId, int species, int secondsAgo)
    {
        Field field = player.Fields[fieldId];
        (field.Unlocked, field.Species, field.PlantTime) = (true, species, Now - (secondsAgo * 1000L));
    }

    /// <summary>Starts the game and plays its first frame.</summary>
    protected void LaunchFarm(Action<PlayerState>? arrange = null, Action<HostOptions>? configure = null)
    {
        GameServer.EditPlayer(OpenId, player =>
        {
            // Most tests play a farm whose tutorial is behind it; the tutorial's own tests start it again.
            player.Guidance.TutorialStep = FinishedTutorial;
            arrange?.Invoke(player);
        });
        Launch(configure);
        Step();
        GameMgr.Instance.Data.GetFreeLobbyRed = true;
    }

    /// <summary>Starts the game and plays through the opening zoom.</summary>
    protected void EnterFarm(Action<PlayerState>? arrange = null, Action<HostOptions>? configure = null)
    {
        LaunchFarm(arrange, configure);
        PlayUntil(UI.IsOpen<MainScene>);
        PlayUntil(() => Screen is { Touchable: true, cloudMaskComp.Visible: false }, withinSeconds: 5);
    }
}
