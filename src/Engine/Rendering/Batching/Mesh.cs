using System.Runtime.InteropServices;

namespace Engine.Rendering.Batching;

/// <summary>A corner of a triangle: window pixels, a premultiplied colour with red in the low byte, and a place in the atlas from 0 to 1.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct Vertex(Vector2 Position, uint Color, Vector2 Uv)
{
    internal static Vector4 Premultiply(Color color, in DrawState state)
    {
        var rgb = state.Grayed ? new Vector3(Luminance(color.R, color.G, color.B)) : new Vector3(color.R, color.G, color.B);
        return new Vector4(rgb, 255) * (color.A / 255f * Math.Clamp(state.Alpha, 0, 1));
    }

    internal static float Luminance(float red, float green, float blue) => (0.299f * red) + (0.587f * green) + (0.114f * blue);

    internal static uint Pack(Vector4 color) =>
        (uint)(int)(color.X + 0.5f) | ((uint)(int)(color.Y + 0.5f) << 8) | ((uint)(int)(color.Z + 0.5f) << 16) | ((uint)(int)(color.W + 0.5f) << 24);

    internal static Vector4 Unpack(uint color) => new(color & 255, (color >> 8) & 255, (color >> 16) & 255, color >> 24);

    internal static Vertex Lerp(Vertex from, Vertex to, float t) =>
        new(Vector2.Lerp(from.Position, to.Position, t), Pack(Vector4.Lerp(Unpack(from.Color), Unpack(to.Color), t)), Vector2.Lerp(from.Uv, to.Uv, t));
}

/// <summary>
/// Indexed triangles in arrays that grow once and are then reused. Each filling of the arrays from empty is a build; triangles
/// only ever go at the end, so what a build placed stays in the arrays until the next build reaches it.
/// </summary>
public sealed class Mesh
{
    /// <summary>How many vertices a new mesh has room for.</summary>
    public const int FirstVertexRoom = 1024;

    /// <summary>How many indices a new mesh has room for.</summary>
    public const int FirstIndexRoom = 4096;

    private static long lastBuild;
    private Vertex[] vertices = new Vertex[FirstVertexRoom];
    private int[] indices = new int[FirstIndexRoom];
    private long build = Interlocked.Increment(ref lastBuild);
    private long previousBuild = -1;

    /// <summary>The vertices; only the first <see cref="VertexCount"/> count.</summary>
    public Vertex[] Vertices => vertices;

    /// <summary>Three indices for each triangle; only the first <see cref="IndexCount"/> count.</summary>
    public int[] Indices => indices;

    /// <summary>The number of vertices.</summary>
    public int VertexCount { get; private set; }

    /// <summary>The number of indices.</summary>
    public int IndexCount { get; private set; }

    /// <summary>Which filling of its arrays this is: no two, of any mesh, are the same.</summary>
    internal long Build => build;

    /// <summary>Empties it, starting a new build over what the last one left in the arrays.</summary>
    internal void Clear() => (VertexCount, IndexCount, previousBuild, build) = (0, 0, build, Interlocked.Increment(ref lastBuild));

    /// <summary>Trades arrays, and what they hold, with another mesh: a mesh can be filled in the arrays of another without a copy.</summary>
    internal void SwapWith(Mesh other)
    {
        (vertices, other.vertices) = (other.vertices, vertices);
        (indices, other.indices) = (other.indices, indices);
        (build, other.build) = (other.build, build);
        (previousBuild, other.previousBuild) = (other.previousBuild, previousBuild);
        (VertexCount, other.VertexCount) = (other.VertexCount, VertexCount);
        (IndexCount, other.IndexCount) = (other.IndexCount, IndexCount);
    }

    /// <summary>
    /// Adds triangles kept from before, as <see cref="Append"/>, and tells where they went. When the last build of these arrays
    /// placed them just where they would go now, they are still there, and only counted.
    /// </summary>
    internal (long Build, int Vertex, int Index) AppendKept(ReadOnlySpan<Vertex> more, ReadOnlySpan<int> relativeIndices, (long Build, int Vertex, int Index) placedBefore)
    {
        var place = (build, VertexCount, IndexCount);
        if (placedBefore == (previousBuild, VertexCount, IndexCount))
        {
            (VertexCount, IndexCount) = (VertexCount + more.Length, IndexCount + relativeIndices.Length);
        }
        else
        {
            Append(more, relativeIndices);
        }

        return place;
    }

    /// <summary>Takes the triangles of another mesh in place of its own.</summary>
    internal void CopyFrom(Mesh other)
    {
        Clear();
        Append(other.vertices.AsSpan(0, other.VertexCount), other.indices.AsSpan(0, other.IndexCount));
    }

    internal void Add(in Vertex vertex)
    {
        var at = VertexCount;
        if ((uint)at >= (uint)vertices.Length)
        {
            MakeRoom(1, 0);
        }

        vertices[at] = vertex;
        VertexCount = at + 1;
    }

