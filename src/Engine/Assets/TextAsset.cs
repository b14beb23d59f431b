namespace Engine.Assets;

/// <summary>A text file loaded as an asset.</summary>
public sealed record TextAsset(string Name, string Text)
{
    static TextAsset() => AssetDecoders.Register(file => new TextAsset(file.Name, file.Text), ".json", ".txt", ".bytes");
}
