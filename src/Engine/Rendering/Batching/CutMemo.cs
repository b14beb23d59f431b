using System.Runtime.InteropServices;

namespace Engine.Rendering.Batching;

/// <summary>
/// What a batch inside masks was cut to, remembered by the batch's place among the frame's masked ones: a screen standing
/// still cuts the same triangles by the same masks frame after frame, and comparing them costs far less than cutting.
/// </summary>
internal sealed class CutMemo
{
    private readonly Mesh input = new();
    // Room for the rims of two masks, one inside the other, with the centre and shape of each.
    private readonly List<Vector2> outlines = new(2 * (Mask.RimRoom + 2));
    private bool holds;

    /// <summary>What the masks left of the input.</summary>
    public Mesh Output { get; } = new();

    /// <summary>Whether <see cref="Output"/> is what the masks leave of this input.</summary>
    public bool Matches(Mesh batch, List<Mask> masks, int count)
    {
        if (!holds || !SameBytes<Vertex>(batch.Vertices.AsSpan(0, batch.VertexCount), input.Vertices.AsSpan(0, input.VertexCount))
            || !SameBytes<int>(batch.Indices.AsSpan(0, batch.IndexCount), input.Indices.AsSpan(0, input.IndexCount)))
        {
            return false;
        }

        var at = 0;
        for (var i = 0; i < count; i++)
        {
            var rim = masks[i].Rim;
            if (at + rim.Length + 2 > outlines.Count || outlines[at] != masks[i].Center || outlines[at + 1] != Shape(masks[i])
                || !SameBytes<Vector2>(rim, CollectionsMarshal.AsSpan(outlines).Slice(at + 2, rim.Length)))
            {
                return false;
            }

            at += rim.Length + 2;
        }

        return at == outlines.Count;
    }

    /// <summary>Cuts the batch by the masks, from the outermost in, and remembers what it cut.</summary>
    public void Cut(Mesh batch, List<Mask> masks, int count)
    {
        input.CopyFrom(batch);
        outlines.Clear();
        var cut = batch;
        for (var i = 0; i < count; i++)
        {
            masks[i].Cut(cut);
            cut = masks[i].Output;
            outlines.Add(masks[i].Center);
            outlines.Add(Shape(masks[i]));
            foreach (var point in masks[i].Rim)
            {
                outlines.Add(point);
            }
        }

        Output.CopyFrom(cut);
        holds = true;
    }

    private static Vector2 Shape(Mask mask) => new(mask.Inverted ? 1 : 0, mask.Rim.Length);

    private static bool SameBytes<T>(ReadOnlySpan<T> one, ReadOnlySpan<T> other)
        where T : struct => MemoryMarshal.AsBytes(one).SequenceEqual(MemoryMarshal.AsBytes(other));
}
