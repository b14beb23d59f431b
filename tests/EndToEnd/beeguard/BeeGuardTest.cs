using Engine.Input;
using Game.BeeGuard;
using Game.UI;

namespace EndToEnd;

/// <summary>Plays the bee-guard mini-game over the consent page, drawing lines as a finger would.</summary>
public abstract class BeeGuardTest : WindowTest
{
    private const float StrokeStep = 6;

    protected static BeeGuardGameControl Game => UI.GetUI<BeeGuardGameScene>()!.GameControl;

    protected static int StoredLevel => Modules.Data.LoadData<int>(BeeGuardDefine.LevelKey);

    /// <summary>Opens the play screen on the stored level.</summary>
    protected void OpenPlay(int? level = null, Action<HostOptions>? configure = null)
    {
        Enter(configure);
        if (level is { } stored)
        {
            Modules.Data.SaveData(BeeGuardDefine.LevelKey, stored);
        }

        Open<BeeGuardGameScene>();
    }

    /// <summary>Presses at the first point, drags through the others a few units a frame, and lifts at the last.</summary>
    protected static void Draw(params Vector2[] points)
    {
        InputQueue.Press(points[0]);
        Play(1 / 60f);
        for (int i = 1; i < points.Length; i++)
        {
            Vector2 from = points[i - 1];
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, points[i]) / StrokeStep));
            for (int step = 1; step <= steps; step++)
            {
                InputQueue.Move(Vector2.Lerp(from, points[i], step / (float)steps));
                Play(1 / 60f);
            }
        }

        InputQueue.Release(points[^1]);
        Play(1 / 60f);
    }

    /// <summary>Plays until a result window shows; true for the win.</summary>
    protected bool PlayToResult()
    {
        PlayUntil(() => UI.IsOpen<WinBeeGuardWin>() || UI.IsOpen<WinBeeGuardFail>(), withinSeconds: 20);
        return UI.IsOpen<WinBeeGuardWin>();
    }
}
