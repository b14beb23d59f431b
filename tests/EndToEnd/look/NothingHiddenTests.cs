using Engine.Rendering;
using Engine.UI;
using Game.Farm;
using Game.UI;

namespace EndToEnd;

// What points at something, or floats over the farm, leaves readable what it points at and what lies under it. Read from the
// built objects on the stage, which the window letter-boxes, so one stage stands for every window size.
public sealed class NothingHiddenTests : MainSceneTest
{
    private const int PastureAndPondOpen = 12;

    private static GuideMediator Tutorial => GuideMediator.Instance;

    private static fui_MaskComp2 Mask => Tutorial.MaskComp!;

    // The steps that point into a planting window: the finger leaves the cell's name readable and the bubble the other cells.
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(9)]
    public void A_tutorial_step_in_a_planting_window_hides_neither_the_name_it_points_at_nor_the_other_cells(int step)
    {
        EnterFarm(player =>
        {
            player.Guidance.TutorialStep = step;
            player.TownLevel = PastureAndPondOpen;
        });
        PlayUntil(() => Tutorial.CurrentStep == step && ((BaseNewPlayerGuide)Tutorial.CurrentGuide!).Target is not null, withinSeconds: 3);
        Play(0.5f);
        PlantingWindow window = step switch
        {
            2 => UI.GetUI<WinVegetable>()!,
            7 => UI.GetUI<WinAnimal>()!,
            _ => UI.GetUI<WinFish>()!,
        };

        var cell = (UIComponent)window.FirstCell!;
        var list = cell.Parent!;
        Box name = Ink(cell.Descendants().OfType<UIText>().Single(text => text.Name == "TextName"));
        Box picture = cell.Descendants().Single(part => part.Name == "IconVegetable").GlobalBounds;
        Assert.True(picture.Contains(Mask.Finger.GlobalCentre()), $"step {step}: the finger points beside the picture");
        Assert.True(Mask.GuideMask.CircleMask.GlobalBounds.Contains(Mask.Finger.GlobalCentre()), $"step {step}: the finger points outside the hole");

        // The whole of the finger's beckoning, which moves the hand away and back.
        var otherCells = list.Children.Where(other => other != cell && other.Visible).Select(other => other.GlobalBounds).ToList();
        for (int frame = 0; frame < 70; frame++)
        {
            Box hand = Hand();
            Assert.False(hand.Overlaps(name), $"step {step}: the finger at {hand} covers the name at {name}");
            Assert.DoesNotContain(otherCells, other => other.Overlaps(hand));
            Play(FrameLength);
        }

        Box bubble = Bubble();
        Assert.False(bubble.Overlaps(list.GlobalBounds), $"step {step}: the bubble at {bubble} covers the window's cells at {list.GlobalBounds}");
        Assert.Equal(bubble, new Box(Vector2.Zero, Stage.Size).Intersect(bubble));
    }

    // The cover is drawn black at 65 %, whatever holds it, from the welcome on.
    [Fact]
    public void The_tutorial_cover_is_drawn_black_at_its_designed_opacity()
    {
        EnterFarm(player => player.Guidance.TutorialStep = 0);
        PlayUntil(() => Mask.Visible, withinSeconds: 3);
        Assert.Equal(0.65f, CoverOpacity(), 0.01f);

        PlayScript("click MaskComp2/BlackMask");
        PlayUntil(() => Tutorial.CurrentStep == 1 && ((BaseNewPlayerGuide)Tutorial.CurrentGuide!).Target is not null, withinSeconds: 3);
        Play(0.5f);
        Assert.Equal(0.65f, CoverOpacity(), 0.01f);
    }

    // The tutorial's zoom on the first plot brings the barn under the button column, and the map opens on another view.
    [Fact]
    public void The_barns_sign_and_the_more_games_label_are_both_readable()
    {
        EnterFarm();
        AssertApart("仓库", "更多游戏");

        GameServer.EditPlayer(OpenId, player => player.Guidance.TutorialStep = 1);
        Quit();
        EnterFarm(player => player.Guidance.TutorialStep = 1);
        PlayUntil(() => Tutorial.CurrentStep == 1 && ((BaseNewPlayerGuide)Tutorial.CurrentGuide!).Target is not null, withinSeconds: 3);
        Play(0.5f);
        AssertApart("仓库", "更多游戏");
    }

    // The top bar's cash tip comes and goes by itself over whatever window is open; the tallest of the farm's stays clear of it.
    [Fact]
    public void The_cash_tip_stands_clear_of_the_farm_building_window()
    {
        EnterFarm(player => (player.Cash, player.TownLevel) = (2600, 1));
        QuietDay();
        Open<WinFarmBuild>();
        PlayUntil(() => Screen.mainCashComp.cashTipState.SelectedIndex == 1, withinSeconds: 12);
        Play(0.2f);

        Box tip = Screen.mainCashComp.tipComp.GlobalBounds;
        var content = UI.GetUI<WinFarmBuild>()!.GetContainer().Descendants().OfType<fui_WinFarmBuildContent>().Single();
        Box window = content.Children.Where(part => part.Visible).Select(part => part.GlobalBounds).Aggregate((all, part) => all.Union(part));
        Assert.True(Shows("0.26元"));
        Assert.False(tip.Overlaps(window), $"the tip at {tip} runs into the window at {window}");
        Assert.Equal(tip, new Box(Vector2.Zero, Stage.Size).Intersect(tip));
    }

    // The cash-out window that opens by itself points at the draw button it offers, on either page of the wallets.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_cash_out_windows_finger_leaves_the_tiers_line_readable(int page)
    {
        LaunchFarm(player => (player.Cash, player.TownLevel) = (2600, 11));
        PlayUntil(UI.IsOpen<WinCashMain>, withinSeconds: 10);
        Play(0.5f);
        var content = UI.GetUI<WinCashMain>()!.GetContainer().Descendants().OfType<fui_winCashMainContent>().Single();
        content.c1.SelectedIndex = page;
        Play(0.2f);
        Assert.True(content.finger.Visible);

        Box line = Ink(content.Descendants().OfType<UIText>().Single(text => text.Text == "小镇等级越高，提现比例越高"));
        Box upgrade = content.btnToUp.GlobalBounds;
        UIObject drawButton = page == 0 ? content.btnDrawAll1 : content.btnDrawAll2;
        for (int frame = 0; frame < 70; frame++)
        {
            Box hand = content.finger.Descendants().Single(part => part.Name == "hand").GlobalBounds;
            Assert.False(hand.Overlaps(line), $"page {page}: the finger at {hand} covers the line at {line}");
            Assert.False(hand.Overlaps(upgrade), $"page {page}: the finger at {hand} covers the upgrade button");
            Assert.True(drawButton.GlobalBounds.Contains(content.finger.GlobalCentre()), $"page {page}: the finger points beside its button");
            Play(FrameLength);
        }
    }

    // Where the characters of a text stand on the stage.
    private static Box Ink(UIText text)
    {
        Box local = text.Layout.Bounds;
        return Box.Between(text.LocalToGlobal(local.Position), text.LocalToGlobal(local.End));
    }

    private static Box Hand() => Mask.Finger.Descendants().Single(part => part.Name == "hand").GlobalBounds;

    // The shown parts of the bubble: the guide standing by it and the box of text.
    private static Box Bubble()
    {
        var group = Mask.GuideMask.tipGroup;
        return Mask.GuideMask.Children
            .Where(part => part.Group == group && part.IsShown && part.Name != "gapForHole")
            .Select(part => part.GlobalBounds)
            .Aggregate((all, part) => all.Union(part));
    }

    private static float CoverOpacity()
    {
        var renderer = new RecordingRenderer();
        Stage.Draw(renderer);
        Box cover = Mask.GuideMask.BlackMask.GlobalBounds;
        DrawCall drawn = renderer.Calls.Single(call => call.Kind == DrawKind.Shape && call.Color is { R: 0, G: 0, B: 0, A: > 0 } && call.Bounds.Transform(call.State.Transform) == cover);
        return drawn.Color.A / 255f * drawn.State.Alpha;
    }

    private static void AssertApart(string sign, string label)
    {
        Box signBox = Ink(Stage.FindShown("text:" + sign).OfType<UIText>().Single());
        Box labelBox = Ink(Stage.FindShown("text:" + label).OfType<UIText>().Single());
        Assert.False(signBox.Overlaps(labelBox), $"{sign} at {signBox} lies under {label} at {labelBox}");
    }
}
