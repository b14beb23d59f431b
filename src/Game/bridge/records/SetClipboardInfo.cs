namespace Game.Bridge;

/// <summary>A request to copy a text.</summary>
public sealed class SetClipboardInfo
{
    /// <summary>The text.</summary>
    public string? data;

    /// <summary>Runs when the text is on the clipboard.</summary>
    public Action? Success;

    /// <summary>Runs when the host could not copy it.</summary>
    public Action? Fail;
}
