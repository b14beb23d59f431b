using Engine.UI;

namespace Game.UI;

/// <summary>A new player's envelope: a tap anywhere, or waiting, takes it. Every kind of close runs the action given as its data.</summary>
public abstract class BaseLobbyRedWindow : BaseFGUIWindow
{
    private int timerID = -1;

    public override string PackageName => "NewPlayer";

    /// <summary>How long the envelope waits for a tap.</summary>
    protected abstract float AutoCloseSeconds { get; }

    /// <summary>The areas that take the envelope.</summary>
    protected abstract UIObject[] TakeControls { get; }

    protected override void AddEvent() => Array.ForEach(TakeControls, control => control.OnClick.Add(OnGetClick));

    protected override void RemoveEvent() => Array.ForEach(TakeControls, control => control.OnClick.Remove(OnGetClick));

    protected override void OnShow()
    {
        base.OnShow();
        timerID = TimeManager.Start(AutoCloseSeconds, OnGetClick);
    }

    protected override void OnClose()
    {
        base.OnClose();
        TimeManager.Stop(timerID);
        timerID = -1;
        (Data as Action)?.Invoke();
    }

    /// <summary>The envelope is taken, by a tap or by waiting.</summary>
    protected virtual void OnGetClick() => Close();
}
