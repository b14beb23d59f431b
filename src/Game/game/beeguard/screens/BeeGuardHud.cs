using System.Globalization;
using Game.BeeGuard;

namespace Game.UI;

/// <summary>The play screen's count of the seconds the dogs have still to hold out. The level number is the debug field's alone.</summary>
public sealed class BeeGuardHud(fui_BeeGuardGameScene view, BeeGuardGameControl game)
{
    private static readonly string[] SecondsTexts =
        [.. Enumerable.Range(0, (int)BeeGuardGameControl.BeeTimeMax + 1).Select(seconds => seconds.ToString(CultureInfo.InvariantCulture) + "秒")];

    private int shownSeconds = -1;

    /// <summary>Shows a level that has just started with the whole of the bees' time.</summary>
    public void ShowLevelStart() => ShowSeconds(SecondsTexts.Length - 1);

    /// <summary>A won level has held out to the end of the bees' time.</summary>
    public void ShowTimeUp() => ShowSeconds(0);

    /// <summary>Counts the bees' time down; once a dog has died, or the level is over, the count stands where it stopped.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (game.State == BeeGuardGameState.BeeTime)
        {
            ShowSeconds(Math.Clamp((int)MathF.Ceiling(game.StateDelay), 0, SecondsTexts.Length - 1));
        }
    }

    // The text is set only when the whole second changes, so a frame of the count makes no string.
    private void ShowSeconds(int seconds)
    {
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            view.txt_time.Text = SecondsTexts[seconds];
        }
    }
}
