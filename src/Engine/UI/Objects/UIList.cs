using Engine.Rendering;
using Engine.UI.Definitions;

namespace Engine.UI;

/// <summary>How a list places its rows.</summary>
public enum ListLayout
{
    /// <summary>Top to bottom.</summary>
    Column,

    /// <summary>Left to right.</summary>
    Row,

    /// <summary>Left to right, wrapping.</summary>
    Flow,
}

/// <summary>A component that lays its children out as rows, which it builds from a package item and keeps in a pool.</summary>
public partial class UIList : UIComponent
{
    private readonly Dictionary<ItemDefinition, Stack<UIObject>> pools = [];
    private bool layoutIsStale;
    private Vector2 contentSize;

    /// <summary>An empty column that does not scroll.</summary>
    public UIList() => OnClickItem = new UIEvent(this);

    /// <summary>Raised when a row is clicked; the context's data is the row.</summary>
    public UIEvent OnClickItem { get; }

    /// <summary>The address of the item that rows are built from.</summary>
    public string? DefaultItem { get; set; }

    /// <summary>Fills a row for an index. Rows are reused, so it must set everything that varies.</summary>
    public Action<int, UIObject>? ItemRenderer { get; set; }

    /// <summary>Sets <see cref="ItemRenderer"/> to fill rows as the binding class they are built as.</summary>
    public void RenderRows<TRow>(Action<int, TRow> render)
        where TRow : UIObject => ItemRenderer = (index, row) => render(index, (TRow)row);

    /// <summary>How rows are placed.</summary>
    public ListLayout Layout { get; set; }

    /// <summary>The space between rows, across and down.</summary>
    public Vector2 Gap { get; set; }

    /// <summary>The space around all the rows.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where rows sit when they are narrower than the list.</summary>
    public TextAlign Align { get; set; }

    /// <summary>How many rows the gallery shows in it.</summary>
    public int PreviewRows { get; private set; }

    /// <summary>The number of rows. Setting it, even to what it is, renders them (of a virtual list, those in view) at once.</summary>
    public int NumItems
    {
        get => IsVirtual ? virtualCount : NumChildren;
        set
        {
            if (IsVirtual)
            {
                virtualCount = Math.Max(value, 0);
                RefreshVirtualList();
                return;
            }

            while (NumChildren > Math.Max(value, 0))
            {
                RemoveChildToPool(GetChildAt(NumChildren - 1));
            }

            while (NumChildren < value)
            {
                AddItemFromPool();
            }

            for (var i = 0; i < NumChildren; i++)
            {
                RenderRow(i, GetChildAt(i));
            }

            Arrange();
        }
    }

    /// <summary>
    /// Builds and renders <paramref name="count"/> rows once and keeps them in the pool, filled as they were, so that a later
    /// show takes them rather than builds them, and drawing ahead meets what they show. Call it on an empty list.
    /// </summary>
    public void WarmRows(int count)
    {
        NumItems = count;
        NumItems = 0;
    }

    /// <summary>
    /// Steps that build rows of the default item into the pool, unrendered, one a step, until the list holds <paramref name="count"/>
    /// with those it shows: for a window still unseen, whose first show then takes them rather than builds them in its frame.
    /// </summary>
    public IEnumerable<Action> RowsAhead(int count)
    {
        for (var built = NumChildren + PooledRows(); built < count; built++)
        {
            yield return PoolNewRow;
        }
    }

    /// <summary>Adds a row of the default or the given item, reusing a removed one if there is any.</summary>
    public UIObject AddItemFromPool(string? url = null) => AddChild(TakeRow(url));

    /// <summary>Removes a row and keeps it for reuse.</summary>
    public void RemoveChildToPool(UIObject row)
    {
        RemoveChild(row);
        if (row is UIComponent { Item: { } item })
        {
            PoolOf(item).Push(row);
        }
    }

    /// <summary>Removes every row and keeps them for reuse.</summary>
    public void RemoveChildrenToPool() => NumItems = 0;

    /// <summary>The index in the data of a row that is showing, or -1.</summary>
    public int GetItemIndex(UIObject row) => GetChildIndex(row) is >= 0 and var index ? index + firstInView : -1;

    /// <summary>Scrolls no further than needed to bring a row into view.</summary>
    public void ScrollToView(int index, bool animate = false)
    {
        if (index >= 0 && index < NumItems)
        {
            Arrange();
            ScrollPane?.ScrollToView(IsVirtual ? new Box(CellPosition(index), rowSize) : GetChildAt(index).Bounds, animate);
        }
    }

