using Engine.UI;
using Game.Bridge;
using Game.Cash;

namespace Game.UI;

/// <summary>The one-time payment-wallet red envelope: a tap anywhere draws it.</summary>
public sealed class WinAlipayRTA : BaseFGUIWindow
{
    /// <summary>What the player reads when the server does not pay the envelope.</summary>
    public const string DrawFailed = "领取失败，请稍后再试";

    private fui_WinAlipayRTA view = null!;
    private bool drawing;

    public override string UIName => "WinAlipayRTA";

    public override string PackageName => "Alipay";

    /// <summary>
    /// The two digits the envelope shows for the amount the server sent: yuan and tenths. Without an amount it shows none
    /// rather than a sum nobody offered.
    /// </summary>
    public static (string Yuan, string Tenths) Digits(AlipayRTAStateNetReceiveData? state) =>
        state is { RTAMoney: > 0 and var fen } ? ((fen / 100).ToString(), (fen % 100 / 10).ToString()) : ("", "");

    protected override void OnInitialize() => view = Component<fui_WinAlipayRTA>();

    protected override void OnShow()
    {
        base.OnShow();
        drawing = false;
        (string yuan, string tenths) = Digits(Modules.Data.GetObserverData<AlipayRTAStateNetReceiveData>(MessageType.GetAliPayRTAState));
        UISkeletonLoader envelope = view.sp_loader.effectContent;
        SpineUtil.CreateSpine(envelope, AssetBundleDefine.Alipay, SpineAnimationDefine.FX_ZFBRTA).OnInitializeCompleted(spine =>
        {
            spine.OnCompleted(null).ReplaceSlots("text1", yuan).ReplaceSlots("text2", tenths);
            spine.PlaySpine("appear").AddSpine("idle", loop: true);
            view.OnClick.Add(OnTap);
        });
        UISkeletonLoader ribbon = view.sp_loader2.effectContent;
        SpineUtil.CreateSpine(ribbon, AssetBundleDefine.Common, SpineAnimationDefine.FX_CAIDAI_RED)
            .OnInitializeCompleted(spine => spine.PlaySpine("animation").OnCompletedOnce(_ => SpineUtil.DestroySpine(ribbon)));
        Modules.Audio.PlaySound(AudioDefine.TessilLaile);
        VL.Rule.ExpressRule.CloseAll();
        VL.Rule.BannerRule.CloseAll();
    }

    protected override void OnClose()
    {
        base.OnClose();
        view.OnClick.Remove(OnTap);
    }

    private static void OnResult(bool success, DrawAlipayRTANetReceiveData? reply)
    {
        if (success && reply is { error: 0 })
        {
            Modules.UI.Show<WinSuccessDrawCashAlipay>(new ShowSuccessDrawCashAlipayData { money = reply.money / 100f });
        }
        else
        {
            // The code is for the log; the player is told in words.
            LogUtil.LogWaring($"WinAlipayRTA: the draw was refused with {reply?.error ?? 0}");
            NoticeMgr.Instance.Show(DrawFailed);
        }
    }

    private void OnTap()
    {
        if (drawing)
        {
            return;
        }

        drawing = true;
        UISkeletonLoader envelope = view.sp_loader.effectContent;
        if (SpineUtil.GetUISpineContainer(envelope) is not { } spine)
        {
            Draw();
            return;
        }

        spine.PlaySpine("end").OnCompletedOnce(_ =>
        {
            spine.ClearCompleted();
            SpineUtil.DestroySpine(envelope);
            Draw();
        });
    }

    private void Draw()
    {
        AlipayMgr.Instance.AlipayDrawRTA(OnResult);
        Close();
        Modules.Audio.PlaySound(AudioDefine.click);
    }
}
