namespace Game.Core;

/// <summary>Marks a window that only decorates the screen (toasts, flying rewards), so queued popups need not wait for it.</summary>
public interface INonBlockingWindow;
