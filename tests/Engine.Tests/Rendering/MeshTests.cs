/*
 * Checks that AppendKept gives a mesh the same vertices and indices whether or not the kept quad
 * still lies in its arrays. Each case builds a lead triangle plus the quad, disturbs the arrays
 * through the steps named in its data, then clears and builds again, handing the placement
 * returned by the first append to the second. Lead runs first both times, so the quad lands at
 * vertex 3 again and its position alone cannot reveal that the contents changed.
 */
using Engine.Rendering.Batching;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    private static readonly Vertex[] Kept = [.. Enumerable.Range(0, 4).Select(corner => new Vertex(new Vector2(corner, 7), 0xff00ffu, default))];
    private static readonly int[] KeptIndices = [0, 1, 2, 0, 2, 3];

    // Each case fills a mesh once, does something to its arrays, and then appends the kept quad after one other triangle again:
    // whether it was found in place or copied, the mesh must hold it exactly as a plain copy would.
    [Theory]
    [InlineData("placed there by the last build", "")]
    [InlineData("placed there two builds ago, with other triangles there since", "clear, other")]
    [InlineData("placed there by the last build of arrays since swapped for another mesh's", "swap")]
    [InlineData("placed there by the last build of arrays swapped away and back", "swap, swap back")]
    public void Kept_triangles_are_counted_in_place_only_when_the_last_build_of_the_same_arrays_left_them_there(string placing, string between)
    {
        var (mesh, other) = (new Mesh(), new Mesh());
        for (var i = 0; i < 20; i++)
        {
            other.Add(new Vertex(new Vector2(-1), 0x12345678u, Vector2.One));
        }

        Lead(mesh);
        var placed = mesh.AppendKept(Kept, KeptIndices, (-1, 0, 0));
        foreach (var step in between.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            // "other" writes eight vertices from the start, over the quad's places 3 to 6. Any
            // remaining step swaps, so "swap" then "swap back" returns the mesh's own arrays.
            Action act = step switch
            {
                "clear" => mesh.Clear,
                "other" => () => mesh.Append([.. Enumerable.Repeat(new Vertex(new Vector2(9), 1, default), 8)], [4, 5, 6, 5, 6, 7]),
                _ => () => mesh.SwapWith(other),
            };
            act();
        }

        mesh.Clear();
        Lead(mesh);
        mesh.AppendKept(Kept, KeptIndices, placed);

        Assert.True(Lead(new Mesh()).Vertices.Take(3).Concat(Kept).SequenceEqual(mesh.Vertices.Take(mesh.VertexCount)), placing);
        // The quad's indices are shifted by the three lead vertices: 0, 2, 3 becomes 3, 5, 6.
        Assert.Equal([0, 1, 2, 3, 4, 5, 3, 5, 6], mesh.Indices.Take(mesh.IndexCount));
    }

    private static Mesh Lead(Mesh mesh)
    {
        for (var corner = 0; corner < 3; corner++)
        {
            mesh.Add(new Vertex(new Vector2(corner, -3), 0xffu, default));
        }

        mesh.AddTriangle(0, 1, 2);
        return mesh;
    }
}
