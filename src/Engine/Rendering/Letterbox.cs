namespace Engine.Rendering;

/// <summary>Where the stage sits in a window of another shape.</summary>
public readonly record struct Letterbox
{
    /// <summary>The largest centred view of the stage that fits the window, starting on a whole pixel.</summary>
    public Letterbox(Vector2 stage, Vector2 window)
    {
        Scale = MathF.Max(MathF.Min(window.X / stage.X, window.Y / stage.Y), 0.001f);
        Area = new Box(Vector2.Round((window - (stage * Scale)) / 2), stage * Scale);
    }

    /// <summary>Pixels per stage unit.</summary>
    public float Scale { get; }

    /// <summary>The pixels the stage covers.</summary>
    public Box Area { get; }

    /// <summary>Maps the stage onto the window.</summary>
    public Matrix3x2 ToWindow => new(Scale, 0, 0, Scale, Area.Position.X, Area.Position.Y);

    /// <summary>The point of the stage under a pixel.</summary>
    public Vector2 ToStage(Vector2 pixel) => (pixel - Area.Position) / Scale;
}
