using System.Diagnostics;
using System.Globalization;
using Engine.UI;

namespace Engine.Input;

/// <summary>Plays the game from a list of commands, through the queue that real input takes; see docs/scripts.md.</summary>
public sealed class InputScript
{
    private const float DefaultPatienceSeconds = 60;
    private const int DragFrames = 12;

    // A skip counts in the fixed step's frames, whatever the pace of the run.
    private const float SkipFramesPerSecond = 60;

    private readonly List<(string Line, IEnumerable<bool> Frames)> commands = [];
    private readonly Stopwatch waited = new();
    private IEnumerator<bool>? current;
    private int next;
    private float patience = DefaultPatienceSeconds;
    private bool skipping;
    private bool shooting;
    private bool drawsShotsOnly;

    /// <summary>Reads a script; a <see cref="FormatException"/> names the first line that is no command.</summary>
    public InputScript(string text)
    {
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            var line = raw.Trim();
            if (line.Length > 0 && line[0] != '#')
            {
                var label = $"line {index + 1} ({line})";
                commands.Add((label, Read(line) ?? throw new FormatException($"Script {label} is not a command")));
            }
        }
    }

    /// <summary>Raised by "shot" with the file to save this frame to.</summary>
    public event Action<string>? ShotRequested;

    /// <summary>Whether it has ended, well or badly.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why it gave up; null while all is well.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether the program may play the coming frames one after another, undrawn: in a "skip", and after "draw shots" outside a "shot".</summary>
    public bool IsSkipping => skipping || (drawsShotsOnly && !shooting);

    /// <summary>Does this frame's share of the script. Call it once between frames.</summary>
    public void Step()
    {
        // A command yields true for a frame it uses, and false for one it spends waiting on the game.
        while (!IsDone && current?.MoveNext() != true)
        {
            IsDone = next == commands.Count;
            current = IsDone ? null : commands[next++].Frames.GetEnumerator();
            waited.Restart();
        }

        if (current?.Current == false && waited.Elapsed.TotalSeconds > patience)
        {
            (Failure, IsDone, current) = ($"Script {commands[next - 1].Line} was still waiting after {patience} s", true, null);
        }
    }

    private static IEnumerable<bool> Do(Action action)
    {
        action();
        yield break;
    }

    private static IEnumerable<bool> Frames(int count) => Enumerable.Repeat(true, count);

    // Frames of play like any others; only the program's drawing and pacing of them stop.
    private IEnumerable<bool> Skip(int frames)
    {
        skipping = true;
        for (var frame = 0; frame < frames; frame++)
        {
            yield return true;
        }

        skipping = false;
    }

    private static IEnumerable<bool> Until(Func<bool> condition)
    {
        while (!condition())
        {
            yield return false;
        }
    }

    // Pictures and characters arrive a few frames after they are first drawn; a screenshot shows them once they have.
    private static IEnumerable<bool> UntilDrawn()
    {
        var since = Stopwatch.StartNew();
        while (Rendering.DrawingProgress.IsPending)
        {
            if (since.Elapsed > Rendering.DrawingProgress.Patience)
            {
                Log.Warning($"The screenshot is taken with pictures still being prepared after {Rendering.DrawingProgress.Patience.TotalSeconds:0} s");
                yield break;
            }

            yield return true;
        }
    }

    // It draws a frame before it looks: after undrawn frames, what is shown may not have asked for its pictures yet.
    private IEnumerable<bool> Shot(string file)
    {
        shooting = true;
        foreach (var frame in Frames(1).Concat(UntilDrawn()))
        {
            yield return frame;
        }

        ShotRequested?.Invoke(file);
        yield return true;
        shooting = false;
    }

    private static IEnumerable<bool> Tap(Vector2 point)
    {
        InputQueue.Press(point);
        yield return true;
        InputQueue.Release(point);
        yield return true;
    }

    private static IEnumerable<bool> TapObject(string path)
    {
        while (true)
        {
            // It must hold still for a frame, or a window that is still opening would move it from under the pointer.
            var before = FindReachable(path);
            yield return false;
            if (before is { } point && FindReachable(path) is { } now && Vector2.Distance(point, now) < 4)
            {
                foreach (var frame in Tap(now))
                {
                    yield return frame;
                }

                yield break;
            }
        }
    }

    // A point at which a touch reaches the object; for a label, one that reaches the component it belongs to.
    private static Vector2? FindReachable(string path)
    {
        float[] spots = [0.5f, 0.25f, 0.75f];
        foreach (var target in Stage.FindShown(path))
        {
            var owner = target is UIText and not UITextInput ? target.Parent! : target;
            foreach (var point in spots.SelectMany(y => spots.Select(x => target.LocalToGlobal(target.Size * new Vector2(x, y)))))
            {
                if (Stage.HitTest(point)?.IsWithin(owner) == true)
                {
                    return point;
                }
            }
        }

        return null;
    }

    private static IEnumerable<bool> Drag(Vector2 from, Vector2 to, bool pinching)
    {
        InputQueue.Press(from, pinching);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            yield return true;
            InputQueue.Move(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }

        // Resting before letting go leaves a scroll pane where it was dragged to, instead of flinging it on.
        for (var frame = 0; frame < 2 * DragFrames; frame++)
        {
            yield return true;
        }

        InputQueue.Release(to);
        yield return true;
    }

    // A check, not a wait: the script ends in failure at once when nothing shown is as the line says.
    private IEnumerable<bool> Expect(string what)
    {
        var words = what.Split(' ', 2, StringSplitOptions.TrimEntries);
        var setting = words.Length > 1 ? words[1].Split('=', 2) : null;
        var shown = Stage.FindShown(words[0]).ToList();
        var met = setting is [var name, var page]
            ? shown.OfType<UIComponent>().Any(found => found.GetController(name) is { } controller && (controller.SelectedPage == page || controller.SelectedIndex.ToString(CultureInfo.InvariantCulture) == page))
            : shown.Count > 0;
        if (!met)
        {
            var found = setting is [var controllerName, _] && shown.OfType<UIComponent>().Select(one => one.GetController(controllerName)).OfType<Controller>().FirstOrDefault() is { } first
                ? $"it is on page {first.SelectedIndex} ({first.SelectedPage})"
                : $"{shown.Count} such objects are shown";
            (Failure, IsDone) = ($"Script {commands[next - 1].Line} does not hold: {found}", true);
            next = commands.Count;
        }

        yield break;
    }

    // A finger's path through several points at an even pace, lifted at the last.
    private static IEnumerable<bool> Stroke(float[] xy)
    {
        const float UnitsPerFrame = 8;
        var from = new Vector2(xy[0], xy[1]);
        InputQueue.Press(from);
        for (var i = 2; i < xy.Length; i += 2)
        {
            var to = new Vector2(xy[i], xy[i + 1]);
            var frames = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / UnitsPerFrame));
            for (var frame = 1; frame <= frames; frame++)
            {
                yield return true;
                InputQueue.Move(Vector2.Lerp(from, to, (float)frame / frames));
            }

            from = to;
        }

        yield return true;
        InputQueue.Release(from);
        yield return true;
    }

    private static float[]? Numbers(string text)
    {
        var numbers = new List<float>();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!float.TryParse(word, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            {
                return null;
            }

            numbers.Add(number);
        }

        return [.. numbers];
    }

    private IEnumerable<bool>? Read(string line)
    {
        var parts = line.Split(' ', 2, StringSplitOptions.TrimEntries);
        var rest = parts.Length > 1 ? parts[1] : "";
        return (parts[0], Numbers(rest)) switch
        {
            ("wait", [>= 0 and var frames]) => Frames((int)frames),
            ("skip", [> 0 and var seconds]) => Skip((int)MathF.Ceiling(seconds * SkipFramesPerSecond)),
            ("timeout", [> 0 and var seconds]) => Do(() => patience = seconds),
            ("click", [var x, var y]) => Tap(new Vector2(x, y)),
            ("drag" or "pinch", [var x, var y, var toX, var toY]) => Drag(new Vector2(x, y), new Vector2(toX, toY), parts[0] == "pinch"),
            ("stroke", { Length: >= 4 } points) when points.Length % 2 == 0 => Stroke(points),
            ("wheel", [var x, var y, var notches]) => Do(() => InputQueue.Wheel(new Vector2(x, y), notches)).Concat(Frames(1)),
            ("quit", []) => Do(() => next = commands.Count),
            (_, []) => null,
            ("click", null) => TapObject(rest),
            ("wait-for", _) => Until(() => Stage.FindShown(rest).Any()),
            ("wait-gone", _) => Until(() => !Stage.FindShown(rest).Any()),
            ("expect", _) => Expect(rest),
            ("type", _) => Do(() => rest.Replace("\\n", "\n").Replace("\\b", "\b").ToList().ForEach(InputQueue.Type)).Concat(Frames(1)),
            ("shot", _) => Shot(rest),
            ("draw", _) when rest is "shots" or "all" => Do(() => drawsShotsOnly = rest == "shots"),
            _ => null,
        };
    }
}
