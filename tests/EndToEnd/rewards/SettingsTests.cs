/*
 * Checks the settings window and the debug window reached through developer mode, comparing what
 * they show with the audio module, the clipboard and the stored player. Server settings and the
 * stored profile are prepared before Enter, and host options are set in the callback given to it.
 * Quit followed by Enter restarts the game within one test, which shows what was saved.
 */
using Engine.UI;
using Game.UI;
using Server;

namespace EndToEnd;

public sealed class SettingsTests : WindowTest
{
    /// <summary>
    /// Looked up anew at each use, so it also serves after a restart; it fails with a null
    /// reference while the window is not open.
    /// </summary>
    private static fui_SetContent Card => UI.GetUI<WinSetting>()!.Component<fui_Setting>().comContent;

    [Theory]
    [InlineData("btnMusic", false, true)]
    [InlineData("btnSound", true, false)]
    public void A_switch_takes_effect_at_once_and_survives_a_restart(string button, bool music, bool sound)
    {
        void AssertSwitches()
        {
            Assert.Equal((music, sound), (Modules.Audio.MusicOn, Modules.Audio.SoundOn));
            // Index 0 of c1 is the on state, so the drawn buttons are held to the audio module's
            // values.
            Assert.Equal((music, sound), (Card.btnMusic.c1.SelectedIndex == 0, Card.btnSound.c1.SelectedIndex == 0));
        }

        Enter();
        Open<WinSetting>();
        Click(button);
        AssertSwitches();

        Quit();
        Enter();
        Open<WinSetting>();
        AssertSwitches();
    }

    [Fact]
    public void A_guest_is_unnamed_and_can_read_the_agreements_and_no_group_line_shows_unless_configured()
    {
        Enter();
        Open<WinSetting>();
        Assert.Equal(("游客", "0元"), (TextOf("tfName"), TextOf("tfTotal")));
        Assert.Empty(Stage.FindShown("ttGroupCopy"));

        foreach ((string link, string title) in new[] { ("btnProtocol", "用户协议"), ("btnConceal", "隐私") })
        {
            Click("comContent/" + link);
            HostPanel page = Host.Screen.Find(HostPanelKind.Page)!;
            Assert.Contains(title, page.Title);
            page.Close();
            Play(0.1f);
        }

        Click("btnClose");
        Assert.False(UI.IsOpen<WinSetting>());
    }

    [Fact]
    public void A_bound_player_is_named_and_can_copy_the_id_and_the_group_line()
    {
        // The name starts with a markup tag on purpose: it must appear as typed instead of turning
        // the text bold.
        GameServer.EditPlayer(OpenId, player => player.Profile = new Profile("[b]阿花", "ui://A_Common/UI_0_icon_hb"));
        // Filled in by the callback that Enter runs, so it may be read only after Enter has
        // returned.
        IClipboard clipboard = null!;
        Enter(options =>
        {
            options.SdkConfig["QQ_number"] = 12345;
            clipboard = options.Clipboard;
        });
        Open<WinSetting>();
        Assert.True(Shows("[b]阿花"));
        Assert.Equal("ui://A_Common/UI_0_icon_hb", Card.comHead.headIcon.loader_icon.Url);

        Click(Card.tfCopy.GlobalBounds.Center);
        Assert.Equal(OpenId, clipboard.GetText());
        Click("ttGroupCopy");
        Assert.Equal("玩家QQ群:12345", clipboard.GetText());
        Assert.True(Shows("已复制到剪贴板!"));
        // The notice about copying is drawn by the game itself, so the host must not show a toast
        // as well.
        Assert.Null(Host.Screen.Find(Engine.Host.HostPanelKind.Toast));
    }

    [Fact]
    public void The_debug_window_needs_a_debug_host_and_developer_mode_which_five_quick_taps_switch()
    {
        // Asks for the window, gives it a moment to appear, and closes it again so that the next
        // call starts from a closed one.
        static bool DebugWindowOpens()
        {
            UI.Show<WinGM>();
            Play(0.1f);
            bool opened = UI.IsOpen<WinGM>();
            UI.Close<WinGM>();
            return opened;
        }

        static void Tap(int times)
        {
            for (int i = 0; i < times; i++)
            {
                Click("btnGM");
            }
        }

        StartServer(debug: true);
        Enter(options => options.Record["debug"] = true);
        Open<WinSetting>();
        // Four taps, a two-second pause and four more make eight without five in quick succession,
        // so nothing switches. The single tap after them is the fifth of the second run and turns
        // the mode on.
        Tap(4);
        Play(2);
        Tap(4);
        Assert.False(DebugWindowOpens());
        Tap(1);
        Assert.True(DebugWindowOpens());

        Quit();
        // This start does not set the debug record: developer mode has survived the restart, yet
        // the window stays shut without a debug host.
        Enter();
        Assert.True(DeveloperMode.Setting);
        Assert.False(DebugWindowOpens());
    }

    [Theory]
    [InlineData(true, 100000)]
    [InlineData(false, 0)]
    public void Only_a_debug_server_gives_the_debug_coins(bool debugServer, int given)
    {
        StartServer(debugServer);
        Enter();
        // Meets both conditions of the window directly, so it opens in either case and only the
        // server decides about the coins.
        Game.Bridge.VL.GlobalData!.debug = DeveloperMode.Setting = true;
        int before = Player.Coin;
        Open<WinGM>();

        Click("text:AddCoin");
        Settle();

        // The player's own count and the stored one must agree, so a refusal leaves both at the
        // old value.
        Assert.Equal((before + given, before + given), (Player.Coin, StoredPlayer.Coins));
    }
}
