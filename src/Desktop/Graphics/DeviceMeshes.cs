using System.Runtime.InteropServices;
using Engine.Rendering.Batching;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Graphics;

/// <summary>
/// Keeps each draw call's triangles in buffers on the device, one pair for each place in a frame's order. Most of a settled
/// frame is what the last one drew at the same place, and that is sent again only when it has changed.
/// </summary>
internal sealed class DeviceMeshes(GraphicsDevice device, VertexDeclaration layout) : IDisposable
{
    private readonly List<Place> places = [];

    /// <summary>How many bytes of vertices and indices have gone to the device.</summary>
    public long SentBytes { get; private set; }

    /// <summary>Makes the buffers of that place in the frame's order hold the mesh, and has the device draw from them.</summary>
    public void Use(int place, Mesh mesh)
    {
        while (places.Count <= place)
        {
            places.Add(new Place());
        }

        var held = places[place];
        if (!held.Holds(mesh))
        {
            held.Take(device, layout, mesh);
            SentBytes += (mesh.VertexCount * Marshal.SizeOf<Vertex>()) + (mesh.IndexCount * sizeof(int));
        }

        device.SetVertexBuffer(held.Vertices);
        device.Indices = held.Indices;
    }

    public void Dispose() => places.ForEach(place => place.Dispose());

    private sealed class Place : IDisposable
    {
        private Vertex[] lastVertices = [];
        private int[] lastIndices = [];
        private int vertexCount;
        private int indexCount;

        public DynamicVertexBuffer? Vertices { get; private set; }

        public DynamicIndexBuffer? Indices { get; private set; }

        // Compared as bytes, as that is what the device holds; a whole settled frame compares in a few tens of microseconds.
        public bool Holds(Mesh mesh) =>
            Vertices is not null && Indices is not null
            && mesh.VertexCount == vertexCount && mesh.IndexCount == indexCount
            && MemoryMarshal.AsBytes(mesh.Vertices.AsSpan(0, vertexCount)).SequenceEqual(MemoryMarshal.AsBytes(lastVertices.AsSpan(0, vertexCount)))
            && mesh.Indices.AsSpan(0, indexCount).SequenceEqual(lastIndices.AsSpan(0, indexCount));

        public void Take(GraphicsDevice device, VertexDeclaration layout, Mesh mesh)
        {
            (vertexCount, indexCount) = (mesh.VertexCount, mesh.IndexCount);
            if (Vertices is null || Vertices.VertexCount < vertexCount)
            {
                Vertices?.Dispose();
                Vertices = new DynamicVertexBuffer(device, layout, RoomFor(vertexCount), BufferUsage.WriteOnly);
                lastVertices = new Vertex[Vertices.VertexCount];
            }

            if (Indices is null || Indices.IndexCount < indexCount)
            {
                Indices?.Dispose();
                Indices = new DynamicIndexBuffer(device, IndexElementSize.ThirtyTwoBits, RoomFor(indexCount), BufferUsage.WriteOnly);
                lastIndices = new int[Indices.IndexCount];
            }

            mesh.Vertices.AsSpan(0, vertexCount).CopyTo(lastVertices);
            mesh.Indices.AsSpan(0, indexCount).CopyTo(lastIndices);
            if (vertexCount > 0)
            {
                Vertices.SetData(lastVertices, 0, vertexCount, SetDataOptions.Discard);
                Indices.SetData(lastIndices, 0, indexCount, SetDataOptions.Discard);
            }
        }

        public void Dispose()
        {
            Vertices?.Dispose();
            Indices?.Dispose();
        }

        // Grown in steps, so that a batch that grows a little at a time does not make new buffers each time.
        private static int RoomFor(int count) => Math.Max(1024, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)count));
    }
}
