/*
 * Runs the start-up screen and, on the consent channel, holds the player until the agreements are
 * accepted. OnInitialize creates the splash wait, so its countdown begins before the screen is
 * shown. OnShow then picks one of three routes: plain loading, passing the gate on a stored
 * consent, or the consent page, where OnLoginClick passes it. PassGate announces the consent
 * through a flag and an event, and a refused login replaces the progress display with a message.
 */
using Game.Bridge;

namespace Game.UI;

/// <summary>The first screen: the consent gate, the loading animation and the wait for the launch splash advert.</summary>
public sealed class LoadingScene : BaseFGUIScene
{
    private const int LoadingPage = 0;
    private const int ConsentPage = 1;
    private const int TickedPage = 0;
    private const int UntickedPage = 1;
    private const string RefusedText = "未能进入小镇，请按提示处理后重启游戏";

    private fui_loadingscene view = null!;
    private LaunchSplashWait splashWait = null!;

    public override string UIName => "loadingscene";

    public override string PackageName => "loading";

    private bool IsTicked
    {
        // The tick is kept only in the controller's page, where page 0 means ticked.
        get => view.btnSelect1.c1.SelectedIndex == TickedPage;
        set => view.btnSelect1.c1.SelectedIndex = value ? TickedPage : UntickedPage;
    }

    protected override void OnInitialize()
    {
        view = Component<fui_loadingscene>();
        splashWait = new LaunchSplashWait();
    }

    protected override void AddEvent()
    {
        view.btnSelect1.OnClick.Add(OnSelectClick);
        view.btnProtocol.OnClick.Add(OnProtocolClick);
        view.btnConceal.OnClick.Add(OnConcealClick);
        view.btnLogin.OnClick.Add(OnLoginClick);
        Modules.Events.Subscribe(EventDefine.LoginServerRefused, OnLoginRefused);
    }

    protected override void RemoveEvent()
    {
        view.btnSelect1.OnClick.Remove(OnSelectClick);
        view.btnProtocol.OnClick.Remove(OnProtocolClick);
        view.btnConceal.OnClick.Remove(OnConcealClick);
        view.btnLogin.OnClick.Remove(OnLoginClick);
        Modules.Events.Unsubscribe(EventDefine.LoginServerRefused, OnLoginRefused);
        splashWait.RemoveEvent();
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Other channels only get the loading page; PassGate is not called for them here.
        if (HttpNetSetting.ChannelCode != LaunchProcess.ConsentChannel)
        {
            ShowLoadingPage();
        }
        else if (GameMgr.Instance.Data.Sign)
        {
            IsTicked = true;
            view.btnLogin.Visible = false;
            PassGate();
            ReportGate();
        }
        else
        {
            view.c1.SelectedIndex = ConsentPage;
            IsTicked = false;
            view.txt_prog.Visible = false;
        }

        // Comes after the branches, so the page is already chosen when the host is told to hide
        // its splash.
        VL.PlatformBridge.CallBridge(new CallBridgeInfo { cmd = "hideunitysplash" });
    }

    private static void ReportGate() => ReportUtil.Report(ReportDefine.loading_wechat_Define.EventName, ReportDefine.loading_wechat_Define.openTimes, 1);

    private static void OnProtocolClick() => VL.PlatformBridge.OpenAgreement("1");

    private static void OnConcealClick() => VL.PlatformBridge.OpenAgreement("2");

    private void OnSelectClick()
    {
        IsTicked = !IsTicked;
        ReportGate();
    }

    private void OnLoginClick()
    {
        if (!IsTicked)
        {
            VL.PlatformBridge.ShowToast("请先同意用户协议，隐私协议才能进入游戏哦");
            return;
        }

        // A later OnShow that finds Sign set skips the consent page.
        GameMgr.Instance.Data.Sign = true;
        PassGate();
    }

    private void PassGate()
    {
        ShowLoadingPage();
        // Set before the dispatch, so a handler that reads the flag finds it true.
        GameMgr.Instance.PrivacyVerificationCompleted = true;
        Modules.Events.Dispatch(EventDefine.PrivacyVerificationCompleted);
    }

    // A refused login ends the start-up: the page stops looking as if it were still loading, and the tip says what to do.
    private void OnLoginRefused()
    {
        view.loadingSlider.Visible = false;
        view.txt_prog.Text = RefusedText;
        // The consent route hid this text in OnShow, so the message would stay unseen without
        // this.
        view.txt_prog.Visible = true;
    }

    /// <summary>
    /// Reached from OnShow directly on other channels, and through PassGate once consent is given.
    /// </summary>
    private void ShowLoadingPage()
    {
        view.c1.SelectedIndex = LoadingPage;
        SpineUtil.CreateSpine(view.loadingSlider.effectContent, AssetBundleDefine.SpineOther, SpineAnimationDefine.LOADING3).PlaySpineOnInitialized("appear");
    }
}
