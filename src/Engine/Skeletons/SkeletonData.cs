using Engine.Assets;

namespace Engine.Skeletons;

/// <summary>A skeleton asset, shared by its instances and never changed. docs/skeletons.md describes the file.</summary>
public sealed class SkeletonData
{
    private bool? hasMotion;
    private PartPlan[]? plans;

    static SkeletonData() => AssetDecoders.RegisterForAnyThread(file => Parse(file.Text), ".json");

    internal SkeletonData()
    {
    }

    /// <summary>The box the skeleton is drawn for; part positions count from its centre.</summary>
    public Vector2 Size { get; internal init; }

    /// <summary>How the box is scaled to the loader that hosts it.</summary>
    public SkeletonFit Fit { get; internal init; }

    /// <summary>The parts in drawing order, each after its parent.</summary>
    internal SkeletonPart[] Parts { get; init; } = [];

    /// <summary>Whether some part loops whatever plays, so that the clock changes the pose.</summary>
    internal bool HasMotion => hasMotion ??= Array.Exists(Parts, part => part.Motion.Length > 0);

    /// <summary>The parts as posing goes over them.</summary>
    internal PartPlan[] Plans => plans ??= Array.ConvertAll(Parts, part => new PartPlan(part));

    /// <summary>The animations, in file order.</summary>
    public IReadOnlyList<SkeletonAnimation> Animations { get; internal init; } = [];

    /// <summary>The skins, in file order.</summary>
    public IReadOnlyList<Skin> Skins { get; internal init; } = [];

    /// <summary>Reads a skeleton file, taking the templates it names from the assets folder.</summary>
    /// <exception cref="InvalidDataException">The text or one of its templates is not a valid skeleton.</exception>
    public static SkeletonData Parse(string json) =>
        Parse(json, name => File.ReadAllText(Path.Combine(Paths.Assets, "skeletons", name + ".json")));

    /// <summary>Reads a skeleton file whose templates <paramref name="readTemplate"/> gives by name.</summary>
    /// <exception cref="InvalidDataException">The text or one of its templates is not a valid skeleton.</exception>
    public static SkeletonData Parse(string json, Func<string, string> readTemplate) => SkeletonReader.Read(json, readTemplate);

    /// <summary>The animation of that name, or null.</summary>
    public SkeletonAnimation? FindAnimation(string name)
    {
        // By index: animations are looked up at every change of what a character does.
        for (int i = 0; i < Animations.Count; i++)
        {
            if (Animations[i].Name == name)
            {
                return Animations[i];
            }
        }

        return null;
    }

    /// <summary>The skin of that name, or null.</summary>
    public Skin? FindSkin(string name) => Skins.FirstOrDefault(skin => skin.Name == name);
}

/// <summary>A named choice of attachments: slot name to attachment name.</summary>
public sealed record Skin(string Name, IReadOnlyDictionary<string, string> Attachments);

/// <summary>How a skeleton's box is scaled to the size it is hosted with.</summary>
public enum SkeletonFit
{
    /// <summary>As large as fits, keeping its shape.</summary>
    Contain,

    /// <summary>As small as covers everything, keeping its shape.</summary>
    Cover,

    /// <summary>Each axis by itself.</summary>
    Stretch,

    /// <summary>Not at all.</summary>
    None,
}
