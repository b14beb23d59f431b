using Engine.UI;
using Game.Bridge;

namespace Game.UI;

/// <summary>The frame of the tavern's unlock popups: a close button and a video button with a light, an advert below it, and the reward of a grant.</summary>
public abstract class TavernVideoPopup : BaseFGUIWindow
{

    /// <summary>The video button.</summary>
    protected abstract fui_ButtonCommonVideo UnlockButton { get; }

    protected abstract UIButton CloseButton { get; }

    protected override void AddEvent()
    {
        CloseButton.OnClick.Add(Close);
        UnlockButton.OnClick.Add(OnVideoUnlock);
    }

    protected override void RemoveEvent()
    {
        CloseButton.OnClick.Remove(Close);
        UnlockButton.OnClick.Remove(OnVideoUnlock);
    }

    protected override void OnShow()
    {
        base.OnShow();
        AddButtonLight(UnlockButton.effect_light.effectContent);
        AdvertPlace.ShowExpress(this);
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveButtonLight(UnlockButton.effect_light.effectContent);
        ADManager.CloseExpress();
    }

    protected abstract void OnVideoUnlock();

    /// <summary>Closes and credits what the grant paid; a refusal leaves the popup open.</summary>
    protected void OnUnlocked(bool success, EndVideoNetReceiveData? reply)
    {
        if (!success || reply is not { error: 0 })
        {
            return;
        }

        Close();
        GameMgr.Instance.AddCoin(new AddRewardData { Money = reply.currentUMoney, Gold = reply.currentWing, ShowGetRewardWindow = true });
    }
}
