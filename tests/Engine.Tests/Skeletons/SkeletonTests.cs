/*
 * Checks skeletons from their JSON to the draw calls they give: the animation queue and its
 * completions, templates, skins, kept poses, refused files and allocation. Most tests build the
 * Puppet, or a file extending it, through Build, which also records each finished run in the
 * completed list. They then set animations, advance time with Update and look at the state, at
 * that list or at what Draw recorded. Update moves time and Draw shows the pose at that time, so
 * expected values follow from the seconds passed and the durations in the JSON.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Engine.Tests;

public class SkeletonTests : EngineTest
{
    /// <summary>
    /// The hand's "$reach" is looked up in the values, so a file extending this one moves the hand
    /// by giving another number. The label is hidden until rest shows it, which lets the draw calls
    /// tell which animation is in force.
    /// </summary>
    private const string Puppet = """
        {
          "size": [100, 50],
          "values": { "reach": 10 },
          "parts": [
            { "name": "arm", "at": [20, 0], "parts": [{ "name": "hand", "shape": "rect", "size": 2, "at": ["$reach", 0],
              "attachments": { "fruit": { "image": "crop_apple", "size": 2 } } }] },
            { "name": "label", "text": "0", "size": 20, "hidden": true }
          ],
          "skins": { "picker": { "hand": "fruit" } },
          "animations": {
            "wave": { "duration": 1, "tracks": [{ "part": "arm", "rotation": [0, 180], "alpha": [1, 0.5], "ease": "Linear" }] },
            "rest": { "duration": 2, "show": ["label"] }
          }
        }
        """;

    /// <summary>
    /// Filled by the handler that Build attaches, so all skeletons built within one test add to the
    /// same list, in the order their runs end.
    /// </summary>
    private readonly List<string> completed = [];

    [Fact]
    public void Every_run_completes_once_and_the_queue_takes_over_with_the_time_left_over()
    {
        Skeleton skeleton = NewPuppet();
        skeleton.State.SetAnimation("wave", loop: true);
        // Two runs of one second end here and the third is half done. The queued animation waits
        // for that run's end, so at 2.75 wave is still playing.
        skeleton.Update(2.5f);
        skeleton.State.AddAnimation("rest", loop: false);
        skeleton.Update(0.25f);
        Assert.Equal("wave", skeleton.AnimationName);

        skeleton.TimeScale = 2;
        // At double speed this is one second, from 2.75 to 3.75: wave ends its third run at 3 and
        // rest takes the 0.75 left over.
        skeleton.Update(0.5f);
        Assert.Equal(("rest", 0.75f), (skeleton.AnimationName, skeleton.State.Current!.Time));

        skeleton.Update(9);
        // Rest lasts two seconds and does not loop, so it ended in the first long update; this one
        // shows that it is not reported again.
        skeleton.Update(9);
        Assert.Equal(["wave", "wave", "wave", "rest"], completed);

        // With a finished run that does not loop as the current one, the added animation takes
        // over at once, without an update.
        skeleton.State.AddAnimation("wave", loop: false);
        Assert.Equal("wave", skeleton.AnimationName);
    }

    [Fact]
    public void A_prepared_state_s_first_plays_allocate_nothing_and_play_as_any_other_s()
    {
        Skeleton prepared = NewPuppet(), plain = NewPuppet();
        prepared.State.Prepare(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        prepared.State.SetAnimation("rest", loop: false);
        prepared.State.AddAnimation("wave", loop: true);
        // Read before the plain skeleton plays, so that only the two prepared entries are counted.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        plain.State.SetAnimation("rest", loop: false);
        plain.State.AddAnimation("wave", loop: true);

        // Past what was prepared, entries are made as before.
        prepared.State.AddAnimation("rest", loop: false);
        plain.State.AddAnimation("rest", loop: false);
        prepared.Update(2.5f);
        plain.Update(2.5f);

        Assert.Equal(0, made);
        Assert.Equal((plain.AnimationName, plain.State.Current!.Time, plain.State.Current.Loop), (prepared.AnimationName, prepared.State.Current!.Time, prepared.State.Current.Loop));
        // One rest from each skeleton, as both write to the same list; wave is only half a second
        // into its first run.
        Assert.Equal(["rest", "rest"], completed);
    }

    [Fact]
    public void A_completion_handler_may_replace_the_queue_or_dispose_the_skeleton()
    {
        Skeleton skeleton = NewPuppet();
        skeleton.State.SetAnimation("rest", loop: false);
        skeleton.State.AddAnimation("rest", loop: true);
        // Build subscribed first, so a run is recorded before this handler acts on it.
        skeleton.State.Completed += entry =>
        {
            if (entry.Animation.Name == "rest")
            {
                skeleton.State.SetAnimation("wave", loop: true);
            }
            else
            {
                skeleton.Dispose();
            }
        };

        // One long update covers it all: rest ends at 2 and the handler replaces the queue, so the
        // queued rest is dropped; wave ends at 3 and the skeleton is disposed of, after which the
        // remaining 57 seconds complete nothing.
        skeleton.Update(60);

        Assert.Equal(["rest", "wave"], completed);
    }

    [Fact]
    public void Children_follow_their_keyed_parent_through_templates_and_mirroring()
    {
        Skeleton skeleton = Build("""{ "extends": "puppet", "values": { "reach": 30 } }""");
        skeleton.State.SetAnimation("wave", loop: false);
        skeleton.ScaleX = -1;
        skeleton.Gray = true;
        skeleton.Update(0.5f);

        DrawCall hand = Assert.Single(Draw(skeleton).Calls);

        // Halfway through wave the arm at (20, 0) has turned 90 degrees, so the hand, 30 along it,
        // lies at (20, 30); mirroring makes that (-20, 30). Alpha is halfway from 1 to 0.5.
        Assert.InRange(Vector2.Distance(new Vector2(-20, 30), hand.Bounds.Center), 0, 0.01f);
        Assert.Equal((0.75f, true), (hand.State.Alpha, hand.State.Grayed));
    }

    [Fact]
    public void Skins_and_slots_change_one_instance_and_unknown_names_are_logged_and_change_nothing()
    {
        Skeleton skeleton = NewPuppet();
        // Made from the same data, so whatever the first skeleton's changes wrote into the data
        // would show in this one's calls.
        var other = new Skeleton(skeleton.Data);
        skeleton.Skin = skeleton.Data.FindSkin("picker");
        skeleton.SetToSetupPose();
        skeleton.SetAttachment("label", "12");
        skeleton.State.SetAnimation("rest", loop: true);
        other.State.SetAnimation("rest", loop: true);

        skeleton.SetAttachment("hand", "sword");
        skeleton.State.SetAnimation("dance", loop: true);

        // The unknown attachment leaves the fruit in the hand, and the unknown animation leaves
        // rest playing, without which the label would not be drawn.
        Assert.Equal(["crop_apple", "12"], Draw(skeleton).Calls.Select(call => call.Content));
        Assert.Equal(["", "0"], Draw(other).Calls.Select(call => call.Content));
        Assert.Equal(2, Errors.Count);
    }

    // A pose is kept while nothing it follows changes: each change must show as on a twin that was not drawn in between.
    [Theory]
    [InlineData("nothing")]
    [InlineData("moved")]
    [InlineData("faded")]
    [InlineData("time passed")]
    [InlineData("another animation")]
    [InlineData("the same animation again")]
    [InlineData("the loops' time passed")]
    public void A_kept_pose_is_drawn_as_a_pose_worked_out_anew(string change)
    {
        const string Swaying = """{ "extends": "puppet", "parts": [{ "name": "leaf", "shape": "rect", "size": 3, "motion": [{ "period": 2, "y": [0, 4] }] }] }""";
        Skeleton[] twins = [Build(Swaying), Build(Swaying)];
        var before = new DrawState(Matrix3x2.CreateTranslation(5, 5), 1, false);
        var after = change switch
        {
            "moved" => before with { Transform = Matrix3x2.CreateTranslation(6, 5) },
            "faded" => before with { Alpha = 0.5f },
            _ => before,
        };

        // With the loops alone going on, the animation has played to its end and holds.
        bool holds = change == "the loops' time passed";
        foreach (Skeleton twin in twins)
        {
            twin.State.SetAnimation("wave", loop: !holds);
            twin.Update(holds ? 2 : 0.25f);
        }

        // Only the first twin is drawn before the change and so has a pose to keep. The second
        // works its pose out for the first time in the comparison below.
        Draw(twins[0], before);
        foreach (Skeleton twin in twins)
        {
            switch (change)
            {
                case "time passed" or "the loops' time passed":
                    twin.Update(0.3f);
                    break;
                case "another animation":
                    twin.State.SetAnimation("rest", loop: true);
                    break;
                case "the same animation again":
                    twin.State.SetAnimation("wave", loop: true);
                    break;
            }
        }

        Assert.Equal(Draw(twins[1], after).Calls, Draw(twins[0], after).Calls);
    }

    /// <summary>
    /// The resolver hands back the same JSON for any name, so the file that extends "self" leads to
    /// itself without end. Each reason is the part of the message that points an author to the
    /// mistake.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "Not a valid skeleton")]
    [InlineData("""{ "extends": "self" }""", "circle")]
    [InlineData("""{ "size": 9, "parts": [{ "image": "$picture" }] }""", "$picture")]
    [InlineData("""{ "size": 9, "parts": [{ "motion": [{ "x": [0, 1] }] }] }""", "period")]
    [InlineData("""{ "size": 9, "animations": { "idle": { "duration": 0 } } }""", "duration")]
    [InlineData("""{ "size": 9, "animations": { "idle": { "duration": 1, "tracks": [{ "part": "tail", "x": [1] }] } } }""", "tail")]
    public void A_broken_file_is_refused_with_the_reason(string json, string reason) =>
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => SkeletonData.Parse(json, _ => json)).Message);

    [Fact]
    public void Playing_and_drawing_allocate_nothing()
    {
        Skeleton skeleton = NewPuppet();
        var renderer = new RecordingRenderer();
        skeleton.State.SetAnimation("wave", loop: true);
        skeleton.State.AddAnimation("rest", loop: true);
        // A first round makes whatever is made only once, such as the room in the lists, so that
        // the second can be held to zero.
        Play();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            for (int frame = 0; frame < 300; frame++)
            {
                // Clearing keeps the list's room, so the completions recorded during the measured
                // round need no new array.
                completed.Clear();
                renderer.Clear();
                skeleton.Update(FrameLength);
                skeleton.Draw(renderer, DrawState.Identity);
            }
        }
    }

    private static RecordingRenderer Draw(Skeleton skeleton) => Draw(skeleton, DrawState.Identity);

    private static RecordingRenderer Draw(Skeleton skeleton, DrawState state)
    {
        var renderer = new RecordingRenderer();
        skeleton.Draw(renderer, state);
        return renderer;
    }

    private Skeleton NewPuppet() => Build(Puppet);

    /// <summary>
    /// Any name a file extends resolves to the Puppet, whatever it is called.
    /// </summary>
    private Skeleton Build(string json)
    {
        var skeleton = new Skeleton(SkeletonData.Parse(json, _ => Puppet));
        skeleton.State.Completed += entry => completed.Add(entry.Animation.Name);
        return skeleton;
    }
}
