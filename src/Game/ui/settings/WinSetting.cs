/*
 * Shows the account card and the audio switches, and carries out the window's button clicks.
 * OnInitialize pairs controls with handlers in one table, which AddEvent and RemoveEvent both
 * walk. OnShow refills the texts from the player's data and settings, while a click on a switch
 * changes the audio module and redraws just the switches. A hidden series of taps on btnGM,
 * counted in gmCount against a timer, toggles developer mode.
 */
using System.Globalization;
using Engine.UI;
using Game.Bridge;

namespace Game.UI;

/// <summary>The player's account card, the music and sound switches, and the links to the agreements.</summary>
public sealed class WinSetting : BaseFGUIWindow
{
    private const string GuestAvatar = "ui://A_Common/UI_0_icon_app";
    private const string UserAgreement = "1";
    private const string PrivacyPolicy = "2";
    private const float TapSeriesSeconds = 2;
    private const int DeveloperTaps = 5;

    private fui_SetContent content = null!;
    /// <summary>
    /// Built once and kept, because removing a handler needs the same delegate that was added;
    /// lambdas written out again in RemoveEvent would not match.
    /// </summary>
    private (UIObject Control, Action Handler)[] clicks = [];
    private int gmCount;
    /// <summary>
    /// The timer of the latest tap series, or -1 before the first one.
    /// </summary>
    private int gmTimer = -1;

    public override string UIName => "Setting";

    public override string PackageName => "Setting";

    protected override void OnInitialize()
    {
        content = Component<fui_Setting>().comContent;
        clicks =
        [
            (content.btnClose, Close),
            (content.btnMusic, OnClickMusic),
            (content.btnSound, OnClickSound),
            (content.btnProtocol, () => VL.PlatformBridge.OpenAgreement(UserAgreement)),
            (content.btnConceal, () => VL.PlatformBridge.OpenAgreement(PrivacyPolicy)),
            (content.btn_unregister, OnClickBtnUnregister),
            (content.tfCopy, () => Copy(HttpNetSetting.OpenID, "已复制到剪贴板")),
            (content.ttGroupCopy, OnClickCopyGroup),
            (content.btnGM, OnGM),
        ];
    }

    protected override void AddEvent() => Array.ForEach(clicks, click => click.Control.OnClick.Add(click.Handler));

    protected override void RemoveEvent() => Array.ForEach(clicks, click => click.Control.OnClick.Remove(click.Handler));

    protected override void OnShow()
    {
        base.OnShow();
        RefreshUI();
        ADManager.ShowBanner(null, shortScreenForceCancel: true);
    }

    protected override void OnClose()
    {
        base.OnClose();
        gmCount = 0;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same in whatever language the device uses:
    /// 1.5 gives "1.50".
    /// </summary>
    private static string Statistic(double value) => value.ToString("f2", CultureInfo.InvariantCulture);

    /// <summary>
    /// The confirmation hangs on the Success callback, so it is not shown merely because copying
    /// was requested.
    /// </summary>
    private static void Copy(string? text, string confirmation) =>
        VL.PlatformBridge.SetClipboardData(new SetClipboardInfo { data = text, Success = () => NoticeMgr.Instance.Show(confirmation) });

    private static void OnClickBtnUnregister()
    {
        ReportUtil.Report(ReportDefine.logout_Define.EventName, ReportDefine.logout_Define.click, 1);
        VL.PlatformBridge.Logout();
    }

    private void RefreshUI()
    {
        GameRemoteData player = GameMgr.Instance.RemoteData;
        content.tfID.Text = "openid: " + HttpNetSetting.OpenID;
        content.tfGameId.Text = "gameid: " + HttpNetSetting.GameID;
        content.tfName.Text = player.IsBind ? HttpNetSetting.NickName : "游客";
        content.comHead.headIcon.loader_icon.Url = player.IsBind ? HttpNetSetting.IconUrl : GuestAvatar;
        content.tfTotal.Text = AmountText.Yuan(player.DrawSum);
        content.tfRoi.Text = Statistic(player.roi);
        content.tfRoi2.Text = Statistic(player.videoRevenue);
        content.tfRoi3.Text = Statistic(player.userNearestEcpm20);
        RefreshSwitches();

        // Without a configured group the whole block is hidden, and the null adds nothing to the
        // label below.
        string? group = RemoteConfig.Text("QQ_number");
        content.g_qq.Visible = group is not null;
        content.t_qq.Text = "玩家QQ群:" + group;
    }

    private void RefreshSwitches()
    {
        // Page 0 shows a switch as on and page 1 as off. Both are read back from the audio module,
        // so the window keeps no copy of them.
        content.btnMusic.c1.SelectedIndex = Modules.Audio.MusicOn ? 0 : 1;
        content.btnSound.c1.SelectedIndex = Modules.Audio.SoundOn ? 0 : 1;
    }

    private void OnClickMusic()
    {
        Modules.Audio.MusicOn = !Modules.Audio.MusicOn;
        RefreshSwitches();
    }

    private void OnClickSound()
    {
        Modules.Audio.SoundOn = !Modules.Audio.SoundOn;
        RefreshSwitches();
    }

    private void OnClickCopyGroup()
    {
        if (content.g_qq.Visible)
        {
            Copy(content.t_qq.Text, "已复制到剪贴板!");
        }
    }

    private void OnGM()
    {
        // The time runs from the first tap of a series, and later taps do not extend it. Five taps
        // within 1.6 seconds reach the toggle; with taps 0.6 seconds apart, the count is cleared
        // at 2 seconds and the fifth tap, at 2.4, counts as 1.
        if (gmTimer < 0 || !TimeManager.IsUpdate(gmTimer))
        {
            gmTimer = TimeManager.Start(TapSeriesSeconds, () => gmCount = 0);
        }

        // Tested for equality, so a sixth or seventh tap in the same series does not toggle the
        // mode back.
        if (++gmCount == DeveloperTaps && DeveloperMode.IsAvailable)
        {
            DeveloperMode.Setting = !DeveloperMode.Setting;
            NoticeMgr.Instance.Show(DeveloperMode.Setting ? "开发者模式已开启" : "开发者模式已关闭");
        }
    }
}
