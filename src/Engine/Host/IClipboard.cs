namespace Engine.Host;

/// <summary>The clipboard the host copies to.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; empty when there is none.</summary>
    string GetText();

    /// <summary>Replaces the clipboard's text; false when the system refused.</summary>
    bool TrySetText(string text);
}

/// <summary>A private clipboard, for runs without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string content = "";

    /// <inheritdoc/>
    public string GetText() => content;

    /// <inheritdoc/>
    public bool TrySetText(string text)
    {
        content = text;
        return true;
    }
}
