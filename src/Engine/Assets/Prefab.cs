namespace Engine.Assets;

/// <summary>The file form of a scene object: its name and the assembly-qualified types of its components.</summary>
internal sealed record Prefab(string? Name, string[]? Components)
{
    public static SceneObject Decode(AssetFile file) =>
        (Json.Read<Prefab>(file.Text) ?? throw new InvalidDataException("The file describes no object.")).ToTemplate(file.Name);

    public SceneObject ToTemplate(string defaultName) =>
        SceneObject.CreateTemplate(Name ?? defaultName, (Components ?? []).Select(type => Type.GetType(type, throwOnError: true)!));
}
