/*
 * Plays bee-guard levels 1 to 7 with a dome drawn over the dogs and prints how each run goes. It
 * asserts nothing, so a run fails only when something throws; the printed lines are its result.
 */
using Game.BeeGuard;
using Game.UI;

namespace EndToEnd;

public sealed class BeeGuardProbeTests : BeeGuardTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Probe(int level)
    {
        // Seeded before the level opens, so that whatever draws from this source repeats from run
        // to run.
        Engine.Rand.Seed(level);
        OpenPlay(level);
        var dogs = Game.Dogs.DogList.Select(d => d.FuiComponent!.GlobalBounds).ToList();
        float left = dogs.Min(d => d.Position.X) - 35, right = dogs.Max(d => d.End.X) + 35, top = dogs.Min(d => d.Position.Y) - 40;
        // Steps down 2 units at a time until a stroke would hit something; the 1280 bound ends the
        // scan over an empty column.
        float Ground(float x) { float y = top; while (!Game.LineControl.checkHitCollider(new(x, y)) && y < 1280) y += 2; return y; }
        float gl = Ground(left), gr = Ground(right);
        Console.WriteLine($"L{level} left {left} right {right} top {top} gl {gl} gr {gr}");
        // The stroke starts 6 units above the ground, because a first touch on something solid
        // draws nothing.
        Draw(new(left, gl - 6), new(left, top), new(right, top), new(right, gr + 30));
        Console.WriteLine($"line points {Game.LineControl.Line?.Points.Count} state {Game.State}");
        for (int i = 0; i < 14 && Game.State != BeeGuardGameState.Init; i++)
        {
            Play(1);
            Console.WriteLine($"t{i} state {Game.State} bees {Game.Bees.Bees.Count} dead {Game.Dogs.CheckDogAllDead()} line {Game.LineControl.Line?.Body?.Position} " + string.Join(" ", Game.Bees.Bees.Select(b => $"{b.Position.X:0},{b.Position.Y:0}")));
        }
        Play(0.2f);
        Console.WriteLine($"L{level} won " + UI.IsOpen<WinBeeGuardWin>() + " fail " + UI.IsOpen<WinBeeGuardFail>() + " stored " + StoredLevel);
    }
}
