namespace Engine.UI;

/// <summary>A text meant to carry markup. Every text obeys markup; this kind lets a design say that it matters.</summary>
public class UIRichText : UIText;
