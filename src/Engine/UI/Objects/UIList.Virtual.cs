namespace Engine.UI;

public partial class UIList
{
    private int virtualCount;
    private int firstInView;
    private Vector2 rowSize = Vector2.One;
    private bool syncing;

    /// <summary>Whether only the rows in view exist.</summary>
    public bool IsVirtual { get; private set; }

    private Vector2 Pitch => Vector2.Max(rowSize + Gap, Vector2.One);

    private int Columns => Layout switch
    {
        ListLayout.Column => 1,
        ListLayout.Row => Math.Max(virtualCount, 1),
        _ => Math.Max(1, (int)((Width - (2 * Padding.X) + Gap.X) / Pitch.X)),
    };

    /// <summary>How many rows a virtual list shows at most at once, scrolled anywhere; the count of a list that is not virtual.</summary>
    public int RowsInView
    {
        get
        {
            if (!IsVirtual)
            {
                return NumItems;
            }

            // A line more than fits, as a scrolled view shows part of one at either end.
            return Layout == ListLayout.Row ? (int)MathF.Ceiling(Width / Pitch.X) + 1 : ((int)MathF.Ceiling(Height / Pitch.Y) + 1) * Columns;
        }
    }

    /// <summary>From now on keeps only the rows in view, all of the default item's size, and reuses them while scrolling.</summary>
    public void SetVirtual()
    {
        if (!IsVirtual)
        {
            RemoveChildrenToPool();
            IsVirtual = true;
            rowSize = UIPackage.GetItemByUrl(DefaultItem ?? "")?.Root.Size ?? Size;
        }
    }

    /// <summary>Renders the rows in view again.</summary>
    public void RefreshVirtualList()
    {
        if (!IsVirtual || syncing)
        {
            return;
        }

        syncing = true;
        ScrollPane?.KeepInRange();
        syncing = false;
        SyncRows(renderAll: true);
    }

    internal override void OnScrolled()
    {
        if (IsVirtual && !syncing)
        {
            SyncRows(renderAll: false);
        }
    }

    private Vector2 MeasureVirtualContent() => virtualCount == 0
        ? Vector2.Zero
        : (new Vector2(Columns, (virtualCount + Columns - 1) / Columns) * Pitch) - Gap + (2 * Padding);

    // A short last line is set in from its own width, as a flow of rows that are not virtual sets each line.
    private Vector2 CellPosition(int index)
    {
        int line = index / Columns;
        int inLine = Math.Clamp(virtualCount - (line * Columns), 1, Columns);
        return Padding + new Vector2(Indent((inLine * Pitch.X) - Gap.X), 0) + (new Vector2(index % Columns, line) * Pitch);
    }

    private (int First, int End) RangeInView()
    {
        var from = (ScrollOffset - Padding + Gap) / Pitch;
        var to = (ScrollOffset + Size - Padding) / Pitch;
        var (first, end) = Layout == ListLayout.Row
            ? ((int)from.X, (int)MathF.Ceiling(to.X))
            : ((int)from.Y * Columns, (int)MathF.Ceiling(to.Y) * Columns);
        return (Math.Clamp(first, 0, virtualCount), ScrollPane is null ? virtualCount : Math.Clamp(end, 0, virtualCount));
    }

    // The children are always the rows from firstInView on, in order.
    private void SyncRows(bool renderAll)
    {
        syncing = true;
        var (first, end) = RangeInView();
        while (NumChildren > 0 && firstInView < first)
        {
            RemoveChildToPool(GetChildAt(0));
            firstInView++;
        }

        while (NumChildren > 0 && firstInView + NumChildren > end)
        {
            RemoveChildToPool(GetChildAt(NumChildren - 1));
        }

        var (keptFirst, keptEnd) = (firstInView, firstInView + NumChildren);
        firstInView = first;
        for (var index = first; index < end; index++)
        {
            var kept = index >= keptFirst && index < keptEnd;
            var row = kept ? GetChildAt(index - first) : AddChildAt(TakeRow(null), index - first);
            Place(row, CellPosition(index));
            if (renderAll || !kept)
            {
                RenderRow(index, row);
            }
        }

        syncing = false;
    }
}
