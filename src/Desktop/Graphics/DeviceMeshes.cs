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
internal sealed class DeviceMeshes(GraphicsDevice device, VertexDeclaration layout) : IDisposable
{
    private readonly Dictionary<Vertex[], Place> places = [];

    /// <summary>How many bytes of vertices and indices have gone to the device.</summary>
    public long SentBytes { get; private set; }

    /// <summary>Makes the buffers of the mesh's arrays hold what it holds now, and has the device draw from them.</summary>
    public void Use(Mesh mesh)
    {
        if (!places.TryGetValue(mesh.Vertices, out var held))
        {
            places.Add(mesh.Vertices, held = new Place());
        }

        SentBytes += held.Refresh(device, layout, mesh);
    }

    public void Dispose()
    {
        foreach (var place in places.Values)
        {
            place.Dispose();
        }
    }

    private sealed class Place : IDisposable
    {
        private Vertex[] heldVertices = [];
        private int[] heldIndices = [];
        private int vertexCount;
        private int indexCount;
        private DynamicVertexBuffer? vertices;
        private DynamicIndexBuffer? indices;

        /// <summary>Makes the buffers hold what the mesh holds, sending only what differs, and tells how many bytes that took.</summary>
        public long Refresh(GraphicsDevice device, VertexDeclaration layout, Mesh mesh)
        {
            if (vertices is null || vertices.VertexCount < mesh.Vertices.Length)
            {
                vertices?.Dispose();
                vertices = new DynamicVertexBuffer(device, layout, mesh.Vertices.Length, BufferUsage.WriteOnly);
                (heldVertices, vertexCount) = (new Vertex[mesh.Vertices.Length], -1);
            }

            // The index array grows apart from the vertices it goes with.
            if (indices is null || indices.IndexCount < mesh.Indices.Length)
            {
                indices?.Dispose();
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
            vertices?.Dispose();
            indices?.Dispose();
        }

        private static int VertexSize => Unsafe.SizeOf<Vertex>();
    }
}