    internal void AddTriangle(int a, int b, int c)
    {
        var at = IndexCount;
        if (at + 3 > indices.Length)
        {
            MakeRoom(0, 3);
        }

        var into = indices.AsSpan(at, 3);
        (into[0], into[1], into[2]) = (a, b, c);
        IndexCount = at + 3;
    }

    /// <summary>Adds triangles kept from before, whose indices count from their own first vertex.</summary>
    internal void Append(ReadOnlySpan<Vertex> more, ReadOnlySpan<int> relativeIndices)
    {
        MakeRoom(more.Length, relativeIndices.Length);

        more.CopyTo(vertices.AsSpan(VertexCount));
        var into = indices.AsSpan(IndexCount, relativeIndices.Length);
        var (first, i) = (VertexCount, 0);
        for (var shift = new Vector<int>(first); i + Vector<int>.Count <= into.Length; i += Vector<int>.Count)
        {
            (new Vector<int>(relativeIndices[i..]) + shift).CopyTo(into[i..]);
        }

        for (; i < into.Length; i++)
        {
            into[i] = relativeIndices[i] + first;
        }

        (VertexCount, IndexCount) = (VertexCount + more.Length, IndexCount + relativeIndices.Length);
    }

    /// <summary>Two triangles over four corners given in order around the quad.</summary>
    internal void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A rectangle of the atlas stretched over a box.</summary>
    internal void AddSprite(Box area, in Matrix3x2 toWindow, Box pixels, uint color)
    {
        var (first, at) = (VertexCount, IndexCount);
        if (first + 4 > vertices.Length || at + 6 > indices.Length)
        {
            MakeRoom(4, 6);
        }

        var corner = Vector2.Transform(area.Position, toWindow);
        var across = new Vector2(toWindow.M11, toWindow.M12) * area.Size.X;
        var down = new Vector2(toWindow.M21, toWindow.M22) * area.Size.Y;
        var (from, to) = (pixels.Position / BatchRenderer.AtlasSize, pixels.End / BatchRenderer.AtlasSize);
        var corners = vertices.AsSpan(first, 4);
        corners[0] = new Vertex(corner, color, from);
        corners[1] = new Vertex(corner + across, color, new Vector2(to.X, from.Y));
        corners[2] = new Vertex(corner + across + down, color, to);
        corners[3] = new Vertex(corner + down, color, new Vector2(from.X, to.Y));
        var quad = indices.AsSpan(at, 6);
        (quad[0], quad[1], quad[2], quad[3], quad[4], quad[5]) = (first, first + 1, first + 2, first, first + 2, first + 3);
        (VertexCount, IndexCount) = (first + 4, at + 6);
    }

    /// <summary>
    /// Asked, before the arrays grow, for the vertices and indices they must hold: true once it has traded them, with
    /// <see cref="TradeArrays"/>, for large enough ones.
    /// </summary>
    internal Func<int, int, bool>? Outgrown { get; set; }

    /// <summary>
    /// Takes the arrays of another mesh, and what this one holds into them, giving it its own: larger ones kept for another
    /// place serve where they are needed now, rather than new ones. With <paramref name="keepTheirs"/> what the other holds
    /// goes into these, which must have room for it; otherwise the other is left empty.
    /// </summary>
    internal void TradeArrays(Mesh other, bool keepTheirs)
    {
        if (keepTheirs)
        {
            Exchange(vertices.AsSpan(), other.vertices.AsSpan(), Math.Max(VertexCount, other.VertexCount));
            Exchange(indices.AsSpan(), other.indices.AsSpan(), Math.Max(IndexCount, other.IndexCount));
        }
        else
        {
            vertices.AsSpan(0, VertexCount).CopyTo(other.vertices);
            indices.AsSpan(0, IndexCount).CopyTo(other.indices);
            (other.VertexCount, other.IndexCount, other.previousBuild, other.build) = (0, 0, -1, Interlocked.Increment(ref lastBuild));
        }

        (vertices, other.vertices) = (other.vertices, vertices);
        (indices, other.indices) = (other.indices, indices);

        // What lies beyond this build's triangles in the arrays taken is no build's that anything kept refers to.
        previousBuild = Interlocked.Increment(ref lastBuild);
    }

    /// <summary>Grows the arrays, keeping what they hold, until the given amount more fits.</summary>
    private void MakeRoom(int moreVertices, int moreIndices)
    {
        var (neededVertices, neededIndices) = (VertexCount + moreVertices, IndexCount + moreIndices);
        if ((neededVertices > vertices.Length || neededIndices > indices.Length) && Outgrown?.Invoke(neededVertices, neededIndices) == true)
        {
            return;
        }

        Grow(ref vertices, neededVertices);
        Grow(ref indices, neededIndices);
    }

    private static void Exchange<T>(Span<T> one, Span<T> other, int count)
    {
        for (var i = 0; i < count; i++)
        {
            (one[i], other[i]) = (other[i], one[i]);
        }
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length)
        {
            return;
        }

        var room = array.Length * 2;
        while (needed > room)
        {
            room *= 2;
        }

        Array.Resize(ref array, room);
    }
}
