using Engine.UI;

namespace Game.UI;

/// <summary>A new player's envelope: a tap anywhere, or waiting, takes it. Every kind of close runs the action given as its data.</summary>
public abstract class BaseLobbyRedWindow : BaseFGUIWindow
{
    private readonly Action take;
    private readonly TimerSlot takeByWaiting;

    protected BaseLobbyRedWindow()
    {
        take = OnGetClick;
        takeByWaiting = new TimerSlot(take);
    }

    public override string PackageName => "NewPlayer";

    /// <summary>How long the envelope waits for a tap.</summary>
    protected abstract float AutoCloseSeconds { get; }

    /// <summary>The areas that take the envelope.</summary>
    protected abstract UIObject[] TakeControls { get; }

    // A closed envelope's areas are hidden and never tapped: they keep their handler from the build on, so that a show and
    // a close of the envelope subscribe nothing.
    protected sealed override void OnInitialize()
    {
        OnBuilt();
        foreach (UIObject control in TakeControls)
        {
            control.OnClick.Add(take);
        }
    }

    /// <summary>Runs once, when the component has been built, before its areas are made to take the envelope.</summary>
    protected abstract void OnBuilt();

    protected override void OnShow()
    {
        base.OnShow();
        takeByWaiting.After(AutoCloseSeconds);
    }

    protected override void OnClose()
    {
        base.OnClose();
        takeByWaiting.Stop();
        (Data as Action)?.Invoke();
    }

    /// <summary>The envelope is taken, by a tap or by waiting.</summary>
    protected virtual void OnGetClick() => Close();
}
