namespace Engine.Skeletons;

/// <summary>A bone with a slot: it carries its children and may show one attachment.</summary>
internal sealed class SkeletonPart
{
    /// <summary>What tracks, skins and callers call it; several parts may share a name and then act as one.</summary>
    public string? Name { get; init; }

    /// <summary>What it shows in the setup pose.</summary>
    public Attachment? Attachment { get; init; }

    /// <summary>What it can show instead, by name.</summary>
    public IReadOnlyDictionary<string, Attachment>? Attachments { get; init; }

    /// <summary>The index of its parent; -1 at the top.</summary>
    public int Parent { get; init; }

    public Pose Setup { get; init; }

    /// <summary>Drawn only while an animation that lists it plays.</summary>
    public bool Hidden { get; init; }

    /// <summary>Loops that run whatever animation plays.</summary>
    public Track[] Motion { get; init; } = [];

    /// <summary>Seconds by which its loops run ahead, so that copies do not move in step.</summary>
    public float Lead { get; init; }
}

/// <summary>What posing needs of a part every frame, kept side by side with the other parts' for a quick pass over them.</summary>
internal readonly struct PartPlan(SkeletonPart part)
{
    /// <summary>The setup pose as a transform, for a part that no track moves.</summary>
    public readonly Matrix3x2 SetupMatrix = part.Setup.ToMatrix();

    /// <summary>The setup pose's alpha; 0 when it is scaled to nothing.</summary>
    public readonly float SetupAlpha = part.Setup.Scale.X == 0 || part.Setup.Scale.Y == 0 ? 0 : part.Setup.Alpha;

    public readonly int Parent = part.Parent;

    public readonly bool Hidden = part.Hidden;

    public readonly bool HasMotion = part.Motion.Length > 0;
}
