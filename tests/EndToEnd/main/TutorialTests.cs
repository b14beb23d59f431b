/*
 * Leads a new player through the tutorial by tapping the hole in its dark mask, and checks after
 * the taps what the server has stored. Most tests start by writing a tutorial step and a farm
 * state into the player before the farm is entered, then look at which step the client shows.
 * AssertStep waits for a step and checks that the mask points at its target; TapTheHole then acts
 * on it and lets the replies arrive. The failure tests break the server address for a moment and
 * put it back before trying again.
 */
using Engine.UI;
using Game.Farm;
using Game.UI;
using Server;

namespace EndToEnd;

public sealed class TutorialTests : MainSceneTest
{
    private const int FreePlot = 1;
    private const int Chick = 21;
    private const int PastureAndPondOpen = 12;
    private const int PondId = 9;
    private const int PastureId = 10;

    private static GuideMediator Tutorial => GuideMediator.Instance;

    /// <summary>
    /// The mask exists only while the tutorial does: after the last step MaskComp is null, so the
    /// end of the tutorial is checked on Tutorial itself.
    /// </summary>
    private static fui_MaskComp2 Mask => Tutorial.MaskComp!;

    [Fact]
    public void A_new_player_is_led_through_every_step_to_the_free_farm_and_the_server_keeps_each_step()
    {
        EnterFarm(player => player.Guidance.TutorialStep = 0);
        Assert.True(Tutorial.IsGuide);
        PlayUntil(() => Shows("你终于回来啦，我来带你参观参观吧。"), withinSeconds: 3);

        // Step 0 goes on at the first tap of the dark cover; step 1 shows the free plot.
        PlayScript("click MaskComp2/BlackMask");
        AssertStep(1, Plot(FreePlot).Parent!);
        TapTheHole();

        // The target is passed as a function because the cell exists only once the tap before has
        // opened its window; it is looked up again at each try.
        AssertStep(2, () => TargetNamed("WinVegetable"));
        TapTheHole();
        Assert.Equal((Cabbage, 1), (StoredPlayer.Fields[FreePlot].Species, StoredPlayer.Guidance.Count(Deed.PlantCrop, Cabbage)));
        Assert.False(UI.IsOpen<WinVegetable>());

        AssertStep(3, Plot(FreePlot).Parent!);
        TapTheHole();
        AssertStep(4, Plot(FreePlot).Parent!);
        // Read after the speed-up and before the harvest, so the rise below can come only from the
        // harvest tap.
        int coins = StoredPlayer.Coins;
        TapTheHole();
        Assert.Equal(Field.Nothing, StoredPlayer.Fields[FreePlot].Species);
        Assert.True(StoredPlayer.Coins > coins);

        // Step 5 passes; step 6 waits with its mask hidden until the pasture opens, and the farm is the player's.
        Settle();
        Assert.Equal((6, false, false), (Tutorial.CurrentStep, Mask.Visible, Tutorial.IsGuide));
        Assert.Equal(6, StoredPlayer.Guidance.TutorialStep);
        // What the tutorial held back may greet the player now.
        PlayUntil(() => !UI.IsOpen<WinFlyReward>(), withinSeconds: 5);
        UI.CloseAllByCondition(window => window is not MainScene);
        Play(0.5f);
        // With the mask hidden, a plain click on the plot must reach it and open the planting
        // window, which shows that the farm is no longer blocked.
        Click(Plot(FreePlot));
        PlayUntil(UI.IsOpen<WinVegetable>, withinSeconds: 1);
        UI.Close<WinVegetable>();

        // An order's reward that opens the pasture ends its wait.
        GameServer.EditPlayer(OpenId, player => player.TownLevel = PastureAndPondOpen);
        // The new town level is known to the server only, so both pages are fetched before the
        // event is sent; step 6 then finds the pasture open.
        MainMediator.Instance.RequestAnimalMainInfo();
        MainMediator.Instance.RequestFishMainInfo();
        Settle();
        Modules.Events.Dispatch(EventDefine.OnOrderEffectCompleted);
        AssertStep(6, Map.animalBuild);
        TapTheHole();

        AssertStep(7, () => TargetNamed("WinAnimal"));
        TapTheHole();
        Assert.Equal(Chick, StoredPlayer.Fields[PastureId].Species);

        AssertStep(8, Map.AquaticBuild);
        TapTheHole();
        AssertStep(9, () => TargetNamed("WinFish"));
        TapTheHole();
        Assert.Equal(Carp, StoredPlayer.Fields[PondId].Species);

        Settle();
        Assert.Equal((null, false), (Tutorial.MaskComp, Tutorial.IsGuide));
        // Steps run from 0 to 9, so a stored 10 means that the last one is done.
        Assert.Equal(10, StoredPlayer.Guidance.TutorialStep);
        Assert.Empty(Errors);
    }

