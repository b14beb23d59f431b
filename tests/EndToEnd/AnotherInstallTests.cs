using Engine.UI;
using Game.UI;

namespace EndToEnd;

/// <summary>A farm's ids brought to an install that does not hold its secret, as when only part of a data folder is copied.</summary>
public sealed class AnotherInstallTests : WindowTest
{
    private const string WhatToDo = "请把原设备的 Host/identity.json 复制过来再启动，或删除本机的这个文件，开始新的农场";
    private const string EndOfLoading = "未能进入小镇，请按提示处理后重启游戏";

    [Fact]
    public void A_wrong_secret_is_told_what_to_do_ends_the_loading_page_and_leaves_the_farm_to_its_own_install()
    {
        EnterGame();
        long coins = StoredPlayer.Coins;
        int logins = GameServer.CountReceived(MessageType.UserLogin);
        Quit();

        Launch(options => options.Record["installSecret"] = "another install's secret");
        PlayUntil(() => Stage.FindShown("winLoadingTipContainer/text:" + WhatToDo).Any(), withinSeconds: 3);
        Play(12);

        Assert.False(Host.GameEntered);
        Assert.Equal(logins + 1, GameServer.CountReceived(MessageType.UserLogin));
        Assert.Contains("服务器返回错误码152", Errors);
        Assert.True(Shows(EndOfLoading));
        Assert.Empty(Stage.FindShown("loadingSlider"));

        // The tip's button leaves the ended page in view, not a bar that looks as if it were still loading.
        Click("winLoadingTipContainer/btn_sure");
        Play(1);
        Assert.False(UI.IsOpen<WinLoadingTip>());
        Assert.True(Shows(EndOfLoading));
        Quit();

        // The refused login neither took the farm over nor spent it: its own install still plays it.
        EnterGame();
        Assert.Equal(coins, StoredPlayer.Coins);
        Assert.Equal(coins, Player.Coin);
    }
}
