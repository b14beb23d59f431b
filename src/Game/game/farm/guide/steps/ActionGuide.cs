using Game.UI;

namespace Game.Farm;

/// <summary>
/// A step that does one thing on the server and then waits for a fresh page. A tap sends the action once; when the action
/// succeeded but the page did not come, the next tap asks only for the page again, so nothing is planted or paid twice.
/// </summary>
public abstract class ActionGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : BaseNewPlayerGuide(mainComp, mask)
{
    /// <summary>What the player reads when a request of the tutorial failed.</summary>
    public const string RequestFailedText = "网络不稳定，稍后再试";

    private bool actionDone;

    /// <summary>A request is on its way; taps wait for it.</summary>
    protected bool request { get; private set; }

    /// <summary>Whether a refused action ends the step, so the player goes on without it, instead of letting them try again.</summary>
    protected virtual bool SkipsWhenRefused => true;

    /// <summary>Whether the step is done once the page has been asked for again, whatever the answer.</summary>
    protected virtual bool EndsOnAnyRefresh => false;

    protected override void OnBlackClick()
    {
        if (canCloseBlack)
        {
            OnGuideClick();
        }
    }

    protected override void OnTriggerClick() => OnGuideClick();

    /// <summary>Sends the step's action; the callback says whether the server did it.</summary>
    protected abstract void SendAction(Action<bool> onActed);

    /// <summary>Asks for the page the action changed.</summary>
    protected abstract void SendRefresh(Action<bool> onRefreshed);

    /// <summary>What follows a refreshed page; the step is then done.</summary>
    protected virtual void OnRefreshed()
    {
    }

    protected void OnGuideClick()
    {
        if (request)
        {
            return;
        }

        request = true;
        if (actionDone)
        {
            Refresh();
            return;
        }

        SendAction(acted =>
        {
            if (acted)
            {
                actionDone = true;
                Refresh();
                return;
            }

            request = false;
            NoticeMgr.Instance.Show(RequestFailedText);
            LogUtil.LogWaring($"{GetType().Name}::OnGuideClick-> the server did not do the step's action");
            OnRefused();
        });
    }

    /// <summary>What follows a refused action: by default the step ends or waits for another tap.</summary>
    protected virtual void OnRefused() => completed = SkipsWhenRefused;

    private void Refresh() => SendRefresh(refreshed =>
    {
        request = false;
        if (refreshed || EndsOnAnyRefresh)
        {
            OnRefreshed();
            completed = true;
            return;
        }

        NoticeMgr.Instance.Show(RequestFailedText);
    });
}