    internal override void Build(ComponentDefinition body)
    {
        base.Build(body);
        var list = body.List!;
        (DefaultItem, Layout, Gap, Padding, Align, PreviewRows) = (list.Item, list.Layout, list.Gap, list.Padding, list.Align, list.Preview);
        foreach (var design in list.Rows)
        {
            AddChild(UIObjectFactory.CreateChild(design)).Apply(design, Traits.Content);
        }

        Arrange();
    }

    internal override void OnChildLayoutChanged() => layoutIsStale = true;

    internal override Vector2 MeasureContent()
    {
        Arrange();
        return IsVirtual ? MeasureVirtualContent() : contentSize;
    }

    internal override void HandleTouch(TouchPhase phase, EventContext context)
    {
        var row = context.Initiator as UIObject;
        while (row is not null && row.Parent != this)
        {
            row = row.Parent;
        }

        if (phase == TouchPhase.Click && row is not null)
        {
            OnClickItem.Call(row);
        }
    }

    /// <inheritdoc/>
    protected internal override void Update(float deltaTime)
    {
        Arrange();
        base.Update(deltaTime);
    }

    /// <inheritdoc/>
    protected override void Draw(IRenderer renderer, in DrawState state)
    {
        base.Draw(renderer, state);

        // The rows waiting in the pool are what the list shows next, filled in as they were when they were put back.
        if (DrawingAhead.IsDrawing)
        {
            var content = ScrollPane is null ? state : state.Then(Matrix3x2.CreateTranslation(-ScrollOffset));
            foreach (var pool in pools.Values)
            {
                foreach (var row in pool)
                {
                    row.Render(renderer, content);
                }
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnSizeChanged()
    {
        layoutIsStale = true;
        base.OnSizeChanged();
        OnScrolled();
    }

    /// <inheritdoc/>
    protected override void OnDispose()
    {
        base.OnDispose();
        foreach (var row in pools.Values.SelectMany(pool => pool))
        {
            row.Dispose();
        }
    }

    private int PooledRows() => UIPackage.GetItemByUrl(DefaultItem ?? "") is { } item && pools.TryGetValue(item, out var pool) ? pool.Count : 0;

    private void PoolNewRow()
    {
        if (UIPackage.GetItemByUrl(DefaultItem ?? "") is { } item && UIPackage.CreateObjectFromUrl(DefaultItem!) is { } row)
        {
            PoolOf(item).Push(row);
        }
    }

    private Stack<UIObject> PoolOf(ItemDefinition item) => pools.TryGetValue(item, out var pool) ? pool : pools[item] = new Stack<UIObject>();

    private UIObject TakeRow(string? url)
    {
        url ??= DefaultItem ?? "";
        var item = UIPackage.GetItemByUrl(url);
        if (item is null || !pools.TryGetValue(item, out var pool) || !pool.TryPop(out var row))
        {
            return UIPackage.CreateObjectFromUrl(url) ?? new UIComponent();
        }

        row.Visible = true;
        return row;
    }

    private void RenderRow(int index, UIObject row)
    {
        try
        {
            ItemRenderer?.Invoke(index, row);
        }
        catch (Exception error)
        {
            Log.Error($"Row {index} of {this} could not be rendered: {error}");
        }
    }

    private void Arrange()
    {
        if (!layoutIsStale || IsVirtual)
        {
            return;
        }

        var room = Width - (2 * Padding.X);
        var extent = Vector2.Zero;
        for (var start = 0; start < NumChildren;)
        {
            var end = FindLineEnd(start, room, out var line);
            var at = Padding + new Vector2(Indent(line.X), extent.Y > 0 ? extent.Y + Gap.Y : 0);
            for (; start < end; start++)
            {
                if (GetChildAt(start) is { IsShownInParent: true } row)
                {
                    Place(row, at);
                    extent = Vector2.Max(extent, at + row.Size - Padding);
                    at.X += row.Width + Gap.X;
                }
            }
        }

        contentSize = extent + (2 * Padding);
        layoutIsStale = false;
        ScrollPane?.KeepInRange();
    }

    private int FindLineEnd(int start, float room, out Vector2 line)
    {
        line = Vector2.Zero;
        var count = 0;
        for (var i = start; i < NumChildren; i++)
        {
            if (GetChildAt(i) is not { IsShownInParent: true } row)
            {
                continue;
            }

            var width = count == 0 ? row.Width : line.X + Gap.X + row.Width;
            if (count++ > 0 && (Layout == ListLayout.Column || (Layout == ListLayout.Flow && width > room)))
            {
                return i;
            }

            line = new Vector2(width, MathF.Max(line.Y, row.Height));
        }

        return NumChildren;
    }

    private float Indent(float lineWidth) => MathF.Max(0, Width - (2 * Padding.X) - lineWidth) * (int)Align / 2;

    private static void Place(UIObject row, Vector2 corner) => row.Position += corner - row.Bounds.Position;
}
