/*
 * Measures a bee-guard level as an iterator that the benchmark advances once a frame: a yielded
 * meter measures that frame, a null lets it pass unmeasured. Run first meters the screen's
 * opening, then waits for the level to start, launches the bees and passes on the frames of the
 * given measure while collecting physics step times.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.BeeGuard;
using Game.Core;
using Game.Framework;
using Game.UI;

namespace Desktop.Tools;

/// <summary>A bee-guard level with thirty bees on the wing: the physics step alone, and the whole frame with its drawing.</summary>
internal static class BeeGuardBench
{
    private const int Bees = 30;
    private const int ScreenOpeningFrames = 60;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The screen's own opening, from the frame it is asked for, goes to <paramref name="opening"/>; then the level's.</summary>
    public static IEnumerable<FrameMeter?> Run(Func<string, IEnumerable<FrameMeter?>> measure, Action<string> report, Action<string> opening)
    {
        Modules.UI.Show<BeeGuardGameScene>();
        var screen = new FrameMeter(ScreenOpeningFrames);
        // The meter fills from outside, as the caller ends each frame, so the same one is yielded
        // until it has its 60.
        while (!screen.IsFull)
        {
            yield return screen;
        }

        opening(screen.ReportSpikes("Bee guard, its screen asked for and shown"));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The pattern also holds while the scene or its control is still null.
        while (Modules.UI.GetUI<BeeGuardGameScene>()?.GameControl is not { State: BeeGuardGameState.Start } && waited.Elapsed < Patience)
        {
            yield return null;
        }

        BeeGuardGameControl? game = Modules.UI.GetUI<BeeGuardGameScene>()?.GameControl;
        var level = Modules.UI.GetUI<BeeGuardGameScene>()?.Component<fui_BeeGuardGameScene>().gameContain.GetChild(BeeGuardLevelControl.LevelViewName) as UIComponent;
        // An empty dog list must stop here, as the bees are dealt out by a remainder of its count.
        if (game is null || level is null || game.Dogs.DogList.Count == 0)
        {
            report("The bee-guard level did not open; no bee figures");
            yield break;
        }

        List<Bee> bees = [.. Enumerable.Range(0, Bees).Select(i => Launch(level, game.Dogs.DogList[i % game.Dogs.DogList.Count], i))];
        void Fly(float deltaTime, float unscaled)
        {
            // A loop, as a lambda over the frame's time would be made anew each frame and count against the level.
            for (int i = 0; i < bees.Count; i++)
            {
                bees[i].Update(deltaTime);
            }
        }

        App.OnUpdate += Fly;
        var steps = new List<double>();
        foreach (FrameMeter? step in measure($"Bee guard, {Bees} bees"))
        {
            // Runs before the yielded frame does, so the time read is that of the latest step
            // already made.
            if (step is not null)
            {
                steps.Add(BeeGuardWorld.Instance.LastStepTime.TotalMilliseconds);
            }

            yield return step;
        }

        App.OnUpdate -= Fly;
        double[] sorted = [.. steps.Order()];
        // Rounds the index down: of 480 sorted times, 0.95 takes index 455 and 1 the last, 479.
        double At(double share) => sorted.Length == 0 ? 0 : sorted[(int)(share * (sorted.Length - 1))];
        report($"  physics step      p50 {At(0.5):0.000} ms, p95 {At(0.95):0.000} ms, p99 {At(0.99):0.000} ms, max {At(1):0.000} ms");
        bees.ForEach(bee => bee.Release());
    }

    private static Bee Launch(UIComponent level, Dog dog, int index)
    {
        var bee = new Bee();
        bee.Init();
        level.AddChild(bee.FuiComponent!);
        // Ten bees to a row: index 23 is column 3, row 2, at 232, 380.
        bee.FuiComponent!.SetPosition(40 + (index % 10 * 64), 200 + (index / 10 * 90));
        bee.PlaceBody();
        bee.SetTargetDog(dog);
        return bee;
    }
}
