using Engine.Rendering.Batching;

namespace Engine.Tests.Rendering;

public sealed class PaintCacheTests
{
    // Each shape's triangles say which shape and which drawing of it they are, so that a copy of the wrong ones shows.
    private static Vertex Corner(int shape, float drawing, int corner) => new(new Vector2(shape, drawing), (uint)corner, default);

    [Fact]
    public void Kept_triangles_come_back_as_painted_while_shapes_come_go_and_move_and_the_store_fills_up_again_and_again()
    {
        var mesh = new Mesh();
        var cache = new PaintCache(mesh);
        var subjects = Enumerable.Range(0, 10100).Select(_ => new object()).ToArray();
        var (replayed, painted, wrong) = (0, 0, 0);
        for (var frame = 0; frame < 700; frame++)
        {
            cache.BeginFrame();
            mesh.Clear();

            // Now and then more shapes, and for a while far more than the store's first room holds.
            var shapes = 300 + (frame / 50 % 3 * 40) + (frame / 200 % 2 * 9700);
            for (var shape = 0; shape < shapes; shape++)
            {
                var moving = shape % 7 == 0 || (frame / 100 % 2 == 0 && shape % 13 == 0);
                var drawing = moving ? frame : frame / 30;
                var (firstVertex, firstIndex, corners) = (mesh.VertexCount, mesh.IndexCount, (shape % 5) + 3);
                var entry = cache.Next(new PaintCache.PaintKey(subjects[shape], new Vector4(shape, drawing, 0, 0), default, Matrix3x2.Identity, 1, false, null), out var kept);
                if (kept)
                {
                    replayed++;
                }
                else
                {
                    painted++;
                    for (var corner = 0; corner < corners; corner++)
                    {
                        mesh.Add(Corner(shape, drawing, corner));
                    }

                    for (var corner = 1; corner + 1 < corners; corner++)
                    {
                        mesh.AddTriangle(firstVertex, firstVertex + corner, firstVertex + corner + 1);
                    }

                    entry.Keep(mesh, subjects);
                }

                wrong += mesh.VertexCount - firstVertex == corners && mesh.IndexCount - firstIndex == 3 * (corners - 2) ? 0 : 1;
                for (var corner = 0; corner < corners && firstVertex + corner < mesh.VertexCount; corner++)
                {
                    wrong += mesh.Vertices[firstVertex + corner] == Corner(shape, drawing, corner) ? 0 : 1;
                }

                for (var corner = 1; corner + 1 < corners && firstIndex + (3 * corner) <= mesh.IndexCount; corner++)
                {
                    var at = firstIndex + (3 * (corner - 1));
                    wrong += (mesh.Indices[at], mesh.Indices[at + 1], mesh.Indices[at + 2]) == (firstVertex, firstVertex + corner, firstVertex + corner + 1) ? 0 : 1;
                }
            }
        }

        Assert.Equal(0, wrong);

        // Everything that held still for two frames running was copied rather than painted.
        Assert.True(replayed > 2 * painted, $"{replayed} replayed, {painted} painted");
    }
}
