using Engine.Rendering;
using Engine.UI.Definitions;

namespace Engine.UI;

/// <summary>What a click does to a button's selection.</summary>
public enum ButtonMode
{
    /// <summary>Nothing.</summary>
    Common,

    /// <summary>It toggles.</summary>
    Check,

    /// <summary>It becomes selected.</summary>
    Radio,
}

/// <summary>A component that is clicked, with a title, an icon and a selected state.</summary>
public class UIButton : UIComponent
{
    /// <summary>The scale of a pressed button unless its design says otherwise.</summary>
    public const float DefaultDip = 0.95f;

    private const float DipSeconds = 0.06f;

    private Controller? look;
    private (Controller Controller, int Page)? link;
    private string title = "";
    private bool selected;
    private bool pressed;
    private float depth;

    /// <summary>An empty button.</summary>
    public UIButton()
    {
        Opaque = true;
        OnChanged = new UIEvent(this);
    }

    /// <summary>Raised when a click changed <see cref="Selected"/>.</summary>
    public UIEvent OnChanged { get; }

    /// <summary>What a click does to <see cref="Selected"/>.</summary>
    public ButtonMode Mode { get; set; }

    /// <summary>The scale it is drawn at while pressed.</summary>
    public float Dip { get; set; } = DefaultDip;

    /// <summary>The text of the child named "title".</summary>
    public string Title
    {
        get => GetChild("title")?.Text ?? title;
        set
        {
            title = value;
            GetChild("title")?.Text = value;
        }
    }

    /// <inheritdoc/>
    public override string Text
    {
        get => Title;
        set => Title = value;
    }

    /// <inheritdoc/>
    public override string? Icon
    {
        get => GetChild("icon")?.Icon;
        set => GetChild("icon")?.Icon = value;
    }

    /// <summary>Whether a check or radio button is on.</summary>
    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            ShowState();
        }
    }

    internal void LinkTo(Controller controller, int page)
    {
        link = (controller, page);
        Selected = controller.SelectedIndex == page;
        controller.PageShown += () => Selected = controller.SelectedIndex == page;
    }

    internal override void Build(ComponentDefinition body)
    {
        base.Build(body);
        (Mode, Dip, look) = (body.ButtonMode, body.Dip, GetController("button"));
    }

    internal override void Prepare(ObjectDefinition design)
    {
        base.Prepare(design);
        Selected = design.Selected ?? Selected;
    }

    internal override void HandleTouch(TouchPhase phase, EventContext context)
    {
        if (phase == TouchPhase.Click)
        {
            Choose();
        }
        else
        {
            // A button inside this one takes the press for itself.
            pressed = phase != TouchPhase.End && !Stage.ClickIsCancelled && InnermostButton(context.Initiator as UIObject) == this;
            ShowState();
        }
    }

    /// <inheritdoc/>
    protected internal override void Update(float deltaTime)
    {
        depth = Math.Clamp(depth + ((pressed ? deltaTime : -deltaTime) / DipSeconds), 0, 1);
        base.Update(deltaTime);
    }

    // The dip is only drawn, so the edge of a button does not slip from under the pointer.
    /// <inheritdoc/>
    protected override void Draw(IRenderer renderer, in DrawState state) =>
        base.Draw(renderer, depth == 0 ? state : state.Then(Matrix3x2.CreateScale(float.Lerp(1, Dip, depth), Size / 2)));

    private static UIObject? InnermostButton(UIObject? touched) => touched is null or UIButton ? touched : InnermostButton(touched.Parent);

    private void Choose()
    {
        var before = selected;
        if (link is var (controller, page))
        {
            controller.SelectedIndex = page;
        }
        else if (Mode != ButtonMode.Common)
        {
            Selected = Mode == ButtonMode.Radio || !selected;
        }

        if (selected != before)
        {
            OnChanged.Call();
        }
    }

    private void ShowState()
    {
        if (look is { PageCount: > 1 })
        {
            look.SelectedIndex = selected || (pressed && Mode == ButtonMode.Common) ? 1 : 0;
        }
    }
}
