namespace Engine.Rendering;

/// <summary>What a drawn thing inherits from the objects above it.</summary>
/// <param name="Transform">Maps local coordinates onto the stage; may turn and mirror.</param>
/// <param name="Alpha">Opacity, 0 to 1.</param>
/// <param name="Grayed">Whether colours are drained to gray.</param>
public readonly record struct DrawState(Matrix3x2 Transform, float Alpha, bool Grayed)
{
    /// <summary>Opaque, in colour, in stage coordinates.</summary>
    public static DrawState Identity => new(Matrix3x2.Identity, 1, false);

    /// <summary>The state of something placed inside this one.</summary>
    public DrawState Then(in Matrix3x2 local, float alpha = 1, bool grayed = false) =>
        new(local * Transform, Alpha * alpha, Grayed || grayed);
}
