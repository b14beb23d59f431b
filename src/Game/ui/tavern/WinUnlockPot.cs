/*
 * Requests the unlocking of one pot through a rewarded video, leaving the buttons, light, advert
 * and reply to TavernVideoPopup. A click on a locked pot supplies its id as Data, while the cook
 * button opens the popup without one, so the choice is made in OnVideoUnlock.
 */
using Engine.UI;
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>Unlocks a cooking pot for a rewarded video: the one given, or the first locked one.</summary>
public sealed class WinUnlockPot : TavernVideoPopup
{
    private fui_winUnlockPotContent view = null!;

    public override string UIName => "winUnlockPot";

    public override string PackageName => "Tavern";

    protected override fui_ButtonCommonVideo UnlockButton => view.ButtonUnlock;

    protected override UIButton CloseButton => view.ButtonClose;

    protected override void OnInitialize() => view = Component<fui_winUnlockPot>().content;

    protected override void OnShow()
    {
        ReportUtil.Report(Solvane_unlock_cooking_Define.EventName, Solvane_unlock_cooking_Define.openTimes, 1);
        base.OnShow();
    }

    protected override void OnVideoUnlock()
    {
        int potId = Data is int given ? given : Array.Find(TavernMediator.Instance.potSeverData, pot => pot.state == PotState.Locked)?.id ?? -1;
        // -1 means no locked pot was found. A given id is refused only if its pot is present and
        // no longer locked; an id absent from the data still goes to the server.
        if (potId < 0 || Array.Find(TavernMediator.Instance.potSeverData, pot => pot.id == potId) is { state: not PotState.Locked })
        {
            Close();
            NoticeMgr.Instance.Show("灶台已全解锁");
            return;
        }

        TavernMediator.Instance.RequestUnlockPot(potId, OnUnlocked);
    }
}
