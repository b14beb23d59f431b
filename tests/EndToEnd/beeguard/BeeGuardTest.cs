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

    /// <summary>Draws a dome from the ground left of the dogs, over them, and down into the ground on their right.</summary>
    protected static void DrawDome()
    {
        var dogs = Game.Dogs.DogList.Select(dog => dog.FuiComponent!.GlobalBounds).ToList();
        float left = dogs.Min(dog => dog.Position.X) - 35;
        float right = dogs.Max(dog => dog.End.X) + 35;
        float top = dogs.Min(dog => dog.Position.Y) - 40;
        Draw(new(left, GroundBelow(left, top) - 6), new(left, top), new(right, top), new(right, GroundBelow(right, top) + 30));
    }

    /// <summary>A short line in the sky's top left corner, far from every dog.</summary>
    protected static void DrawUselessLine() => Draw(new(40, 200), new(120, 200));

    /// <summary>Takes the hives' bees away, so that only the code under test decides the level.</summary>
    protected static void SilenceHives() => Game.Bees.emitterList.Clear();

    /// <summary>The first height at which a stroke going down from <paramref name="top"/> would meet something.</summary>
    private static float GroundBelow(float x, float top)
    {
        float y = top;
        while (!Game.LineControl.checkHitCollider(new Vector2(x, y)) && y < 1280)
        {
            y += 2;
        }

        return y;
    }
}
