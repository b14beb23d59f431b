namespace Engine.Rendering.Batching;

/// <summary>
/// Remembers the triangles of each shape drawn in a frame, by its place in the frame's order, so that a shape drawn the same
/// way again copies them instead of tracing its rings and corners anew. Most of a steady screen stands still, and a shape that
/// moves costs a comparison only: its triangles are kept once it has been drawn the same way on two frames running.
/// </summary>
internal sealed class PaintCache(Mesh mesh)
{
    private readonly List<Entry> entries = [];
    private int next;

    /// <summary>Starts the order of a frame over.</summary>
    public void BeginFrame() => next = 0;

    /// <summary>The entry of the next shape, which copies its triangles into the mesh when it holds them for that very drawing.</summary>
    public Entry Next(in PaintKey key, out bool replayed)
    {
        if (next == entries.Count)
        {
            entries.Add(new Entry());
        }

        var entry = entries[next++];
        replayed = entry.Replay(key, mesh);
        return entry;
    }

    /// <summary>What a shape's triangles depend on.</summary>
    internal readonly record struct PaintKey(ShapeStyle Shape, Vector2 Size, Matrix3x2 Transform, float Alpha, bool Grayed, object? Atlas)
    {
        public bool Matches(in PaintKey other) => ReferenceEquals(Shape, other.Shape) && Size == other.Size && Transform == other.Transform
            && Alpha == other.Alpha && Grayed == other.Grayed && ReferenceEquals(Atlas, other.Atlas);
    }

    internal sealed class Entry
    {
        private PaintKey key;
        private bool isRecorded;
        private Vertex[] vertices = [];
        private int[] indices = [];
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
            if (vertices.Length < vertexCount)
            {
                vertices = new Vertex[vertexCount];
            }

            if (indices.Length < indexCount)
            {
                indices = new int[indexCount];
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
