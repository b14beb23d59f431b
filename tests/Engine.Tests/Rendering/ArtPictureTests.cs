/*
 * Checks what an art picture does when its file is damaged, replaced or no picture at all. FromArt
 * takes the size from the file's header and Decode reads the body later, so the tests prepare the
 * file before the first call or swap it between the two, then look at the pixels and the log.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ArtPictureTests : EngineTest
{
    private static readonly byte[] Corn = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "art", "crop_corn.png"));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnArtPictureKnowsItsSizeFromItsHeaderAndADamagedBodyDrawsTransparent(bool intact)
    {
        // Cut short after its header, the file gives its size as before; only its decoding, off the frame, finds it damaged.
        UseAssets(("art/x.txt", ""));
        // A PNG's signature and header chunk take 33 bytes, so 64 keep the size but lose the pixel
        // data after them.
        File.WriteAllBytes(Path.Combine(Paths.Assets, "art", "corn.png"), intact ? Corn : Corn[..64]);
        var whole = Picture.FromBytes("whole", Corn)!;

        Picture corn = Picture.FromArt("corn")!;
        byte[] pixels = corn.Decode();

        Assert.Equal(whole.Size, corn.Size);
        Assert.Equal(intact, pixels.Any(value => value != 0));
        Assert.Equal(!intact, Logs.Any(line => line.Contains("'corn' is damaged")));
    }

    [Fact]
    public void AnArtFileReplacedAfterItsHeaderWasReadIsDecodedAtNoOtherSize()
    {
        UseAssets(("art/x.txt", ""));
        string file = Path.Combine(Paths.Assets, "art", "corn.png");
        File.WriteAllBytes(file, Corn);
        Picture corn = Picture.FromArt("corn")!;
        File.WriteAllBytes(file, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "art", "fx_twinkle.png")));

        byte[] pixels = corn.Decode();

        // The buffer keeps the size the first header gave, four bytes a pixel, and comes back all
        // zero instead of holding the other picture.
        Assert.Equal(corn.Width * corn.Height * 4, pixels.Length);
        Assert.DoesNotContain(pixels, value => value != 0);
        Assert.Contains(Logs, line => line.Contains("'corn' is damaged"));
    }

    [Fact]
    public void AFileThatIsNoPictureIsMissingOnceAndLogged()
    {
        UseAssets(("art/text.png", "no picture at all"));

        Assert.Null(Picture.FromArt("text"));
        Assert.Null(Picture.FromArt("text"));
        Assert.Single(Logs, line => line.Contains("'text' is missing or unreadable"));
    }
}
