namespace Engine.Skeletons;

/// <summary>Where a part stands relative to its parent. Rotation is in degrees, clockwise.</summary>
internal record struct Pose(Vector2 Position, float Rotation, Vector2 Scale, float Alpha)
{
    public readonly Matrix3x2 ToMatrix()
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(Rotation));
        return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, Position.X, Position.Y);
    }
}
