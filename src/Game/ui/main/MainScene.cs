/*
 * Builds the farm scene and ties its features to the scene's life cycle. OnInitialize makes the
 * view, the camera and the helpers, sends the first requests and greets the player. AddEvent fills
 * whileShown with the subscriptions and needs the camera, so OnInitialize must have run before it;
 * RemoveEvent empties whileShown again. OnShow redraws the controls from the data held at that
 * moment, so changes that came while nothing was subscribed still appear.
 */
using Engine.UI;
using Game.Cash;
using Game.Farm;
using Game.Rewards;

namespace Game.UI;

/// <summary>The farm: a map that scrolls and zooms, with the balances and the feature buttons around it.</summary>
public sealed partial class MainScene : BaseFGUIScene
{
    private const int PreparedSoundPlayers = 8;

    private readonly Subscriptions whileShown = new();

    // Set once, by OnInitialize.
    private fui_MainScene view = null!;
    private FarmCamera camera = null!;
    private NPCBehavior npcBehavior = null!;

    /// <inheritdoc/>
    public override string UIName => "MainScene";

    /// <inheritdoc/>
    public override string PackageName => "MainScene";

    /// <summary>The scene's component.</summary>
    public fui_MainScene View => view;

    private static GameRemoteData Player => GameMgr.Instance.RemoteData;

    private fui_MainSceneContent Map => view.FarmContent;

    /// <inheritdoc/>
    protected override void OnInitialize()
    {
        // The init methods below reach into view, so it has to be set before them.
        view = Component<fui_MainScene>();
        ShowMask = false;
        ReportNewPlayer(ReportDefine.Solvane_newPlayer_Define.Solvane_click_start);
        ViewUtil.Init();
        FarmPartInit();
        EnclosurePartInit();
        WeakGuidePartInit();
        RedPointPartInit();
        WakeFeatures();
        TimeManager.Start(-1, 1f, UpdateCashTipInTop);
        UpdateDebugButton();
        OrderPartInit();
        npcBehavior = new NPCBehavior(Map.NpcContainer, view);
        ShowSpine();
        Modules.Audio.PlayMusic(AudioDefine.BGM, loop: true);

        // Sounds overlap on the farm: the thief's coins alone are several at once.
        Modules.Audio.PreparePlayers(PreparedSoundPlayers);
        // GreetPlayer may start the zoom on the camera, so the camera has to exist before that
        // call.
        camera = new FarmCamera(view);
        tavernCoin = new TavernCoinView(Map.teaHouseComp.TavernCoinComp);
        GreetPlayer();
    }

    /// <inheritdoc/>
    protected override void OnShow()
    {
        base.OnShow();
        ShareCashMgr.Instance.UpdateShareMoneyData();
        RefreshUI();
        UpdateBar();
        npcBehavior.Show();
    }

    /// <inheritdoc/>
    protected override void OnClose()
    {
        base.OnClose();
        npcBehavior.Close();
    }

    /// <inheritdoc/>
    protected override void AddEvent()
    {
        base.AddEvent();
        AddFarmEvent();
        AddEnclosureEvent();
        AddWeakGuideEvent();
        AddRedPointEvent();
        AddButtonEvent();
        AddTopBarEvent();
        AddOrderEvent();
        camera.AddEvent(whileShown);
    }

    /// <inheritdoc/>
    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        whileShown.Clear();
    }

    /// <summary>
    /// Page 1 means on and page 0 off, an order that the controllers passed here must follow.
    /// </summary>
    private static void Switch(Controller onOff, bool on) => onOff.SelectedIndex = on ? 1 : 0;

    private void WakeFeatures()
    {
        GoldMediator.Instance.RequestHome();
        // GuideWinCashMain uses the camera, which is not made yet at this point, but only from a
        // timer of 0.25 seconds and not at once.
        CashMediator.Instance.RequestMainCashInfo(GuideWinCashMain);
        SignInMediator.Instance.Init();
        TavernMediator.Instance.RequestTavernInfo();
        GiftBoxMediator.Instance.RequestHomeInfo(isVideo: false);
        DownloadNewGameMediator.Instance.InitConfig();
    }

    private void RefreshUI()
    {
        UpdateHeadComp();
        UpdateCashMain();
        UpdateGoldData();
        OnFarmDataUpdate();
        OnAnimalDataUpdate();
        OnFishDataUpdate();
        ShowGiftbox();
        SetShareMoneyData();
        CheckOrderComplete();
        UpdateCoin();
        UpdateThousandYuan();
        UpdataBtnSign();
        UpdateRedPoint();
        UpdateTaskGuide();
        // WakeFeatures asks for this data before the scene listens, so a quick reply would be
        // missed without this look at the accepted one. If there is none yet, the handler gets
        // null and does nothing.
        OnHandleTavernMainInfo(Modules.Data.GetAccepted<TavernMainInfoReceiveData>(MessageType.TavernMainInfo));
    }
}
