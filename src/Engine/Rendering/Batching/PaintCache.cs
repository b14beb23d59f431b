namespace Engine.Rendering.Batching;

/// <summary>
/// Remembers the triangles of each shape and picture drawn in a frame, by its place in the frame's order, so that one drawn the
/// same way again copies them instead of tracing its rings and corners, or looking its picture up, anew. Most of a steady screen
/// stands still, and a thing that moves costs a comparison only: its triangles are kept once it has been drawn the same way on
/// two frames running.
/// </summary>
internal sealed class PaintCache(Mesh mesh, bool enabled = true)
{
    private readonly List<Entry> entries = [];
    private int next;

    /// <summary>Starts the order of a frame over.</summary>
    public void BeginFrame() => next = 0;

    /// <summary>The entry of the next shape or picture, which copies its triangles into the mesh when it holds them for that very drawing.</summary>
    public Entry Next(in PaintKey key, out bool replayed)
    {
        if (next == entries.Count)
        {
            // In a good stock at once: a screen that shows a few more things than ever before does not allocate again soon.
            for (var more = (entries.Count / 2) + 64; more > 0; more--)
            {
                entries.Add(new Entry());
            }
        }

        var entry = entries[next++];
        replayed = enabled && entry.Replay(key, mesh);
        return entry;
    }

    /// <summary>What the triangles of a shape or a picture depend on: the thing itself, its box, tint, transform and state, and the atlas.</summary>
    internal readonly record struct PaintKey(object Subject, Vector4 Box, Color Tint, Matrix3x2 Transform, float Alpha, bool Grayed, object? Atlas)
    {
        public static PaintKey Of(ShapeStyle shape, Vector2 size, in Matrix3x2 transform, in DrawState state, object? atlas) =>
            new(shape, new Vector4(size, 0, 0), default, transform, state.Alpha, state.Grayed, atlas);

        public static PaintKey Of(Picture picture, Box area, Color tint, in Matrix3x2 transform, in DrawState state, object atlas) =>
            new(picture, new Vector4(area.Position, area.Size.X, area.Size.Y), tint, transform, state.Alpha, state.Grayed, atlas);

        public bool Matches(in PaintKey other) => ReferenceEquals(Subject, other.Subject) && Box == other.Box && Tint == other.Tint
            && Transform == other.Transform && Alpha == other.Alpha && Grayed == other.Grayed && ReferenceEquals(Atlas, other.Atlas);
    }

    internal sealed class Entry
    {
        // One stamp: a grid of 4 by 4 corners, 9 quads; a picture takes one quad.
        private const int SpareVertices = 16;
        private const int SpareIndices = 54;

        private PaintKey key;
        private bool isRecorded;

        // Ready for the usual stamp or picture, so that a thing that comes to rest later, and is kept then, allocates nothing.
        private Vertex[] vertices = new Vertex[SpareVertices];
        private int[] indices = new int[SpareIndices];
        private int vertexCount;
        private int indexCount;
        private int firstVertex;
        private int firstIndex;
        private bool recording;

        /// <summary>Copies the kept triangles for a drawing like the last; otherwise takes the new drawing as the one to compare with.</summary>
        public bool Replay(in PaintKey drawing, Mesh target)
        {
            recording = false;
            if (!key.Matches(drawing))
            {
                (key, isRecorded) = (drawing, false);
                return false;
            }

            if (isRecorded)
            {
                target.Append(vertices.AsSpan(0, vertexCount), indices.AsSpan(0, indexCount));
                return true;
            }

            (recording, firstVertex, firstIndex) = (true, target.VertexCount, target.IndexCount);
            return false;
        }

        /// <summary>
        /// Keeps what was painted since <see cref="Replay"/>, if the drawing was the same as last frame's. A painting that the atlas
        /// interrupted by starting over went on in a new batch, and is not kept.
        /// </summary>
        public void Keep(Mesh source, object atlasAfter)
        {
            if (!recording || (key.Atlas is not null && !ReferenceEquals(key.Atlas, atlasAfter)) || source.VertexCount < firstVertex || source.IndexCount < firstIndex)
            {
                return;
            }

            (vertexCount, indexCount) = (source.VertexCount - firstVertex, source.IndexCount - firstIndex);

            // Room to spare, as the things drawn at one place of the order change when something comes or goes before them.
            if (vertices.Length < vertexCount)
            {
                vertices = new Vertex[Math.Max(vertexCount, Math.Max(2 * vertices.Length, SpareVertices))];
            }

            if (indices.Length < indexCount)
            {
                indices = new int[Math.Max(indexCount, Math.Max(2 * indices.Length, SpareIndices))];
            }

            source.Vertices.AsSpan(firstVertex, vertexCount).CopyTo(vertices);
            for (var i = 0; i < indexCount; i++)
            {
                indices[i] = source.Indices[firstIndex + i] - firstVertex;
            }

            isRecorded = true;
        }
    }
}
