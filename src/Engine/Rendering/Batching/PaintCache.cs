using System.Runtime.CompilerServices;

namespace Engine.Rendering.Batching;

/// <summary>
/// Remembers the triangles of each shape drawn in a frame, by the drawing itself, so that one drawn the same way again copies
/// them instead of tracing its rings or stamping its corners anew. Pictures are looked up every frame, as the atlas follows the
/// size each is shown at. Most of a steady screen stands still, and a thing that moves costs a comparison only: its triangles
/// are kept once it has been drawn the same way on two frames running. The drawings of a frame mostly come in the order of the
/// last, which is tried first; one that does not is looked up by its drawing, so that a shape coming, going or changing place
/// costs only itself. Kept triangles stay where they are in one store for as long as they are drawn; the room of those no
/// longer drawn is taken back when the store fills, by moving the rest into a second store, so that things coming and going
/// allocate nothing once the stores have a quarter more room than the busiest frame keeps.
/// </summary>
internal sealed class PaintCache(Mesh mesh, bool enabled = true)
{
    private readonly Dictionary<PaintKey, Entry> byDrawing = new(1024, DrawingComparer.Instance);
    private readonly Stack<Entry> unused = new();
    private readonly Mesh mesh = mesh;
    private List<Entry> previous = [];
    private List<Entry> current = [];
    private Store store = new();
    private Store spare = new();
    private long frame;
    private int next;
    private int previousTaken;

    // By place in the last frame's order: whether this frame has drawn that entry again.
    private bool[] taken = new bool[1024];

    /// <summary>Starts the order of a frame over; what the last frame kept is what this one can copy.</summary>
    public void BeginFrame()
    {
        // What the frame before the last drew, and the last did not, can no longer be copied: its entry serves again.
        for (var place = 0; previousTaken < previous.Count && place < previous.Count; place++)
        {
            if (!taken[place])
            {
                previous[place].DrawnInFrame = -1;
                unused.Push(previous[place]);
            }
        }

        Array.Clear(taken, 0, Math.Min(previous.Count, taken.Length));
        (previous, current) = (current, previous);
        current.Clear();
        (next, previousTaken) = (0, 0);
        frame++;
        if (taken.Length < previous.Count)
        {
            taken = new bool[previous.Count * 2];
        }

        // Drawings that came and went stay behind in the look-up, where only a check tells them from the living: once they are many, it starts over.
        if (byDrawing.Count > (4 * previous.Count) + 1024)
        {
            byDrawing.Clear();
            foreach (var entry in previous)
            {
                byDrawing[entry.Key] = entry;
            }
        }
    }

    /// <summary>The entry of the next shape, which copies its triangles into the mesh when it holds them for that very drawing.</summary>
    public Entry Next(in PaintKey key, out bool replayed)
    {
        Entry entry;
        var known = true;
        if (next < previous.Count && !taken[next] && previous[next].Holds(key))
        {
            entry = previous[next++];
        }
        else if (byDrawing.TryGetValue(key, out var found) && found.DrawnInFrame == frame - 1 && found.Holds(key))
        {
            // The same drawing elsewhere in the last frame's order: the order goes on from there.
            (entry, next) = (found, found.Place + 1);
        }
        else
        {
            // A shape drawn anew, or drawn otherwise than last time, in the place the last frame's order expected.
            if (next < previous.Count && ReferenceEquals(previous[next].Subject, key.Subject))
            {
                next++;
            }

            (entry, known) = (Unused(), false);
            entry.Hold(key);
            byDrawing[key] = entry;
        }

        if (known)
        {
            (taken[entry.Place], previousTaken) = (true, previousTaken + 1);
        }

        (entry.DrawnInFrame, entry.Place) = (frame, current.Count);
        current.Add(entry);
        replayed = enabled && known && entry.Replay(key);
        return entry;
    }

    /// <summary>What the triangles of a shape depend on: the shape, its size, transform and state, and for a stamped one the atlas.</summary>
    internal readonly record struct PaintKey(object Subject, Vector4 Box, Color Tint, Matrix3x2 Transform, float Alpha, bool Grayed, object? Atlas)
    {
        public static PaintKey Of(ShapeStyle shape, Vector2 size, in Matrix3x2 transform, in DrawState state, object? atlas) =>
            new(shape, new Vector4(size, 0, 0), default, transform, state.Alpha, state.Grayed, atlas);

        public bool Matches(in PaintKey other) => ReferenceEquals(Subject, other.Subject) && Box == other.Box && Tint == other.Tint
            && Transform == other.Transform && Alpha == other.Alpha && Grayed == other.Grayed && ReferenceEquals(Atlas, other.Atlas);
    }

