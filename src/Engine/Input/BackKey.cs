namespace Engine.Input;

/// <summary>The device's back key: Escape on the desktop. Listeners run on the main thread, in the frame the key went down.</summary>
public static class BackKey
{
    private static Action? pressed;

    static BackKey() => RunScope.OnReset(() => pressed = null);

    /// <summary>Raised when the key goes down.</summary>
    public static event Action? Pressed
    {
        add => pressed += value;
        remove => pressed -= value;
    }

    /// <summary>Tells the listeners that the key went down.</summary>
    public static void Press() => pressed?.Invoke();
}
