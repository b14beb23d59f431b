/*
 * Watches the drawn actors frame by frame during play, where a wrong turn or mirror image would
 * show although the rules still work. One test tracks how far dogs tilt under a dome, the other
 * derives from each bee's scale and rotation where its nose and back point. Both seed the random
 * numbers with the level, so a failing level can be repeated.
 */
using Engine;
using Game.BeeGuard;

namespace EndToEnd;

/// <summary>How the actors look while they move: bees the right way up whichever way they fly, dogs on their feet.</summary>
public sealed class BeeGuardLookTests : BeeGuardTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Dogs_stay_on_their_feet_under_a_falling_line_and_the_bees(int level)
    {
        Rand.Seed(level);
        OpenPlay(level);
        DrawDome();
        float worst = 0;
        while (Game.State == BeeGuardGameState.BeeTime)
        {
            // Folds the earlier worst into the new maximum, so a dog that tilts and rights itself
            // again is still caught.
            worst = Game.Dogs.DogList.Max(dog => MathF.Max(worst, MathF.Abs(dog.FuiComponent!.Rotation)));
            Play(FrameLength);
        }

        Assert.True(worst < 1, $"a dog of level {level} turned {worst} degrees");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_bee_is_drawn_facing_the_way_it_flies_with_its_back_up(int level)
    {
        Rand.Seed(level);
        OpenPlay(level);
        DrawUselessLine();
        for (int frame = 0; frame < 240; frame++)
        {
            Play(FrameLength);
            foreach (Bee bee in Game.Bees.Bees)
            {
                // The art faces left with its back up: where its nose and its back point on screen after scale and turn.
                var component = bee.FuiComponent!;
                // The art faces left, so a rotation of 180 degrees means flying right, at heading
                // 0.
                float heading = float.DegreesToRadians(component.Rotation - 180);
                // Within about 11.5 degrees of straight up or down, left and right mean too little
                // to judge.
                if (MathF.Abs(MathF.Cos(heading)) < 0.2f)
                {
                    continue;
                }

                // Scale comes before rotation. With scale (1, -1) and 180 degrees the nose (-1, 0)
                // ends at (1, 0) and the back (0, -1) stays at (0, -1): facing right, back up.
                var turn = Matrix3x2.CreateScale(component.Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(component.Rotation));
                Vector2 nose = Vector2.TransformNormal(new Vector2(-1, 0), turn);
                Vector2 back = Vector2.TransformNormal(new Vector2(0, -1), turn);
                bool right = MathF.Cos(heading) > 0;
                Assert.True(MathF.Sign(nose.X) == (right ? 1 : -1), $"bee heading {(right ? "right" : "left")} faces {nose}");
                // Screen Y grows downwards, so a negative value is up.
                Assert.True(back.Y < 0, $"bee heading {(right ? "right" : "left")} has its back towards {back}");
            }
        }
    }
}
