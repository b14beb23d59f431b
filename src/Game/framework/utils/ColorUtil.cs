namespace Game.Framework;

/// <summary>Colour helpers.</summary>
public static class ColorUtil
{
    /// <summary>The colour of an HTML colour text; white when it cannot be read.</summary>
    public static Color GetColorByHtmlString(string? text) => Color.TryParse(text, out Color color) ? color : Color.White;
}
