using Engine.Rendering;

namespace Engine.UI;

/// <summary>A drawn shape with, optionally, a piece of art over it.</summary>
internal sealed record Look
{
    public static Look None { get; } = new();

    public ShapeStyle Shape { get; init; } = ShapeStyle.None;

    public string? Art { get; init; }

    public Color Tint { get; init; } = Color.White;

    public bool FlipX { get; init; }

    public bool FlipY { get; init; }

    public bool Stretch { get; init; }
}
