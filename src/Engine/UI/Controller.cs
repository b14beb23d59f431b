using Engine.UI.Definitions;

namespace Engine.UI;

/// <summary>A component's state switch: the selected page decides which children show and how they look.</summary>
public sealed class Controller
{
    private readonly UIComponent owner;
    private readonly ControllerDefinition design;
    private int selectedIndex;

    internal Controller(UIComponent owner, ControllerDefinition design)
    {
        this.owner = owner;
        this.design = design;
        selectedIndex = design.DefaultPage;
        OnChanged = new UIEvent(this);
    }

    internal event Action? PageShown;

    /// <summary>Its name in the design.</summary>
    public string Name => design.Name;

    /// <summary>The number of pages.</summary>
    public int PageCount => design.Pages.Count;

    /// <summary>Raised after the page changed.</summary>
    public UIEvent OnChanged { get; }

    /// <summary>The selected page. An index it does not have is logged and ignored.</summary>
    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            if (value < 0 || value >= PageCount)
            {
                Log.Error($"{this} has no page {value}.");
            }
            else if (value != selectedIndex)
            {
                selectedIndex = value;
                owner.ShowPage(this);
                PageShown?.Invoke();
                if (design.Plays.TryGetValue(value, out var transition))
                {
                    owner.GetTransition(transition)?.Play();
                }

                OnChanged.Call();
            }
        }
    }

    /// <summary>The selected page by name; an index written as text is accepted too.</summary>
    public string SelectedPage
    {
        get => design.Pages[selectedIndex];
        set => SelectedIndex = FindPage(design.Pages, value);
    }

    /// <summary>Whether a page has that name, or that number.</summary>
    public bool HasPage(string page) => FindPage(design.Pages, page) >= 0;

    /// <inheritdoc/>
    public override string ToString() => $"Controller '{Name}' of {owner}";

    internal static int FindPage(IReadOnlyList<string> pages, string page)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i] == page)
            {
                return i;
            }
        }

        return int.TryParse(page, out var index) && index < pages.Count ? index : -1;
    }
}
