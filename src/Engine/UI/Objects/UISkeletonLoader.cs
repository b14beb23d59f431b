using Engine.Rendering;
using Engine.Skeletons;

namespace Engine.UI;

/// <summary>A frame that hosts a skeletal animation and plays it while it is shown.</summary>
public class UISkeletonLoader : UIObject
{
    private Matrix3x2 placement;

    /// <summary>The hosted skeleton.</summary>
    public Skeleton? Skeleton { get; private set; }

    /// <summary>Hosts a skeleton, fitted and centred in the loader's present size.</summary>
    public void SetSkeleton(Skeleton skeleton) => SetSkeleton(skeleton, Size, Size / 2);

    /// <summary>
    /// Hosts a skeleton in place of the last one. Its box is fitted to <paramref name="wrapSize"/> and lined up with it
    /// at <paramref name="anchor"/>, a point of the wrap box. Without a wrap size it is drawn unscaled, centred on the anchor.
    /// </summary>
    public void SetSkeleton(Skeleton skeleton, Vector2 wrapSize, Vector2 anchor)
    {
        ClearSkeleton();
        Skeleton = skeleton;
        placement = Matrix3x2.CreateTranslation(anchor);
        if (wrapSize.X > 0 && wrapSize.Y > 0)
        {
            Vector2 box = skeleton.Data.Size;
            Vector2 toCentre = (new Vector2(0.5f) - (anchor / wrapSize)) * box;
            placement = Matrix3x2.CreateTranslation(toCentre) * Matrix3x2.CreateScale(FitScale(skeleton.Data.Fit, wrapSize / box)) * placement;
        }
    }

    /// <summary>Disposes the hosted skeleton, if there is one.</summary>
    public void ClearSkeleton()
    {
        Skeleton?.Dispose();
        Skeleton = null;
    }

    /// <inheritdoc/>
    protected internal override void Update(float deltaTime)
    {
        // Completions run game code, whose failure must not stop the rest of the stage.
        try
        {
            Skeleton?.Update(deltaTime);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    /// <inheritdoc/>
    protected override void Draw(IRenderer renderer, in DrawState state) => Skeleton?.Draw(renderer, state.Then(placement));

    /// <inheritdoc/>
    protected override void OnDispose() => ClearSkeleton();

    private static Vector2 FitScale(SkeletonFit fit, Vector2 ratio) => fit switch
    {
        SkeletonFit.Contain => new Vector2(MathF.Min(ratio.X, ratio.Y)),
        SkeletonFit.Cover => new Vector2(MathF.Max(ratio.X, ratio.Y)),
        SkeletonFit.Stretch => ratio,
        _ => Vector2.One,
    };
}
