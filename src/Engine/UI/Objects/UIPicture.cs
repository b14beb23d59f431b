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
    private ShapeStyle shape = ShapeStyle.None;
    private Look look = Look.None;
    private Picture? art;
    private string? url;
    private Look sourceLook = Look.None;
    private Picture? sourceArt;
    private DrawingPlan plan;
    private bool planIsStale = true;

    /// <summary>The shape drawn beneath any art.</summary>
    public ShapeStyle Shape
    {
        get => shape;
        set => (shape, planIsStale) = (value, true);
    }

    /// <summary>The colour the art is multiplied by.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The name of a picture in assets/art to show.</summary>
    public string? Art
    {
        get => art?.Name;
        set => (art, planIsStale) = (value is null ? null : Picture.FromArt(value), true);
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

            (url, planIsStale) = (value, true);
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
            (look, planIsStale) = (design.Look, true);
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

    /// <summary>
    /// Reads ahead the picture of the image item an address names, as showing it would: for a view still unseen, so that the
    /// frame that shows it finds the picture known. An address of anything else is left alone.
    /// </summary>
    public static void PrepareSource(string? address)
    {
        if (address is not null && UIPackage.GetItemByUrl(address) is { Kind: ItemKind.Image } item && item.Root.Look.Art is { } art)
        {
            _ = Picture.FromArt(art);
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
        planIsStale = true;
        return true;
    }

    private protected virtual void Unload() => (sourceLook, sourceArt, planIsStale) = (Look.None, null, true);

    private protected void ShowSource(Picture picture) => (sourceArt, planIsStale) = (picture, true);

    private bool Catches(ShapeStyle shape, Vector2 point) => shape.IsFilled && shape.Contains(point, Size);

    // What to draw follows from the shape, the art and the looks alone, and is worked out again only when one of them changes.
    private DrawingPlan Plan()
    {
        if (planIsStale)
        {
            var shadowIsForArt = !shape.IsFilled && (art is not null || url is not null || this is UILoader);
            var source = sourceLook.Shape;
            plan = new DrawingPlan(
                new Vector2(look.FlipX != sourceLook.FlipX ? -1 : 1, look.FlipY != sourceLook.FlipY ? -1 : 1),
                shape.IsVisible && (!shadowIsForArt || shape.Rim.IsVisible),
                shadowIsForArt ? shape.Shadow : default,
                source.IsFilled || source.Rim.IsVisible || (sourceArt is null && source.IsVisible),
                shadowIsForArt && shape.Shadow.IsVisible ? shape.Shadow : source.IsFilled ? default : source.Shadow,
                look.Stretch || sourceLook.Stretch);
            planIsStale = false;
        }

        return plan;
    }

    private void DrawWhole(IRenderer renderer, in DrawState state)
    {
        var plan = Plan();
        var flipped = plan.Flip == Vector2.One ? state : state.Then(Matrix3x2.CreateScale(plan.Flip, Size / 2));
        if (plan.DrawsShape)
        {
            renderer.DrawShape(shape, Size, flipped);
        }

        if (art is not null)
        {
            DrawArt(renderer, art, Tint, plan.ArtShadow, plan.Stretch, flipped);
        }

        if (plan.DrawsSourceShape)
        {
            renderer.DrawShape(sourceLook.Shape, Size, flipped);
        }

        if (sourceArt is not null)
        {
            DrawArt(renderer, sourceArt, Tint == Color.White ? sourceLook.Tint : Tint, plan.SourceShadow, plan.Stretch, flipped);
        }
    }

    private void DrawArt(IRenderer renderer, Picture picture, Color tint, Shadow shadow, bool stretch, in DrawState state)
    {
        var box = new Box(Vector2.Zero, Size);
        var area = stretch ? box : box.Fit(picture.Size);
        if (shadow.IsVisible)
        {
            renderer.DrawPicture(picture, area with { Position = area.Position + new Vector2(0, shadow.OffsetY) }, shadow.Color, state);
        }

        renderer.DrawPicture(picture, area, tint, state);
    }

    private readonly record struct DrawingPlan(Vector2 Flip, bool DrawsShape, Shadow ArtShadow, bool DrawsSourceShape, Shadow SourceShadow, bool Stretch);
}
