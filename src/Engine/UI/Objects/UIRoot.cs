namespace Engine.UI;

/// <summary>Which side of the design is made to span the stage.</summary>
public enum ScreenMatchMode
{
    /// <summary>Whichever leaves all of the design in view.</summary>
    MatchWidthOrHeight,

    /// <summary>The width.</summary>
    MatchWidth,

    /// <summary>The height.</summary>
    MatchHeight,
}

/// <summary>The component the game's layers hang from. It covers the stage, in the units of the design.</summary>
public sealed class UIRoot : UIComponent
{
    internal UIRoot()
    {
        Name = "Root";
        Size = Stage.Size;
    }

    /// <summary>The root; a fresh one after the last was disposed.</summary>
    public static UIRoot Instance => Stage.Root;

    /// <summary>The font name the game asked for. Every name stands for the one font that ships with it.</summary>
    public string DefaultFont { get; set; } = "";

    /// <summary>Scales the root so that a design of this size fits the stage.</summary>
    public void SetContentScale(int designWidth, int designHeight, ScreenMatchMode mode)
    {
        var ratios = Stage.Size / Vector2.Max(new Vector2(designWidth, designHeight), Vector2.One);
        var factor = mode switch
        {
            ScreenMatchMode.MatchWidth => ratios.X,
            ScreenMatchMode.MatchHeight => ratios.Y,
            _ => MathF.Min(ratios.X, ratios.Y),
        };
        Scale = new Vector2(factor);
        Size = Stage.Size / factor;
    }
}
