namespace Engine.Rendering.Batching;

/// <summary>The little a graphics device must do for <see cref="BatchRenderer"/>. Colours are premultiplied RGBA throughout.</summary>
public interface IGraphicsBackend
{
    /// <summary>Writes a rectangle of the one texture, whose size is <see cref="BatchRenderer.AtlasSize"/>, row by row.</summary>
    void Upload(int x, int y, int width, int height, ArraySegment<byte> pixels);

    /// <summary>
    /// Blends triangles onto the window, within the scissor box. Untextured ones need not sample the texture; opaque ones
    /// cover all they touch within the box with full opacity, and need not be blended.
    /// </summary>
    void Draw(Mesh mesh, Box scissor, bool textured, bool opaque);
}