    // A restart resumes at the step the server holds; a step the farm is already past is left at once.
    [Theory]
    [InlineData(0, "", 0, "")]
    [InlineData(1, "", 1, "plot")]
    [InlineData(2, "", 2, "WinVegetable")]
    [InlineData(2, "growing", 3, "plot")]
    [InlineData(3, "growing", 3, "plot")]
    [InlineData(3, "ripe", 4, "plot")]
    [InlineData(4, "ripe", 4, "plot")]
    [InlineData(4, "", 6, "")]
    [InlineData(6, "open", 6, "animalBuild")]
    [InlineData(7, "open", 7, "WinAnimal")]
    [InlineData(8, "open", 8, "AquaticBuild")]
    [InlineData(9, "open", 9, "WinFish")]
    public void A_restart_resumes_at_the_stored_step(int stored, string farm, int shown, string target)
    {
        EnterFarm(player =>
        {
            player.Guidance.TutorialStep = stored;
            Arrange(player, farm);
        });
        Play(0.5f);

        if (target == "")
        {
            // Rows without a target end in one of two ways: step 0 shows its dark cover, step 6
            // waits with the mask hidden. A stored 4 with nothing on the plot, for example, has no
            // harvest left and passes on to 6.
            Assert.Equal((shown, shown == 0), (Tutorial.CurrentStep, Mask.Visible));
        }
        else
        {
            AssertStep(shown, () => TargetNamed(target));
        }
    }

    // The plant reply arrives, the page after it does not: the next tap asks only for the page.
    [Fact]
    public void A_step_whose_refresh_failed_asks_again_for_the_page_only()
    {
        EnterFarm(player => player.Guidance.TutorialStep = 2);
        AssertStep(2, () => TargetNamed("WinVegetable"));
        string address = HttpNetSetting.ServerUrl;
        // Runs when the planting reply comes in, so planting succeeds and the page request after
        // it fails. The subscription stays, but the second tap plants nothing and so does not
        // break the address again.
        Modules.Data.Subscribe<CultivationVegetableReceiveData>(MessageType.CultivationCrop, _ => HttpNetSetting.ServerUrl = "unreachable/");
        TapTheHole();
        Assert.Equal((2, true), (Tutorial.CurrentStep, Mask.Visible));
        Assert.True(Shows(ActionGuide.RequestFailedText));

        HttpNetSetting.ServerUrl = address;
        // Counted once the address works again. The failed page request never reached the server,
        // so the retry must add exactly one, while planting stays at one in all.
        int pages = GameServer.CountReceived(MessageType.FarmMainInfo);
        TapTheHole();
        Assert.Equal((1, pages + 1), (GameServer.CountReceived(MessageType.CultivationCrop), GameServer.CountReceived(MessageType.FarmMainInfo)));
        AssertStep(3, () => TargetNamed("plot"));
    }

    // The tutorial crop ripens on the server while the speed-up bubble is read: the refused speed-up leads to the harvest.
    [Fact]
    public void A_crop_that_ripened_before_its_speed_up_is_harvested_next()
    {
        EnterFarm(player =>
        {
            player.Guidance.TutorialStep = 3;
            Arrange(player, "growing");
        });
        AssertStep(3, () => TargetNamed("plot"));
        // Puts a crop sown 1000 seconds ago on the server's plot without asking for the page, so
        // the client still shows the one sown just now and offers its speed-up.
        GameServer.EditPlayer(OpenId, player => Stock(player, FreePlot, Cabbage, secondsAgo: 1000));
        TapTheHole();
        AssertStep(4, () => TargetNamed("plot"));
    }

