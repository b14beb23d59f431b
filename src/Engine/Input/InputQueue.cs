namespace Engine.Input;

/// <summary>Where the window, scripts and tests put input. It is delivered at the start of the next frame; positions are the stage's.</summary>
public static class InputQueue
{
    private static readonly Queue<InputEvent> Pending = new();

    static InputQueue() => RunScope.OnReset(Pending.Clear);

    /// <summary>A touch begins. With <paramref name="pinching"/> (the control key), dragging up or down pinches.</summary>
    public static void Press(Vector2 position, bool pinching = false) => Add(new InputEvent(pinching ? InputKind.PressToPinch : InputKind.Press, position));

    /// <summary>The pointer moves.</summary>
    public static void Move(Vector2 position) => Add(new InputEvent(InputKind.Move, position));

    /// <summary>The touch ends.</summary>
    public static void Release(Vector2 position) => Add(new InputEvent(InputKind.Release, position));

    /// <summary>A touch begins and ends in one place.</summary>
    public static void Click(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    /// <summary>The wheel turns; positive is away from the player, which scrolls up and zooms in.</summary>
    public static void Wheel(Vector2 position, float notches) => Add(new InputEvent(InputKind.Wheel, position, notches));

    /// <summary>A character is typed; backspace and return come as their control characters.</summary>
    public static void Type(char character) => Add(new InputEvent(InputKind.Character, default, Character: character));

    internal static bool TryTake(out InputEvent input) => Pending.TryDequeue(out input);

    private static void Add(InputEvent input)
    {
        UI.Stage.Start();
        Pending.Enqueue(input);
    }
}

internal enum InputKind
{
    Press,
    PressToPinch,
    Move,
    Release,
    Wheel,
    Character,
}

internal readonly record struct InputEvent(InputKind Kind, Vector2 Position, float Notches = 0, char Character = '\0');
