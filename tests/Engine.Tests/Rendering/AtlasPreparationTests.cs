using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.Rendering.Batching;

namespace Engine.Tests.Rendering;

/// <summary>Pictures are prepared on the worker and reach the atlas a budget at a time, a few frames after they are first asked for.</summary>
public sealed class AtlasPreparationTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TextureCopy device = new();
    private readonly Atlas atlas;

    public AtlasPreparationTests() => atlas = new Atlas(device, () => { });

    [Fact]
    public void APictureIsDecodedOffTheCallingThreadAndDrawnAFewFramesLater()
    {
        using var gate = new ManualResetEventSlim();
        int decodedOn = 0;
        Picture picture = Rows("late", 40, 30, () =>
        {
            decodedOn = Environment.CurrentManagedThreadId;
            gate.Wait(Patience);
        });

        // While the decoding is held up, frames go on and the picture is simply not there.
        for (int frame = 0; frame < 5; frame++)
        {
            atlas.BeginFrame();
            Assert.False(atlas.TryGetPicture(picture, 40, 40, gray: false, out _));
        }

        Assert.True(atlas.IsBusy);
        gate.Set();
        Assert.True(PixelWorker.WaitUntilIdle(Patience));
        atlas.BeginFrame();

        Assert.True(atlas.TryGetPicture(picture, 40, 40, gray: false, out Box pixels));
        Assert.NotEqual(Environment.CurrentManagedThreadId, decodedOn);
        Assert.False(atlas.IsBusy);
        AssertHoldsRows(pixels, picture);
    }

    [Fact]
    public void UploadsStayWithinTheBudgetOfAFrameAndLargePicturesArriveWhole()
    {
        // Each of the large ones is more than three frames' budget; the small ones come in between.
        Picture[] pictures = [.. Enumerable.Range(0, 6).Select(i => i % 2 == 0 ? Rows($"large{i}", 600, 500) : Rows($"small{i}", 20, 50))];
        atlas.BeginFrame();
        Assert.All(pictures, picture => Assert.False(atlas.TryGetPicture(picture, Side(picture), Side(picture), gray: false, out _)));
        Assert.True(PixelWorker.WaitUntilIdle(Patience));

        long expected = pictures.Sum(picture => (picture.Width + 2L) * (picture.Height + 2) * 4);
        int frames = 0;
        long total = 0;
        while (atlas.IsBusy && frames < 100)
        {
            device.FrameBytes = 0;
            atlas.BeginFrame();
            Assert.InRange(device.FrameBytes, 1, Atlas.UploadBudget);
            (total, frames) = (total + device.FrameBytes, frames + 1);
        }

        Assert.Equal(expected, total);
        Assert.Equal((int)Math.Ceiling((double)expected / Atlas.UploadBudget), frames, tolerance: 1);
        foreach (Picture picture in pictures)
        {
            Assert.True(atlas.TryGetPicture(picture, Side(picture), Side(picture), gray: false, out Box pixels));
            AssertHoldsRows(pixels, picture);
        }
    }

    [Fact]
    public void StartingOverWhileAPictureIsOnItsWayNeitherFailsNorDrawsWhatWasThereBefore()
    {
        // Six of the largest pictures fill the atlas; the seventh starts it over.
        Picture[] fillers = [.. Enumerable.Range(0, 7).Select(i => Rows($"filler{i}", 1024, 1000))];
        atlas.BeginFrame();
        Assert.All(fillers, filler => atlas.TryGetPicture(filler, 1024, 1024, gray: false, out _));
        Assert.True(PixelWorker.WaitUntilIdle(Patience));

        using var gate = new ManualResetEventSlim();
        Picture late = Rows("late", 64, 48, () => gate.Wait(Patience));
        Assert.False(atlas.TryGetPicture(late, 64, 64, gray: false, out _));
        int restarts = device.Restarts;
        for (int frame = 0; frame < 100 && device.Restarts == restarts; frame++)
        {
            atlas.BeginFrame();
            atlas.TryGetPicture(late, 64, 64, gray: false, out _);
        }

        Assert.Equal(restarts + 1, device.Restarts);
        gate.Set();
        for (int frame = 0; frame < 100 && atlas.IsBusy; frame++)
        {
            PixelWorker.WaitUntilIdle(Patience);
            atlas.BeginFrame();

            // Whatever it hands out is this picture's pixels, whichever atlas the worker prepared it for.
            if (atlas.TryGetPicture(late, 64, 64, gray: false, out Box shown))
            {
                AssertHoldsRows(shown, late);
            }
        }

        Assert.True(atlas.TryGetPicture(late, 64, 64, gray: false, out Box pixels));
        AssertHoldsRows(pixels, late);
        Assert.Equal(restarts + 1, device.Restarts);
    }

    [Fact]
    public void APictureWhoseScaleAnimatesIsReducedOnceOrTwiceNotAtEveryStep()
    {
        Picture picture = Rows("opening", 800, 800);
        for (int frame = 0; frame <= 40; frame++)
        {
            // A window's opening: from a fifth of its size to a little over and back, then at rest.
            float scale = frame < 20 ? 0.2f + (frame * 0.05f) : frame < 24 ? 1.15f - ((frame - 20) * 0.05f) : 1;
            PixelWorker.WaitUntilIdle(Patience);
            atlas.BeginFrame();
            atlas.TryGetPicture(picture, 300 * scale, 300, gray: false, out _);
        }

        PixelWorker.WaitUntilIdle(Patience);
        atlas.BeginFrame();

        Assert.True(atlas.TryGetPicture(picture, 300, 300, gray: false, out Box pixels));
        Assert.InRange(pixels.Size.X - 2, 300, 600);
        Assert.InRange(device.Pictures, 1, 2);
    }

    private static int Side(Picture picture) => Math.Max(picture.Width, picture.Height);

    private static Picture Rows(string name, int width, int height, Action? whileDecoding = null) =>
        Picture.FromPixels(name, width, height, () =>
        {
            whileDecoding?.Invoke();
            uint[] pixels = new uint[width * height];
            for (int i = 0; i < pixels.Length; i++)
            {
                pixels[i] = RowColor(i / width, name);
            }

            return MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray();
        });

    // Each row its own colour, and each picture its own blue, so that a band or a region in the wrong place shows.
    private static uint RowColor(int row, string name) => 0xFF000000u | (uint)(row % 256) | ((uint)(row / 256) << 8) | ((uint)name.Sum(c => c) % 256 << 16);

    private void AssertHoldsRows(Box pixels, Picture picture)
    {
        (int width, int height) = (picture.Width, picture.Height);
        Assert.Equal((width + 2f, height + 2f), (pixels.Size.X, pixels.Size.Y));
        for (int row = 0; row < height; row++)
        {
            Assert.Equal(RowColor(row, picture.Name), device.At((int)pixels.Position.X + 1 + (row * 7 % width), (int)pixels.Position.Y + 1 + row));
        }
    }

    private sealed class TextureCopy : IGraphicsBackend
    {
        private static readonly int Width = (int)BatchRenderer.AtlasSize.X;

        private readonly uint[] texels = new uint[Width * (int)BatchRenderer.AtlasSize.Y];

        // Where the next band of a picture uploaded in bands would go: a band there is no new picture.
        private readonly HashSet<(int X, int Y, int Width)> continuations = [];

        public long FrameBytes { get; set; }

        public int Restarts { get; private set; }

        // Pictures larger than a character uploaded: each reduction of a picture is one.
        public int Pictures { get; private set; }

        public uint At(int x, int y) => texels[(y * Width) + x];

        public void Upload(int x, int y, int width, int height, ArraySegment<byte> pixels)
        {
            Assert.True(x + width <= Width && y + height <= BatchRenderer.AtlasSize.Y && pixels.Count == width * height * 4);
            (FrameBytes, Restarts) = (FrameBytes + pixels.Count, Restarts + ((x, y) == (0, 0) ? 1 : 0));
            Pictures += width > 100 && !continuations.Remove((x, y, width)) ? 1 : 0;
            continuations.Add((x, y + height, width));
            ReadOnlySpan<uint> rows = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
            for (int row = 0; row < height; row++)
            {
                rows.Slice(row * width, width).CopyTo(texels.AsSpan(((y + row) * Width) + x, width));
            }
        }

        public void Draw(Mesh mesh, Box scissor, bool textured, bool opaque)
        {
        }
    }
}