    // A refused action never traps the player: planting steps let them go on, the harvest lets them try again.
    [Theory]
    [InlineData(2, "", 3)]
    [InlineData(4, "ripe", 4)]
    [InlineData(9, "open", 10)]
    public void A_failed_request_is_told_and_leaves_the_player_free_or_free_to_try_again(int step, string farm, int after)
    {
        EnterFarm(player =>
        {
            player.Guidance.TutorialStep = step;
            Arrange(player, farm);
        });
        // A tap does nothing for the step until its guide has a target, so this is waited for
        // while the server can still be reached.
        PlayUntil(() => Tutorial.CurrentGuide is BaseNewPlayerGuide { Target: not null }, withinSeconds: 3);
        Play(0.5f);
        string address = HttpNetSetting.ServerUrl;
        HttpNetSetting.ServerUrl = "unreachable/";
        TapTheHole();
        Assert.True(Shows(ActionGuide.RequestFailedText));
        HttpNetSetting.ServerUrl = address;
        Settle();
        // Planting at 2 must reach at least 3 and at 9 must reach 10, although the request failed;
        // the harvest at 4 may stay where it is. Only the tutorial is read, since the mask is gone
        // after step 9.
        Assert.True(Tutorial.CurrentStep >= after);
        // Only the harvest row comes here: with the address restored, the same tap must now take
        // the player on.
        if (after == step)
        {
            TapTheHole();
            Assert.True(Tutorial.CurrentStep > step);
        }
    }

    /// <summary>
    /// Finds a step's target by the name used in the test rows. A window that is not open gives
    /// null, which AssertStep takes as not ready yet; names not listed are looked up among the
    /// map's children.
    /// </summary>
    private static UIObject? TargetNamed(string name) => name switch
    {
        "plot" => Plot(FreePlot).Parent!,
        "WinVegetable" => UI.GetUI<WinVegetable>()?.FirstCell,
        "WinAnimal" => UI.GetUI<WinAnimal>()?.FirstCell,
        "WinFish" => UI.GetUI<WinFish>()?.FirstCell,
        _ => Map.GetChild(name),
    };

    /// <summary>
    /// Brings the player's farm into the state a row names, before the client enters. The crop's
    /// age decides between growing (0 seconds) and ripe (1000 seconds); any other name leaves the
    /// farm as it is.
    /// </summary>
    private void Arrange(PlayerState player, string farm)
    {
        switch (farm)
        {
            case "growing":
                Stock(player, FreePlot, Cabbage, secondsAgo: 0);
                break;
            case "ripe":
                Stock(player, FreePlot, Cabbage, secondsAgo: 1000);
                break;
            case "open":
                player.TownLevel = PastureAndPondOpen;
                break;
        }
    }

    /// <summary>
    /// The trigger lies over the step's target and takes the tap in its place. Settle lets the
    /// requests it sets off be answered, so callers can check the stored player at once.
    /// </summary>
    private void TapTheHole()
    {
        PlayScript("click MaskComp2/Trigger");
        Settle();
    }

    // The hole, the trigger under it and the finger all sit on the step's target.
    private void AssertStep(int step, UIObject target) => AssertStep(step, () => target);

    private void AssertStep(int step, Func<UIObject?> targetOf)
    {
        UIObject? target = null;
        // The order matters: the mask is read only once the step is right, and the target is
        // looked up before it is compared with the guide's own. The lambda also fills the outer
        // variable, which the position checks below use.
        PlayUntil(() => Tutorial.CurrentStep == step && Mask.Visible && (target = targetOf()) is not null && ((BaseNewPlayerGuide)Tutorial.CurrentGuide!).Target == target, withinSeconds: 3);
        // Gives the hole and the finger half a second to come to rest before their places are
        // measured.
        Play(0.5f);
        Vector2 centre = target!.GlobalCentre();
        Assert.True(Vector2.Distance(centre, Mask.GuideMask.CircleMask.GlobalCentre()) < 1, $"step {step}: the hole is off its target");
        Assert.True(Vector2.Distance(centre, Mask.Trigger.GlobalCentre()) < 1, $"step {step}: the trigger is off its target");
        // The finger is held less strictly than the hole and the trigger, which must be within 1
        // of the target's centre: its own centre only has to lie inside the hole's bounds.
        Assert.True(Mask.GuideMask.CircleMask.GlobalBounds.Contains(Mask.Finger.GlobalCentre()), $"step {step}: the finger is off the hole");
    }
}
