using Engine.UI;
using Game.Bridge;
using Game.Cash;

namespace Game.UI;

/// <summary>
/// The thousand-yuan event's opening show: a long animation with coin sounds, a tap to go on, then the player's choice,
/// which opens the event.
/// </summary>
public sealed class WinThousandYuanOpen : BaseFGUIWindow
{
    /// <summary>The open kind of the first choice; every other way out sends <see cref="OtherKind"/>.</summary>
    public const int AcceptKind = 3;

    public const int OtherKind = 7;

    private const float JumperStartY = 1700;
    private const int NoTimer = -1;

    private fui_WinThousandYuanOpen view = null!;
    private UISpineContainer? spine;
    private bool choicesBound;
    private int goldRain = NoTimer;
    private int goldUpWait = NoTimer;
    private int goldUp = NoTimer;
    private int goldGet = NoTimer;

    public override string UIName => "WinThousandYuanOpen";

    public override string PackageName => "ThousandYuan";

    /// <summary>Whether the player can choose now.</summary>
    public bool ChoicesBound => choicesBound;

    /// <summary>The whole window, which a tap continues once the show waits.</summary>
    internal UIComponent Stage => view;

    protected override void OnInitialize() => view = Component<fui_WinThousandYuanOpen>();

    protected override void OnShow()
    {
        base.OnShow();
        StartAnimation();
        view.comp_bottom.comp_jumper.txt_name.Text = GameMgr.Instance.RemoteData.IsBind ? HttpNetSetting.NickName : "游客";
        view.comp_bottom.comp_jumper.Y = JumperStartY;
        Modules.Audio.PlaySound(AudioDefine.TessilLaile);
        view.OnClick.Add(OnTapTooEarly);
        ADManager.CloseExpress();
        ADManager.CloseBanner();
    }

    protected override void OnClose()
    {
        base.OnClose();
        view.OnClick.Remove(OnTapTooEarly);
        view.OnClick.Remove(OnTapToContinue);
        UnbindChoices();
        StopSounds();
    }

    private void StartAnimation()
    {
        if (spine is null)
        {
            spine = SpineUtil.CreateSpine(view.sp_loader, AssetBundleDefine.ThousandYuan, SpineAnimationDefine.FX_86CSSNXJDLB);
            spine.OnInitializeCompleted(_ =>
            {
                PlayAppear();
                if (IsOpen)
                {
                    StartSounds();
                }
            });
        }
        else
        {
            PlayAppear();
        }
    }

    // A timer's id goes back to the pool once it has fired, so each is forgotten as it ends and only those still to come are stopped.
    private void StartSounds()
    {
        goldRain = TimeManager.Start(1.5f, () =>
        {
            goldRain = NoTimer;
            Modules.Audio.PlaySound(AudioDefine.ThousandYuanGoldRain);
        });
        goldUpWait = TimeManager.Start(6.5f, () =>
        {
            goldUpWait = NoTimer;
            goldUp = TimeManager.Start(10, 0.2f, () => Modules.Audio.PlaySound(AudioDefine.ThousandYuanGoldUp), () => goldUp = NoTimer);
        });
        goldGet = TimeManager.Start(9f, () =>
        {
            goldGet = NoTimer;
            Modules.Audio.PlaySound(AudioDefine.ThousandYuanGoldGet);
        });
    }

    private void StopSounds()
    {
        foreach (int id in (ReadOnlySpan<int>)[goldRain, goldUpWait, goldUp, goldGet])
        {
            if (id != NoTimer)
            {
                TimeManager.Stop(id);
            }
        }

        (goldRain, goldUpWait, goldUp, goldGet) = (NoTimer, NoTimer, NoTimer, NoTimer);
    }

    private void PlayAppear() =>
        spine?.PlaySpine("appear").OnCompletedOnce(_ =>
        {
            spine.ClearCompleted().PlaySpine("idle", loop: true);
            view.OnClick.Remove(OnTapTooEarly);
            view.OnClick.Add(OnTapToContinue);
        });

    // The show is long and takes no tap until it has played, so a tap is answered with when it will open.
    private static void OnTapTooEarly() => NoticeMgr.Instance.Show("红包马上打开，请稍候");

    private void OnTapToContinue()
    {
        view.OnClick.Remove(OnTapToContinue);
        Modules.Audio.PlaySound(AudioDefine.click);
        spine?.PlaySpine("end").OnCompletedOnce(_ =>
            view.comp_bottom.t0.Play(1, 0, () =>
            {
                view.comp_bottom.t0.Stop();
                BindChoices();
            }));
    }

    private void BindChoices()
    {
        fui_thousandyuan_overjump jumper = view.comp_bottom.comp_jumper;
        jumper.btn_ok1.OnClick.Add(OnAccept);
        jumper.btn_ok2.OnClick.Add(OnOther);
        view.sp_loader.OnClick.Add(OnOther);
        jumper.btn_close.OnClick.Add(OnOther);
        choicesBound = true;
    }

    private void UnbindChoices()
    {
        fui_thousandyuan_overjump jumper = view.comp_bottom.comp_jumper;
        jumper.btn_ok1.OnClick.Remove(OnAccept);
        jumper.btn_ok2.OnClick.Remove(OnOther);
        view.sp_loader.OnClick.Remove(OnOther);
        jumper.btn_close.OnClick.Remove(OnOther);
        choicesBound = false;
    }

    private void OnAccept() => Choose(AcceptKind);

    private void OnOther() => Choose(OtherKind);

    private void Choose(int kind)
    {
        ThousandYuanMgr.Instance.SendOpenType(kind, null);
        Close();
        Modules.Audio.PlaySound(AudioDefine.click);
    }
}
