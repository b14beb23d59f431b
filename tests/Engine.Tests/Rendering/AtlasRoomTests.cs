using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.Rendering.Batching;

namespace Engine.Tests.Rendering;

/// <summary>What one screen shows stays in the atlas: a screen that asks again for what it shows must not start the atlas over for ever.</summary>
public sealed class AtlasRoomTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly CountingDevice device = new();
    private readonly Atlas atlas;

    public AtlasRoomTests() => atlas = new Atlas(device, () => { });

    [Fact]
    public void ALargePictureAndPicturesOfManyHeightsBesideItAllStayInTheAtlas()
    {
        // Clouds over the farm at a large window's scale, and the windows' pictures, each of its own height, beside them.
        Picture[] screen = [Plain("cloud", 1024, 1024), .. Enumerable.Range(0, 16).Select(i => Plain($"piece{i}", 120, 60 + (i * 12)))];

        Assert.True(ShowUntilSettled(screen, frames: 60));
        Assert.Equal(1, device.Restarts);
    }

    [Fact]
    public void AScreenThatCannotFitGetsSmallerPicturesAndAWarningRatherThanNone()
    {
        // Eleven of the largest pictures at once: more than the atlas holds at their full size.
        Picture[] screen = [.. Enumerable.Range(0, 11).Select(i => Plain($"large{i}", 1024, 1024))];
        var warnings = new List<string>();
        void Listen(LogLevel level, string line)
        {
            if (level == LogLevel.Warning && line.StartsWith("Atlas:", StringComparison.Ordinal))
            {
                lock (warnings)
                {
                    warnings.Add(line);
                }
            }
        }

        Log.Written += Listen;
        try
        {
            Assert.True(ShowUntilSettled(screen, frames: 400));
        }
        finally
        {
            Log.Written -= Listen;
        }

        Assert.NotEmpty(warnings);
        Assert.InRange(device.Restarts, 2, 4);
    }

    // Draws the screen frame after frame; true once every picture on it is in the atlas, and the atlas has settled.
    private bool ShowUntilSettled(Picture[] screen, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            PixelWorker.WaitUntilIdle(Patience);
            atlas.BeginFrame();
            bool all = true;
            foreach (Picture picture in screen)
            {
                all &= atlas.TryGetPicture(picture, Math.Max(picture.Width, picture.Height), Math.Max(picture.Width, picture.Height), gray: false, out _);
            }

            if (all && !atlas.IsBusy)
            {
                return true;
            }
        }

        return false;
    }

    private static Picture Plain(string name, int width, int height) =>
        Picture.FromPixels(name, width, height, () => MemoryMarshal.AsBytes(new uint[width * height].AsSpan()).ToArray());

    private sealed class CountingDevice : IGraphicsBackend
    {
        public int Restarts { get; private set; }

        public void Upload(int x, int y, int width, int height, ArraySegment<byte> pixels) => Restarts += (x, y) == (0, 0) ? 1 : 0;

        public void Draw(Mesh mesh, Box scissor, bool textured, bool opaque)
        {
        }
    }
}