    internal sealed class Entry(PaintCache cache)
    {
        private PaintKey key;
        private long keptInFrame = -1;
        private int firstVertex;
        private int firstIndex;
        private int vertexCount;
        private int indexCount;
        private bool recording;

        // Where in which build of the frame's arrays its triangles went last: a frame that puts them in the same place need not copy them.
        private (long Build, int Vertex, int Index) placed = (-1, 0, 0);
        private long recordingBuild;

        /// <summary>The last frame it was drawn in.</summary>
        public long DrawnInFrame { get; set; } = -1;

        /// <summary>Its place in the order of that frame.</summary>
        public int Place { get; set; }

        public PaintKey Key => key;

        public object? Subject => key.Subject;

        public bool Holds(in PaintKey drawing) => key.Matches(drawing);

        /// <summary>Takes a drawing to compare the next ones with; it is painted, and kept only if drawn the same way next time.</summary>
        public void Hold(in PaintKey drawing) => (key, keptInFrame, recording) = (drawing, -1, false);

        /// <summary>Copies the kept triangles for a drawing like the last; otherwise takes the new drawing as the one to compare with.</summary>
        public bool Replay(in PaintKey drawing)
        {
            recording = false;
            if (!key.Matches(drawing))
            {
                (key, keptInFrame) = (drawing, -1);
                return false;
            }

            var mesh = cache.mesh;
            if (keptInFrame == cache.frame - 1)
            {
                placed = mesh.AppendKept(cache.store.Vertices(firstVertex, vertexCount), cache.store.Indices(firstIndex, indexCount), placed);
                keptInFrame = cache.frame;
                return true;
            }

            (recording, firstVertex, firstIndex, recordingBuild) = (true, mesh.VertexCount, mesh.IndexCount, mesh.Build);
            return false;
        }

        /// <summary>
        /// Keeps what was painted since <see cref="Replay"/>, if the drawing was the same as last frame's. A painting that the atlas
        /// interrupted by starting over went on in a new batch, and is not kept.
        /// </summary>
        public void Keep(Mesh source, object atlasAfter)
        {
            if (!recording || (key.Atlas is not null && !ReferenceEquals(key.Atlas, atlasAfter)) || source.Build != recordingBuild
                || source.VertexCount < firstVertex || source.IndexCount < firstIndex)
            {
                return;
            }

            (vertexCount, indexCount, placed) = (source.VertexCount - firstVertex, source.IndexCount - firstIndex, (recordingBuild, firstVertex, firstIndex));
            cache.MakeRoom(vertexCount, indexCount);
            (firstVertex, firstIndex) = cache.store.Add(
                source.Vertices.AsSpan(firstVertex, vertexCount), source.Indices.AsSpan(firstIndex, indexCount), firstVertex);
            keptInFrame = cache.frame;
        }

        /// <summary>Whether its triangles may still be drawn: kept in this frame or the last.</summary>
        public bool IsLive => keptInFrame >= cache.frame - 1;

        /// <summary>Moves its triangles from one store into the other.</summary>
        public void MoveTo(Store from, Store to) =>
            (firstVertex, firstIndex) = to.Add(from.Vertices(firstVertex, vertexCount), from.Indices(firstIndex, indexCount), 0);
    }

    private Entry Unused()
    {
        if (unused.Count == 0)
        {
            // In a good stock at once: a screen that shows a few more things than ever before does not allocate again soon.
            for (var more = ((previous.Count + current.Count) / 2) + 64; more > 0; more--)
            {
                unused.Push(new Entry(this));
            }
        }

        return unused.Pop();
    }

