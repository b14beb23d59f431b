namespace Engine.Host;

/// <summary>What the game can be running on.</summary>
public enum RuntimePlatform
{
    Desktop,
    Editor,
    Android,
    IPhone,
}

/// <summary>The platform the engine reports to the game.</summary>
public static class HostPlatform
{
    static HostPlatform() => RunScope.OnReset(() => Current = RuntimePlatform.Desktop);

    /// <summary>Set before the game launches.</summary>
    public static RuntimePlatform Current { get; set; }
}
