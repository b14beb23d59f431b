using Engine.Assets;

namespace Engine.Scenes;

/// <summary>A scene as stored under the built-in resource "Scenes/" + its name: a JSON array of its root objects.</summary>
internal sealed record SceneFile(SceneObject[] Templates)
{
    static SceneFile() => AssetDecoders.Register(Decode, ".json");

    private static SceneFile Decode(AssetFile file) =>
        new([.. (Json.Read<Prefab[]>(file.Text) ?? []).Select(root => root.ToTemplate(file.Name))]);
}
