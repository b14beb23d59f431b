using Engine.Rendering;
using Engine.UI.Definitions;

namespace Engine.UI;

/// <summary>How a partly filled picture is cut.</summary>
public enum FillMethod
{
    /// <summary>It is always whole.</summary>
    None,

    /// <summary>It grows from the left.</summary>
    Horizontal,

    /// <summary>It grows from the bottom.</summary>
    Vertical,

    /// <summary>It sweeps clockwise from the top.</summary>
    Radial,
}

/// <summary>What graphs, images and loaders share: a shape, art over it, and an image item over that.</summary>
public abstract class UIPicture : UIObject
{
    private Look look = Look.None;
    private Picture? art;
    private string? url;
    private Look sourceLook = Look.None;
    private Picture? sourceArt;

    /// <summary>The shape drawn beneath any art.</summary>
    public ShapeStyle Shape { get; set; } = ShapeStyle.None;

    /// <summary>The colour the art is multiplied by.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The name of a picture in assets/art to show.</summary>
    public string? Art
    {
        get => art?.Name;
        set => art = value is null ? null : Picture.FromArt(value);
    }

    /// <summary>How <see cref="FillAmount"/> cuts it.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>How much of it shows, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>The address of what it shows; null or empty for nothing. One that leads nowhere shows nothing and logs a warning.</summary>
    public string? Url
    {
        get => url;
        set
        {
            if (url == value)
            {
                return;
            }

            url = value;
            Unload();
            if (!string.IsNullOrEmpty(value) && !TryLoad(value))
            {
                Log.Warning($"{this} cannot show '{value}'.");
            }
        }
    }

    /// <inheritdoc/>
    public override string? Icon
    {
        get => Url;
        set => Url = value;
    }

    /// <summary>Whether a point of the parent's content lies inside its shape, painted or not.</summary>
    internal bool ShapeContains(Vector2 pointInParent) =>
        Matrix3x2.Invert(LocalTransform, out var inverse) && Shape.Contains(Vector2.Transform(pointInParent, inverse), Size);

    internal override UIObject? HitTestLocal(Vector2 point) =>
        base.HitTestLocal(point) ?? (Catches(Shape, point) || Catches(sourceLook.Shape, point) ? this : null);

    internal override void Prepare(ObjectDefinition design)
    {
        base.Prepare(design);
        FillMethod = design.Kind == ObjectKind.Instance ? FillMethod : design.FillMethod;
    }

    internal override void Apply(ObjectDefinition design, Traits traits)
    {
        base.Apply(design, traits);
        if (traits.HasFlag(Traits.Look) && design.Kind != ObjectKind.Instance)
        {
            look = design.Look;
            (Shape, Art, Tint) = (look.Shape, look.Art, look.Tint);
        }

        FillAmount = traits.HasFlag(Traits.Amount) ? design.FillAmount : FillAmount;
    }

    /// <inheritdoc/>
    protected override void Draw(IRenderer renderer, in DrawState state)
    {
        var method = FillAmount >= 1 ? FillMethod.None : FillMethod;
        switch (method)
        {
            case FillMethod.None:
                DrawWhole(renderer, state);
                break;
            case FillMethod.Radial when FillAmount > 0:
                renderer.PushPieMask(Size, FillAmount, state);
                try
                {
                    DrawWhole(renderer, state);
                }
                finally
                {
                    renderer.PopMask();
                }

                break;
            case FillMethod.Horizontal or FillMethod.Vertical when FillAmount > 0:
                var shown = method == FillMethod.Horizontal ? new Vector2(Width * FillAmount, Height) : new Vector2(Width, Height * FillAmount);
                renderer.PushClip(new Box(new Vector2(0, Height - shown.Y), shown), state);
                try
                {
                    DrawWhole(renderer, state);
                }
                finally
                {
                    renderer.PopClip();
                }

                break;
        }
    }

    private protected virtual bool TryLoad(string address)
    {
        if (UIPackage.GetItemByUrl(address) is not { Kind: ItemKind.Image } item)
        {
            return false;
        }

        sourceLook = item.Root.Look;
        sourceArt = sourceLook.Art is null ? null : Picture.FromArt(sourceLook.Art);
        return true;
    }

    private protected virtual void Unload() => (sourceLook, sourceArt) = (Look.None, null);

    private protected void ShowSource(Picture picture) => sourceArt = picture;

    private bool Catches(ShapeStyle shape, Vector2 point) => shape.IsFilled && shape.Contains(point, Size);

    private void DrawWhole(IRenderer renderer, in DrawState state)
    {
        var flip = new Vector2(look.FlipX != sourceLook.FlipX ? -1 : 1, look.FlipY != sourceLook.FlipY ? -1 : 1);
        var flipped = flip == Vector2.One ? state : state.Then(Matrix3x2.CreateScale(flip, Size / 2));
        var shadowIsForArt = !Shape.IsFilled && (art is not null || url is not null || this is UILoader);
        if (Shape.IsVisible && (!shadowIsForArt || Shape.Rim.IsVisible))
        {
            renderer.DrawShape(Shape, Size, flipped);
        }

        DrawArt(renderer, art, Tint, shadowIsForArt ? Shape.Shadow : default, flipped);
        if (sourceLook.Shape.IsFilled || sourceLook.Shape.Rim.IsVisible || (sourceArt is null && sourceLook.Shape.IsVisible))
        {
            renderer.DrawShape(sourceLook.Shape, Size, flipped);
        }

        var sourceShadow = shadowIsForArt && Shape.Shadow.IsVisible ? Shape.Shadow : sourceLook.Shape.IsFilled ? default : sourceLook.Shape.Shadow;
        DrawArt(renderer, sourceArt, Tint == Color.White ? sourceLook.Tint : Tint, sourceShadow, flipped);
    }

    private void DrawArt(IRenderer renderer, Picture? picture, Color tint, Shadow shadow, in DrawState state)
    {
        if (picture is null)
        {
            return;
        }

        var box = new Box(Vector2.Zero, Size);
        var area = look.Stretch || sourceLook.Stretch ? box : box.Fit(picture.Size);
        if (shadow.IsVisible)
        {
            renderer.DrawPicture(picture, area with { Position = area.Position + new Vector2(0, shadow.OffsetY) }, shadow.Color, state);
        }

        renderer.DrawPicture(picture, area, tint, state);
    }
}
