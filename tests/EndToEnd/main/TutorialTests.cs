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

        AssertStep(2, UI.GetUI<WinVegetable>()!.FirstCell!);
        TapTheHole();
        Assert.Equal((Cabbage, 1), (StoredPlayer.Fields[FreePlot].Species, StoredPlayer.Guidance.Count(Deed.PlantCrop, Cabbage)));
        Assert.False(UI.IsOpen<WinVegetable>());

        AssertStep(3, Plot(FreePlot).Parent!);
        TapTheHole();
        AssertStep(4, Plot(FreePlot).Parent!);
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
        Click(Plot(FreePlot));
        PlayUntil(UI.IsOpen<WinVegetable>, withinSeconds: 1);
        UI.Close<WinVegetable>();

        // An order's reward that opens the pasture ends its wait.
        GameServer.EditPlayer(OpenId, player => player.TownLevel = PastureAndPondOpen);
        MainMediator.Instance.RequestAnimalMainInfo();
        MainMediator.Instance.RequestFishMainInfo();
        Settle();
        Modules.Events.Dispatch(EventDefine.OnOrderEffectCompleted);
        AssertStep(6, Map.animalBuild);
        TapTheHole();

        AssertStep(7, UI.GetUI<WinAnimal>()!.FirstCell!);
        TapTheHole();
        Assert.Equal(Chick, StoredPlayer.Fields[PastureId].Species);

        AssertStep(8, Map.AquaticBuild);
        TapTheHole();
        AssertStep(9, UI.GetUI<WinFish>()!.FirstCell!);
        TapTheHole();
        Assert.Equal(Carp, StoredPlayer.Fields[PondId].Species);

        Settle();
        Assert.Equal((null, false), (Tutorial.MaskComp, Tutorial.IsGuide));
        Assert.Equal(10, StoredPlayer.Guidance.TutorialStep);
        Assert.Empty(Errors);
    }

    private void TapTheHole()
    {
        PlayScript("click MaskComp2/Trigger");
        Settle();
    }

    // The hole, the trigger under it and the finger all sit on the step's target.
    private void AssertStep(int step, UIObject target)
    {
        PlayUntil(() => Tutorial.CurrentStep == step && Mask.Visible && ((BaseNewPlayerGuide)Tutorial.CurrentGuide!).Target == target, withinSeconds: 3);
        Play(0.5f);
        Vector2 centre = target.GlobalCentre();
        Assert.True(Vector2.Distance(centre, Mask.GuideMask.CircleMask.GlobalCentre()) < 1, $"step {step}: the hole is off its target");
        Assert.True(Vector2.Distance(centre, Mask.Trigger.GlobalCentre()) < 1, $"step {step}: the trigger is off its target");
        Assert.True(Mask.GuideMask.CircleMask.GlobalBounds.Contains(Mask.Finger.GlobalCentre()), $"step {step}: the finger is off the hole");
    }
}
