using Game.BeeGuard;
using Game.UI;

namespace EndToEnd;

/// <summary>The play screen tells every player how long the dogs have still to hold out; the level number stays a debug field.</summary>
public sealed class BeeGuardHudTests : BeeGuardTest
{
    private static fui_BeeGuardGameScene View => UI.GetUI<BeeGuardGameScene>()!.Component<fui_BeeGuardGameScene>();

    [Fact]
    public void The_seconds_left_are_shown_and_count_down_to_the_win_and_the_level_number_only_in_debug()
    {
        OpenPlay(3);
        Assert.Equal("10秒", View.txt_time.Text);
        Assert.True(View.txt_time.IsShown);
        Assert.False(View.txt_level.IsShown);

        // Drawing has no time limit: the count waits for the line.
        Play(2);
        Assert.Equal("10秒", View.txt_time.Text);

        SilenceHives();
        DrawUselessLine();
        List<string> shown = [View.txt_time.Text];
        while (!UI.IsOpen<WinBeeGuardWin>())
        {
            Play(FrameLength);
            if (View.txt_time.Text != shown[^1])
            {
                shown.Add(View.txt_time.Text);
            }
        }

        Assert.Equal(Enumerable.Range(0, 11).Reverse().Select(seconds => $"{seconds}秒"), shown);
        Click("btn_next");
        Assert.Equal(("4", "10秒"), (View.txt_level.Text, View.txt_time.Text));
    }

    [Fact]
    public void The_count_stops_when_a_dog_dies()
    {
        OpenPlay(1);
        SilenceHives();
        DrawUselessLine();
        PlayUntil(() => Game.StateDelay <= 6.5f);
        Game.Dogs.DogList[0].Hurt();
        Play(0.5f);
        Assert.Equal(BeeGuardGameState.DeadTime, Game.State);

        // The three seconds before the loss are not the dogs' time.
        Assert.False(PlayToResult());
        Assert.Equal("7秒", View.txt_time.Text);
    }
}
