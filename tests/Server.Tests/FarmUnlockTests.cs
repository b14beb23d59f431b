/*
 * Runs the unlocking of farm plots through the video reward, row by row against one player. Each
 * row sets a town level, starts a video and claims a plot with it. A refused claim must leave the
 * reward open, and a plain claim then closes it so that the next row can start its own video. Rows
 * build on the plots that earlier rows unlocked, so their order matters.
 */
using Protocol.Adverts;

namespace Server.Tests;

public sealed class FarmUnlockTests : ServerTest
{
    private static readonly RequestEndVideoData Envelope = new() { type = (int)VideoEndType.Default };

    [Fact]
    public void PlotsUnlockFromTheirTownLevelAndARefusalKeepsTheVideo()
    {
        (int TownLevel, int Plot, ErrorCode? Refusal)[] cases =
        [
            (1, 5, ErrorCode.Locked),
            (0, 4, null),
            (2, 5, null),
            (5, 7, ErrorCode.Locked),
            (6, 7, null),
            (6, 7, ErrorCode.WrongState),
            (6, 6, null),
        ];
        // The pair (6, 7) stands twice: the first claim unlocks plot 7, so the second meets an
        // unlocked plot and gets WrongState.
        foreach ((int townLevel, int plot, ErrorCode? refusal) in cases)
        {
            Arrange(player => player.TownLevel = townLevel);
            StartVideo();
            var claim = new RequestEndVideoData { type = (int)VideoEndType.FarmUnlock, id = plot };
            if (refusal is { } expected)
            {
                AssertRefused(expected, MessageType.EndVideo, claim);
                Assert.True(Player.Videos.RewardOpen, $"plot {plot} at level {townLevel}");
                Do(MessageType.EndVideo, Envelope);
            }
            else
            {
                Do(MessageType.EndVideo, claim);
                Assert.True(Player.Fields[plot].Unlocked);
            }
        }

        Assert.All([4, 5, 6, 7], id => Assert.True(Player.Fields[id].Unlocked));
    }
}
