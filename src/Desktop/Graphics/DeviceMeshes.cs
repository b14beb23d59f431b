using System.Runtime.CompilerServices;
using Engine.Rendering.Batching;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Graphics;

/// <summary>
/// Keeps the triangles of each of the renderer's meshes in buffers of the same size on the device, which are sent again
/// only when what the mesh holds has changed. The renderer keeps its meshes' arrays to one place in a frame's order and
/// makes new ones only as they grow, so that buffers are made only when arrays are, and never in a settled frame.
/// The buffers of arrays outgrown stay with them: there are few, as each growth at least doubles.
/// </summary>
internal sealed class DeviceMeshes : IDisposable
{
    // More than the renderer keeps ready, for the masks' own: an array first drawn in a settled frame, as when a window draws
    // more batches than any before it, takes buffers made ahead rather than new ones.
    private const int Ready = 64;

    private readonly GraphicsDevice device;
    private readonly VertexDeclaration layout;
    private readonly Dictionary<Vertex[], Place> places = new(4 * Ready);
    private readonly Stack<Place> spare = new(Ready);

    public DeviceMeshes(GraphicsDevice device, VertexDeclaration layout)
    {
        (this.device, this.layout) = (device, layout);
        for (int i = 0; i < Ready; i++)
        {
            spare.Push(new Place(device, layout));
        }
    }

    /// <summary>How many bytes of vertices and indices have gone to the device.</summary>
    public long SentBytes { get; private set; }

    /// <summary>Makes the buffers of the mesh's arrays hold what it holds now, and has the device draw from them.</summary>
    public void Use(Mesh mesh)
    {
        if (!places.TryGetValue(mesh.Vertices, out var held))
        {
            places.Add(mesh.Vertices, held = spare.TryPop(out var ready) ? ready : new Place(device, layout));
        }

        SentBytes += held.Refresh(mesh);
    }

    public void Dispose()
    {
        foreach (var place in places.Values.Concat(spare))
        {
            place.Dispose();
        }
    }

    private sealed class Place(GraphicsDevice device, VertexDeclaration layout) : IDisposable
    {
        private Vertex[] heldVertices = new Vertex[Mesh.FirstVertexRoom];
        private int[] heldIndices = new int[Mesh.FirstIndexRoom];
        private int vertexCount = -1;
        private int indexCount = -1;
        private DynamicVertexBuffer vertices = new(device, layout, Mesh.FirstVertexRoom, BufferUsage.WriteOnly);
        private DynamicIndexBuffer indices = new(device, IndexElementSize.ThirtyTwoBits, Mesh.FirstIndexRoom, BufferUsage.WriteOnly);

        /// <summary>Makes the buffers hold what the mesh holds, sending only what differs, and tells how many bytes that took.</summary>
        public long Refresh(Mesh mesh)
        {
            if (vertices.VertexCount < mesh.Vertices.Length)
            {
                vertices.Dispose();
                vertices = new DynamicVertexBuffer(device, layout, mesh.Vertices.Length, BufferUsage.WriteOnly);
                (heldVertices, vertexCount) = (new Vertex[mesh.Vertices.Length], -1);
            }

            // The index array grows apart from the vertices it goes with.
            if (indices.IndexCount < mesh.Indices.Length)
            {
                indices.Dispose();
                indices = new DynamicIndexBuffer(device, IndexElementSize.ThirtyTwoBits, mesh.Indices.Length, BufferUsage.WriteOnly);
                (heldIndices, indexCount) = (new int[mesh.Indices.Length], -1);
            }

            var (first, count, whole) = ChangedStretch.Of(mesh.Vertices.AsSpan(0, mesh.VertexCount), heldVertices, vertexCount);
            if (count > 0)
            {
                mesh.Vertices.AsSpan(first, count).CopyTo(heldVertices.AsSpan(first));
                vertices.SetData(first * VertexSize, heldVertices, first, count, VertexSize, whole ? SetDataOptions.Discard : SetDataOptions.None);
            }

            var (firstIndex, indexChanged, allIndices) = ChangedStretch.Of(mesh.Indices.AsSpan(0, mesh.IndexCount), heldIndices, indexCount);
            if (indexChanged > 0)
            {
                mesh.Indices.AsSpan(firstIndex, indexChanged).CopyTo(heldIndices.AsSpan(firstIndex));
                indices.SetData(firstIndex * sizeof(int), heldIndices, firstIndex, indexChanged, allIndices ? SetDataOptions.Discard : SetDataOptions.None);
            }

            (vertexCount, indexCount) = (mesh.VertexCount, mesh.IndexCount);
            device.SetVertexBuffer(vertices);
            device.Indices = indices;
            return ((long)count * VertexSize) + ((long)indexChanged * sizeof(int));
        }

        public void Dispose()
        {
            vertices.Dispose();
            indices.Dispose();
        }

        private static int VertexSize => Unsafe.SizeOf<Vertex>();
    }
}
