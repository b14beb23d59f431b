/*
 * Drives PaintCache as a frame loop would and checks that what it brings back equals what painting
 * would have put in the mesh. In each frame BeginFrame and Clear come first, then Next is asked
 * for each shape in drawing order. Either it reports the shape as kept, with the triangles already
 * appended to the mesh, or the test paints them and hands them over with Keep. Mismatches add up
 * in a counter that is asserted at the end, so a failure says that something differed but not
 * where.
 */
using Engine.Rendering.Batching;

namespace Engine.Tests.Rendering;

public sealed class PaintCacheTests
{
    // Each shape's triangles say which shape and which drawing of it they are, so that a copy of the wrong ones shows.
    private static Vertex Corner(int shape, float drawing, int corner) => new(new Vector2(shape, drawing), (uint)corner, default);

    // "a:b c:d" as the pairs (a, b), (c, d).
    private static IEnumerable<(int, int)> Pairs(string drawings) =>
        drawings.Split(' ').Select(drawing => drawing.Split(':')).Select(pair => (int.Parse(pair[0]), int.Parse(pair[1])));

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
            // At frame 250 this gives 300 + 80 + 9700 = 10080 shapes, the most there can be, so
            // the 10100 subjects suffice. At frame 400 the count drops from 10040 to 380.
            for (var shape = 0; shape < shapes; shape++)
            {
                var moving = shape % 7 == 0 || (frame / 100 % 2 == 0 && shape % 13 == 0);
                // A moving shape has a new drawing number in every frame, a still one only every
                // 30 frames: shape 1 has drawing 1 up to frame 59 and 2 from frame 60. Shape 13
                // moves in frames 0 to 99 and holds still in 100 to 199.
                var drawing = moving ? frame : frame / 30;
                // The counts must be read before Next, because Next itself appends the triangles
                // of a kept shape. Corners run from 3 to 7, so neighbouring shapes differ in
                // length and a copy of the wrong range shows up in the counts.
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

                    // A fan around the first corner: n corners give n - 2 triangles, so 5 corners
                    // give 3 triangles and 9 indices.
                    for (var corner = 1; corner + 1 < corners; corner++)
                    {
                        mesh.AddTriangle(firstVertex, firstVertex + corner, firstVertex + corner + 1);
                    }

                    entry.Keep(mesh, subjects);
                }

                wrong += mesh.VertexCount - firstVertex == corners && mesh.IndexCount - firstIndex == 3 * (corners - 2) ? 0 : 1;
                // Stops at the mesh's count, since missing vertices were already counted as wrong
                // above and what lies beyond is left over from other builds.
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

    // Shapes drawn as (subject, place): the subjects 0 to 3 are shared by two instances each, as the parts of two copies of one skeleton are.
    [Theory]
    [InlineData("a new shape before the rest", "0:1 1:1 2:1 3:1 0:2 1:2 2:2 3:2", "9:9 0:1 1:1 2:1 3:1 0:2 1:2 2:2 3:2", 1)]
    [InlineData("a new instance of shared shapes before the rest", "0:1 1:1 2:1 3:1", "0:5 1:5 0:1 1:1 2:1 3:1", 2)]
    [InlineData("shapes gone from the middle", "0:1 1:1 2:1 3:1 0:2 1:2 2:2 3:2", "0:1 3:1 0:2 1:2 2:2 3:2", 0)]
    [InlineData("two instances changing places", "0:1 1:1 0:2 1:2 2:3", "0:2 1:2 0:1 1:1 2:3", 0)]
    [InlineData("one shape moving among still ones", "0:1 1:1 2:1 3:1", "0:1 1:7 2:1 3:1", 1)]
    [InlineData("the same drawing twice", "0:1 0:1 1:1", "0:1 1:1 0:1", 0)]
    public void Only_what_changed_is_painted_again_and_everything_comes_back_as_painted(string change, string before, string after, int painted)
    {
        var mesh = new Mesh();
        var cache = new PaintCache(mesh);
        var subjects = Enumerable.Range(0, 10).Select(_ => new object()).ToArray();
        var wrong = 0;
        // Draws one frame and returns how many shapes had to be painted. The place goes into both
        // the key and the vertices, so two instances of one subject are told apart, and mixing
        // them up counts as wrong.
        int Frame(string drawings)
        {
            cache.BeginFrame();
            mesh.Clear();
            var paints = 0;
            foreach (var (shape, place) in Pairs(drawings))
            {
                var first = mesh.VertexCount;
                var entry = cache.Next(new PaintCache.PaintKey(subjects[shape], new Vector4(place), default, Matrix3x2.Identity, 1, false, null), out var kept);
                if (!kept)
                {
                    paints++;
                    for (var corner = 0; corner < 3; corner++)
                    {
                        mesh.Add(Corner(shape, place, corner));
                    }

                    mesh.AddTriangle(first, first + 1, first + 2);
                    entry.Keep(mesh, subjects);
                }

                wrong += Enumerable.Range(0, 3).Count(corner => first + corner >= mesh.VertexCount || mesh.Vertices[first + corner] != Corner(shape, place, corner));
            }

            return paints;
        }

        Frame(before);
        Frame(before);
        // By the third identical frame nothing may be painted, which makes the count for the
        // changed frame below depend on the change alone.
        Assert.Equal(0, Frame(before));

        Assert.Equal(painted, Frame(after));
        Frame(after);
        Assert.Equal(0, Frame(after));
        Assert.True(wrong == 0, change);
    }

