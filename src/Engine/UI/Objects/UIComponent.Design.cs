using Engine.UI.Definitions;

namespace Engine.UI;

public partial class UIComponent
{
    private Controller[] controllers = [];
    private Transition[] transitions = [];

    // Kept apart from the children, whose indices code may change.
    private (UIObject Child, ObjectDefinition Design)[] pagedChildren = [];

    /// <summary>The controllers by index.</summary>
    public IReadOnlyList<Controller> Controllers => controllers;

    /// <summary>The transitions by index.</summary>
    public IReadOnlyList<Transition> Transitions => transitions;

    /// <summary>The package item it was made from.</summary>
    public ItemDefinition? Item { get; internal set; }

    /// <summary>The controller at an index; throws when there is none.</summary>
    public Controller GetControllerAt(int index) => controllers[index];

    /// <summary>The controller of that name.</summary>
    public Controller? GetController(string name) => Array.Find(controllers, controller => controller.Name == name);

    /// <summary>The transition at an index; throws when there is none.</summary>
    public Transition GetTransitionAt(int index) => transitions[index];

    /// <summary>The transition of that name.</summary>
    public Transition? GetTransition(string name) => Array.Find(transitions, transition => transition.Name == name);

    /// <summary>Makes the children, controllers and transitions of a design.</summary>
    internal virtual void Build(ComponentDefinition body)
    {
        controllers = [.. body.Controllers.Select(design => new Controller(this, design))];
        var made = body.Children.Select(design => (Child: AddChild(UIObjectFactory.CreateChild(design)), Design: design)).ToArray();
        JoinGroups(made);

        // Relations start from the designed boxes, so that they also answer to texts taking their own size below.
        foreach (var (child, design) in made)
        {
            foreach (var (target, type) in design.Follows)
            {
                child.AddRelation(target == ObjectReader.ParentTarget ? this : GetChild(target)!, type);
            }
        }

        foreach (var (child, design) in made)
        {
            child.Apply(design, Traits.Content);
            if (design.Selects is { } page && child is UIButton button)
            {
                button.LinkTo(controllers[page.Controller], page.Pages[0]);
            }
        }

        Clip = body.Clip;
        Mask = body.Mask is null ? null : GetChild(body.Mask) as UIGraph;
        MaskIsHole = body.MaskIsHole;
        HitArea = body.HitArea is null ? null : GetChild(body.HitArea) as UIGraph;
        if (body.Scroll != ScrollDirection.None)
        {
            SetUpScroll(body.Scroll).FixedContentSize = body.ContentSize;
        }

        transitions = [.. body.Transitions.Select(design => new Transition(this, design))];
        OnWalkChanged();
        pagedChildren = [.. made.Where(pair => pair.Design.ShownOn.Count + pair.Design.Changes.Count > 0)];
        Array.ForEach(controllers, ShowPage);
    }

    internal void FinishConstruction() => ConstructFromLayout();

    internal void ShowPage(Controller controller)
    {
        foreach (var (child, design) in pagedChildren)
        {
            var hidden = false;
            for (var i = 0; i < design.ShownOn.Count; i++)
            {
                hidden |= !design.ShownOn[i].Pages.Contains(controllers[design.ShownOn[i].Controller].SelectedIndex);
            }

            child.SetHiddenByPage(hidden);
            for (var i = 0; i < design.Changes.Count; i++)
            {
                if (controllers[design.Changes[i].Controller] == controller)
                {
                    child.Apply(design.Changes[i].ByPage[controller.SelectedIndex], design.Changes[i].Traits);
                }
            }
        }
    }

    internal override void Apply(ObjectDefinition design, Traits traits)
    {
        for (var i = 0; traits.HasFlag(Traits.Pages) && i < design.Pages.Count; i++)
        {
            var (name, page) = design.Pages[i];
            if (GetController(name) is { } controller)
            {
                controller.SelectedPage = page;
            }
            else
            {
                Log.Error($"{this} has no controller '{name}'.");
            }
        }

        base.Apply(design, traits);
    }

    /// <summary>Runs once, as the last step of building an instance of a package item. Binding classes pick up their members here.</summary>
    protected virtual void ConstructFromLayout()
    {
    }

    private void JoinGroups((UIObject Child, ObjectDefinition Design)[] made)
    {
        foreach (var (child, design) in made)
        {
            child.Group = design.Group is null ? null : GetChild(design.Group) as UIGroup;
        }

        foreach (var (child, design) in made)
        {
            (child as UIGroup)?.SettleBounds(design);
        }
    }

    private void PlayAutomaticTransitions()
    {
        foreach (var transition in transitions)
        {
            transition.OnOwnerShown();
        }
    }
}
