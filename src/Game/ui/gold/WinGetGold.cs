/*
 * Plays the box's opening and hands over to WinGold, which counts the ingots up. OnShow reads the
 * variant and callback from Data and starts the idle animation; OnGet plays the click animation,
 * and OpenGold then closes this window and shows the next. The callback is not run here: it
 * travels on and runs when WinGold closes.
 */
using Engine.UI;
using Game.Cash;

namespace Game.UI;

/// <summary>The ingot bonus of a draw: the box opens, then the ingot window counts the bonus up.</summary>
public sealed class WinGetGold : BaseFGUIWindow
{
    private const float TapGuardSeconds = 2;

    private fui_winGetGoldContent content = null!;
    private bool isFirst;
    private Action? GoldCallBack;
    private UISpineContainer? uiSpine;

    public override string UIName => "winGetGold";

    public override string PackageName => "Gold";

    protected override void OnInitialize() => content = Component<fui_winGetGold>().content;

    protected override void AddEvent() => content.btn_get.OnClick.Add(OnGet);

    protected override void RemoveEvent() => content.btn_get.OnClick.Remove(OnGet);

    protected override void OnShow()
    {
        base.OnShow();
        GoldMediator.Instance.RequestHome();
        // Cleared first, so a show without data does not inherit the last show's callback or
        // variant.
        GoldCallBack = null;
        isFirst = false;
        if (Data is ShowWinGetGoldData data)
        {
            isFirst = data.isFirst;
            GoldCallBack = data.GoldCallBack;
        }

        content.btn_get.Touchable = true;
        // Copied, so the animation's later completion uses the variant of this show.
        bool first = isFirst;
        uiSpine = SpineUtil.CreateSpine(content.effect, AssetBundleDefine.Gold, SpineAnimationDefine.FX_104DKCG);
        uiSpine.OnInitializeCompleted(spine => spine.PlaySpine(first ? "appear" : "appear2").AddSpine(first ? "idle" : "idle2", loop: true));
    }

    protected override void OnClose()
    {
        base.OnClose();
        SpineUtil.DestroySpine(content.effect);
        // Dropped with the destroyed animation, so OnGet cannot play on it.
        uiSpine = null;
    }

    private void OnGet()
    {
        content.btn_get.Touchable = false;
        // Gives the button back after two seconds, so the player is not stuck if the animation
        // never completes.
        TimeManager.Start(TapGuardSeconds, () => content.btn_get.Touchable = true);
        // An animation that is not ready cannot report its end, so the ingot window opens at once.
        if (uiSpine is not { InitializeCompleted: true } spine)
        {
            OpenGold();
            return;
        }

        spine.PlaySpine(isFirst ? "click" : "click2").OnCompletedOnce(_ => OpenGold());
    }

    private void OpenGold()
    {
        // Built before closing, from the fields of this show.
        var next = new ShowWinGoldData { isAni = true, isFirst = isFirst, closeCallBack = GoldCallBack };
        Close();
        Modules.UI.Show<WinGold>(next);
    }
}
