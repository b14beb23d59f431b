namespace Engine.UI;

/// <summary>A picture fixed by the design: art, an image item or a drawn shape.</summary>
public class UIImage : UIPicture;
