namespace Game.Bridge;

/// <summary>Something to share on a platform.</summary>
public sealed class ShareInfo
{
    /// <summary>Where to share.</summary>
    public string? platform;

    /// <summary>The headline.</summary>
    public string? title;

    /// <summary>Address of the picture.</summary>
    public string? imageUrl;

    /// <summary>The message.</summary>
    public string? text;

    /// <summary>Query handed to whoever opens the link.</summary>
    public string? query;

    /// <summary>The link.</summary>
    public string? url;

    /// <summary>Address of the QR code.</summary>
    public string? qrcodeUrl;

    /// <summary>Runs once shared.</summary>
    public Action? Success;

    /// <summary>Runs when sharing failed.</summary>
    public Action? Fail;
}