    // When the store is full, what is still drawn moves into the spare one, leaving out the rest; more room is made when that frees too little.
    private void MakeRoom(int vertexCount, int indexCount)
    {
        if (store.HasRoom(vertexCount, indexCount))
        {
            return;
        }

        spare.Clear();
        foreach (var entry in current)
        {
            if (entry.IsLive)
            {
                entry.MoveTo(store, spare);
            }
        }

        // Those of the last frame's that this one has drawn are in its order too, at places of this frame's.
        foreach (var entry in previous)
        {
            if (entry.DrawnInFrame != frame && entry.IsLive)
            {
                entry.MoveTo(store, spare);
            }
        }

        (store, spare) = (spare, store);
        spare.Clear();
        if (store.IsCrowded(vertexCount, indexCount))
        {
            var (vertexRoom, indexRoom) = store.RoomForTwice(vertexCount, indexCount);
            store.Resize(vertexRoom, indexRoom);
            spare.Resize(vertexRoom, indexRoom);
        }
    }

    /// <summary>Kept triangles, one thing after another, their indices counted from each thing's own first vertex.</summary>
    internal sealed class Store
    {
        // Twice what a busy window over the farm keeps (up to some 30,000 corners), so that opening one does not grow it in the middle of play.
        private Vertex[] vertices = new Vertex[65536];
        private int[] indices = new int[131072];
        private int vertexCount;
        private int indexCount;

        /// <summary>Whether it would be more than three quarters full with the given amount more, which would soon have it moved again.</summary>
        public bool IsCrowded(int moreVertices, int moreIndices) =>
            4 * (vertexCount + moreVertices) > 3L * vertices.Length || 4 * (indexCount + moreIndices) > 3L * indices.Length;

        public void Clear() => (vertexCount, indexCount) = (0, 0);

        public bool HasRoom(int moreVertices, int moreIndices) =>
            vertexCount + moreVertices <= vertices.Length && indexCount + moreIndices <= indices.Length;

        /// <summary>The room, in doublings of the present one, in which what it holds and the given amount more fill at most half.</summary>
        public (int Vertices, int Indices) RoomForTwice(int moreVertices, int moreIndices)
        {
            var (vertexRoom, indexRoom) = (vertices.Length * 2, indices.Length * 2);
            while (2 * (vertexCount + moreVertices) > vertexRoom)
            {
                vertexRoom *= 2;
            }

            while (2 * (indexCount + moreIndices) > indexRoom)
            {
                indexRoom *= 2;
            }

            return (vertexRoom, indexRoom);
        }

        /// <summary>Changes the room, keeping what it holds.</summary>
        public void Resize(int vertexRoom, int indexRoom)
        {
            Array.Resize(ref vertices, vertexRoom);
            Array.Resize(ref indices, indexRoom);
        }

        public ReadOnlySpan<Vertex> Vertices(int first, int count) => vertices.AsSpan(first, count);

        public ReadOnlySpan<int> Indices(int first, int count) => indices.AsSpan(first, count);

        /// <summary>Adds triangles whose indices are shifted down by <paramref name="shift"/>; where they start.</summary>
        public (int FirstVertex, int FirstIndex) Add(ReadOnlySpan<Vertex> more, ReadOnlySpan<int> moreIndices, int shift)
        {
            while (vertexCount + more.Length > vertices.Length)
            {
                Array.Resize(ref vertices, vertices.Length * 2);
            }

            while (indexCount + moreIndices.Length > indices.Length)
            {
                Array.Resize(ref indices, indices.Length * 2);
            }

            var at = (vertexCount, indexCount);
            more.CopyTo(vertices.AsSpan(vertexCount));
            var into = indices.AsSpan(indexCount, moreIndices.Length);
            for (var i = 0; i < into.Length; i++)
            {
                into[i] = moreIndices[i] - shift;
            }

            (vertexCount, indexCount) = (vertexCount + more.Length, indexCount + moreIndices.Length);
            return at;
        }
    }

    /// <summary>Drawings are the same when <see cref="PaintKey.Matches"/> says so: their shapes by identity, the rest by value.</summary>
    private sealed class DrawingComparer : IEqualityComparer<PaintKey>
    {
        public static DrawingComparer Instance { get; } = new();

        public bool Equals(PaintKey x, PaintKey y) => x.Matches(y);

        public int GetHashCode(PaintKey key) => HashCode.Combine(
            RuntimeHelpers.GetHashCode(key.Subject), key.Box.X, key.Box.Y, key.Transform.M11, key.Transform.M31, key.Transform.M32, key.Alpha);
    }
}
