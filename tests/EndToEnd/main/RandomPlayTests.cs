using Engine.Input;
using Engine.UI;
using Game.UI;

namespace EndToEnd;

public sealed class RandomPlayTests : MainSceneTest
{
    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 14)]
    public void Aimless_clicking_logs_no_error_and_leaves_the_coins_as_the_server_has_them(int seed, int townLevel)
    {
        var hand = new Random(seed);
        Vector2 Anywhere() => Stage.Size * new Vector2(hand.NextSingle(), hand.NextSingle());
        EnterFarm(player => player.TownLevel = townLevel);

        for (int move = 0; move < 600; move++)
        {
            // Only what a touch can reach: behind a window's mask, most clicks would be lost.
            UIObject[] controls = [.. Stage.Root.Parent!.Descendants().Where(part => part.IsShown && part.OnClick.Count > 0 && Reaches(part))];
            switch (hand.Next(20))
            {
                case 0:
                    InputQueue.Wheel(Anywhere(), hand.Next(-3, 4));
                    break;
                case 1:
                    Skip(TimeSpan.FromSeconds(hand.Next(120)));
                    break;
                case < 5:
                    InputQueue.Click(Anywhere());
                    break;
                case >= 5 when controls.Length == 0:
                    InputQueue.Click(Anywhere());
                    break;
                default:
                    InputQueue.Click(controls[hand.Next(controls.Length)].GlobalBounds.Center);
                    break;
            }

            Play(hand.NextSingle() / 2);

            // The mini-game has tests of its own; here the farm is played, so its lobby is left at once.
            if (UI.IsOpen<BeeGuardLobbyScene>())
            {
                Click("btn_close");
            }

            // So have the daily rewards, whose windows would otherwise hold most of the clicks.
            UI.CloseAllByCondition(window => window.IsOpen && window is WinSpinTable or WinSignIn or WinGiftBox or WinTask);

            // A player who wanders into windows leaves them now and then, so the farm itself gets played too.
            if (move % 20 == 19)
            {
                UI.CloseAllByCondition(window => window.IsOpen && window is not (BaseFGUIScene or WinNotice or WinFlyReward));
            }
        }

        Play(5);
        PlayUntil(() => !UI.IsOpen<WinFlyReward>());
        Assert.Empty(Errors);
        // Something was played, not only looked at: which actions a seed reaches depends on when the replies arrive.
        string[] actions =
        [
            MessageType.GetCrop, MessageType.CultivationCrop, MessageType.BatchCultivationCrop, MessageType.EndVideo,
            MessageType.TavernCooking, MessageType.DepotSellInfo, MessageType.OrderGetReward, MessageType.UpgradeFarm,
        ];
        Assert.NotEqual(0, actions.Sum(GameServer.CountReceived));
        Assert.Equal(StoredPlayer.Coins, Player.Coin);
    }

    private static bool Reaches(UIObject control)
    {
        for (UIObject? hit = Stage.HitTest(control.GlobalBounds.Center); hit is not null; hit = hit.Parent)
        {
            if (hit == control)
            {
                return true;
            }
        }

        return false;
    }
}
