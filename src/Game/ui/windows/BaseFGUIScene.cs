namespace Game.UI;

/// <summary>A full-screen view. One shows at a time, always on the bottom layer.</summary>
public abstract class BaseFGUIScene : BaseFGUIWindow;