    // Shapes as subject:corners, drawn frame after frame; the store fills up in the frame in which a big one is first kept.
    [Theory]
    [InlineData("shapes moved one place on by a new one before them",
        "7:3 8:3 0:3 1:3 2:3 3:3 | 7:3 8:3 0:3 1:3 2:3 3:3 | 7:3 8:3 0:3 1:3 2:3 3:3 | 0:3 1:3 2:3 3:3 9:70000",
        "6:3 0:3 1:3 2:3 9:70000 3:3")]
    [InlineData("a shape of the last frame drawn further on than that frame had places",
        "0:3 | 0:3 | 0:3 9:70000", "many 0:3 9:70000")]
    public void Kept_triangles_moved_to_make_room_come_back_as_painted_when_the_order_shifted(string change, string before, string after)
    {
        var mesh = new Mesh();
        var cache = new PaintCache(mesh);
        var subjects = Enumerable.Range(0, 2000).Select(_ => new object()).ToArray();
        var wrong = 0;
        void Frame(string drawings)
        {
            cache.BeginFrame();
            mesh.Clear();
            // "many" becomes 1100 three-cornered shapes, subjects 100 to 1199. In the second case
            // this pushes subject 0 from place 0 to place 1100, while the frame before had only
            // two places.
            var shapes = drawings.Replace("many", string.Join(' ', Enumerable.Range(100, 1100).Select(shape => $"{shape}:3")), StringComparison.Ordinal);
            foreach (var (shape, corners) in Pairs(shapes))
            {
                var (firstVertex, firstIndex) = (mesh.VertexCount, mesh.IndexCount);
                // The key differs by subject only, so a subject must keep the same number of
                // corners in all frames of a case; otherwise a correct copy would be counted as
                // wrong.
                var entry = cache.Next(new PaintCache.PaintKey(subjects[shape], default, default, Matrix3x2.Identity, 1, false, null), out var kept);
                if (!kept)
                {
                    for (var corner = 0; corner < corners; corner++)
                    {
                        mesh.Add(Corner(shape, 0, corner));
                    }

                    // One triangle is enough even for the shape of 70000 corners, as it is the
                    // vertices that fill the store. Accordingly the checks below compare both
                    // counts but only the first three corners.
                    mesh.AddTriangle(firstVertex, firstVertex + 1, firstVertex + 2);
                    entry.Keep(mesh, subjects);
                }

                wrong += mesh.VertexCount - firstVertex == corners && mesh.IndexCount - firstIndex == 3 ? 0 : 1;
                wrong += Enumerable.Range(0, Math.Min(corners, 3)).Count(corner => mesh.Vertices[firstVertex + corner] != Corner(shape, 0, corner));
            }
        }

        foreach (var drawings in before.Split(" | "))
        {
            Frame(drawings);
        }

        // The first of these frames meets the shifted order, and the repeats check that what was
        // kept or moved during it still comes back right.
        Frame(after);
        Frame(after);
        Frame(after);
        Assert.True(wrong == 0, change);
    }
}
