using Engine.Rendering;
using Server;

namespace Desktop.Tests;

/// <summary>
/// Photographs what a player who comes back after a while away meets at launch: the offline reward, and the one-time
/// envelope that comes once it is taken. The opening zoom's clouds wait behind them, and a large window makes large pictures.
/// </summary>
public sealed class StartupPopupScreenTests : IDisposable
{
    private const string OpenId = "7c41d9e2a05b4f8e93d6b1c27e4a0f58";

    // The window is the stage at one and a half times its size.
    private const float WindowScale = 1.5f;

    private readonly ServedProgram farm = new ServedProgram(OpenId).PastTheTutorial();

    public void Dispose() => farm.Dispose();

    [Fact]
    public void TheOfflineRewardAtLaunchAndTheEnvelopeAfterItDrawTheirArtAndTexts()
    {
        farm.EditPlayer(player =>
        {
            player.Events.LastSeen = farm.Now - (long)TimeSpan.FromHours(3).TotalMilliseconds;
            farm.OpenTheThousandYuanPlan(player);
            player.Profile = new Profile("快乐农夫", "ui://A_Common/UI_0_icon_app");
        });
        farm.SaveADayOfPlay(onlineSeconds: 300, rtaResult: 0);
        // Every frame is drawn: what the fault did to the pictures came of the frames drawn while the start-up windows were up.
        // The envelope waits for the offline reward to be taken, and comes at the first of the checks made every 30 s.
        const string Script = """
            draw all
            wait-for WinOffLineReward
            wait 60
            shot startup-offline-reward
            click WinOffLineReward/ButtonGet
            wait-gone WinOffLineReward
            skip 35
            wait-for WinAlipayRTA
            wait 90
            shot startup-envelope-after-offline
            """;

        farm.RunScript(Script, "--window", "1080x1920").AssertSucceeded();

        // Measured on a good run: some 3,000 edges in the line, 28,000 red pixels in the envelope, 17,000 in the amount on the
        // cream panel, 4,800 dark red in the button and 1,800 edges under the panel; on a broken one, none of any.
        Shot offline = Shot.Read("startup-offline-reward");
        int line = offline.Edges(132, 332, 590, 368);
        Assert.True(line > 1500, $"The offline window's line on the time away is not drawn ({line} edges).");

        Shot envelope = Shot.Read("startup-envelope-after-offline");
        int red = envelope.Count(300, 420, 420, 540, pixel => pixel.R > 180 && pixel.G < 110);
        Assert.True(red > 8000, $"The envelope's picture is not drawn ({red} red pixels).");
        int amount = envelope.Count(240, 640, 430, 745, pixel => pixel.R > 180 && pixel.G < 110);
        Assert.True(amount > 8000, $"The amount is not drawn ({amount} red pixels where \"0.8元\" stands).");
        int words = envelope.Count(270, 825, 450, 872, pixel => pixel.R is > 110 and < 210 && pixel.G < 90 && pixel.B < 90);
        Assert.True(words > 1500, $"\"开心收下\" is not drawn ({words} dark red pixels).");
        int beneath = envelope.Edges(250, 1092, 470, 1120);
        Assert.True(beneath > 600, $"The text beneath the envelope is lost ({beneath} edges where \"点击任意位置继续\" stands).");
    }

    /// <summary>A screenshot's pixels, looked at by areas of the stage.</summary>
    private sealed class Shot(int width, byte[] rgba)
    {
        public static Shot Read(string name)
        {
            string file = Path.Combine(Repository.Root, "artifacts", "screenshots", name + ".png");
            Picture picture = Picture.FromBytes(name, File.ReadAllBytes(file)) ?? throw new InvalidDataException(file);
            return new Shot(picture.Width, picture.Decode());
        }

        /// <summary>How many pixels of the area are of that kind.</summary>
        public int Count(int left, int top, int right, int bottom, Func<(int R, int G, int B), bool> kind)
        {
            int count = 0;
            ForEach(left, top, right, bottom, (x, y) => count += kind(At(x, y)) ? 1 : 0);
            return count;
        }

        /// <summary>
        /// How many pixels of the area differ in brightness from the one two to their right: a text has many, even dimmed under
        /// a window's shade, and a plain or soft area few.
        /// </summary>
        public int Edges(int left, int top, int right, int bottom)
        {
            int count = 0;
            ForEach(left, top, right, bottom, (x, y) => count += Math.Abs(Brightness(At(x, y)) - Brightness(At(x + 2, y))) > 24 ? 1 : 0);
            return count;
        }

        private static int Brightness((int R, int G, int B) pixel) => ((pixel.R * 3) + (pixel.G * 6) + pixel.B) / 10;

        private static void ForEach(int left, int top, int right, int bottom, Action<int, int> visit)
        {
            for (int y = (int)(top * WindowScale); y < bottom * WindowScale; y++)
            {
                for (int x = (int)(left * WindowScale); x < right * WindowScale; x++)
                {
                    visit(x, y);
                }
            }
        }

        private (int R, int G, int B) At(int x, int y)
        {
            int at = ((y * width) + x) * 4;
            return (rgba[at], rgba[at + 1], rgba[at + 2]);
        }
    }
}
