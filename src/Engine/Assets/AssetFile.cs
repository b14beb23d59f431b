using System.Text;

namespace Engine.Assets;

/// <summary>The content of one asset file, as handed to a decoder.</summary>
public sealed record AssetFile(string FullPath, byte[] Bytes)
{
    /// <summary>The file's name without folder and extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(FullPath);

    /// <summary>The content read as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
