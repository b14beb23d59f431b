namespace Engine.Host;

/// <summary>A component the host can send messages to, by the name of its scene object.</summary>
public interface INativeMessageReceiver
{
    /// <summary>Receives one message, on the main thread.</summary>
    void OnNativeListener(string? str);
}
