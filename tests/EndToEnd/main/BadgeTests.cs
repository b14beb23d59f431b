/*
 * Checks that the main screen's badges follow the data sent to them. Tests publish messages or
 * dispatch events in the server's place, then read the page each badge shows, where 1 is lit and 0
 * is dark. The sign-in test also covers data that arrives before the screen exists, and the panda
 * test a call made while the main scene is closed.
 */
using Engine.UI;
using Game.Rewards;
using Game.UI;

namespace EndToEnd;

public sealed class BadgeTests : MainSceneTest
{
    [Fact]
    public void Each_figure_of_the_heartbeat_lights_its_own_badge_and_no_other()
    {
        (HeartBeatReceiveData Beat, string Lit)[] cases =
        [
            (new() { thousandRedPoint = 1 }, "thousand"),
            (new() { ombrelFarmPrizeRedPoint = 2 }, "prize"),
            (new() { ombrelFarmUpgradePoint = 1 }, "upgrade"),
            (new() { cropUnLockCount = 50 }, "handbook fold-out"),
            (new() { taskRedPoint = 1 }, "task"),
            (new(), ""),
        ];
        EnterFarm();
        (string Name, Controller Page)[] badges =
        [
            ("thousand", Screen.ButtonList.btnThousandYuan.redPoint.visibleState), ("prize", Screen.ButtonFramPrize.redPointState),
            ("upgrade", Screen.ButtonFarmUpgrade.redPointState), ("handbook", Screen.morePlayComp.ButtonHandBook.redPoint.visibleState),
            ("fold-out", Screen.ButtonMorePlay.redPoint), ("task", Screen.ButtonTask.redPointState),
        ];
        // The handbook needs its own page first: an entry at 50 not yet collected, which the beat
        // with a count of 50 then reaches.
        Publish(MessageType.GetHandBookData, new OmbrelHandBookReceiveData { config = [new() { farming = 50 }], getRecord = [0] });
        foreach ((HeartBeatReceiveData beat, string lit) in cases)
        {
            // The beat goes out both as an event and as a message, so a badge fed by either route
            // gets it.
            Modules.Events.Dispatch(EventDefine.ServerHeartBeat, beat);
            Publish(MessageType.HeartBeat, beat);
            // Lit names are joined in the order of the badge table, so a second badge lighting by
            // mistake changes the text. The empty beat at the end must leave all of them dark.
            Assert.Equal(lit, string.Join(' ', badges.Where(badge => badge.Page.SelectedIndex == 1).Select(badge => badge.Name)));
        }
    }

    [Fact]
    public void The_sign_in_button_follows_its_ladder_even_when_that_arrives_before_the_screen_shows()
    {
        LaunchFarm();
        // Subscribed before the scene opens, so the first page to arrive is changed on its way in.
        Modules.Data.Subscribe<SignHomePageReceiveData>(MessageType.SignHomePage, OpenFirstDay);
        PlayUntil(UI.IsOpen<MainScene>);
        Settle();
        Modules.Data.Unsubscribe<SignHomePageReceiveData>(MessageType.SignHomePage, OpenFirstDay);
        Assert.Equal(1, Screen.ButtonList.ButtonSignIn.redPoint.visibleState.SelectedIndex);

        Publish(MessageType.SignHomePage, new SignHomePageReceiveData { drawHistroy = [1, -1] });
        Assert.Equal(0, Screen.ButtonList.ButtonSignIn.redPoint.visibleState.SelectedIndex);

        // Taken while the button still shows; once both days are claimed it disappears and the
        // next button must stand exactly here.
        Vector2 place = Screen.ButtonList.ButtonSignIn.Position;
        Publish(MessageType.SignHomePage, new SignHomePageReceiveData { drawHistroy = [1, 1] });
        Assert.Equal((false, place), (Screen.ButtonList.ButtonSignIn.Visible, Screen.ButtonList.ButtonMoreGame.Position));

        static void OpenFirstDay(SignHomePageReceiveData page) => page.drawHistroy[0] = 0;
    }

    [Fact]
    public void The_panda_is_marked_even_behind_another_scene_and_answers_only_while_it_waits()
    {
        EnterFarm();
        // Calls the handler directly, so it is the panda's own state that must refuse, not a
        // missed click.
        Map.pandaComp.OnClick.Call();
        Assert.False(UI.IsOpen<WinPandaGift>());
        // Kept as the baseline: the waiting mark is recognised by more parts being shown, whatever
        // they are.
        int partsShown = Map.pandaComp.Descendants().Count(part => part.IsShown);

        UI.Close<MainScene>();
        GameEventMediator.Instance.ShowPandaTalk();
        Play(0.1f);
        Open<MainScene>();
        Assert.True(Map.pandaComp.Descendants().Count(part => part.IsShown) > partsShown);

        // Scrolls the map so that the panda stands 400 across and 700 down in the view, where a
        // click can reach it.
        Map.ScrollPane!.Position = Map.pandaComp.Position - new Vector2(400, 700);
        Click(Map.pandaComp);
        PlayUntil(UI.IsOpen<WinPandaGift>, withinSeconds: 1);
        Assert.Empty(Errors);
    }
}
