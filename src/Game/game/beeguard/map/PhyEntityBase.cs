using System.Globalization;
using Engine.Physics;
using Engine.UI;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>A UI component of a level that takes part in the physics; the kind is chosen by the component's name.</summary>
public abstract class PhyEntityBase
{
    private const string MarkerPrefix = "mark_";
    private const float EdgeRadius = 0.1f;

    protected PhysicsCollider? collider2D;
    protected UIComponent? fuiComponent;

    /// <summary>The entity's main collider.</summary>
    public PhysicsCollider? Collider2D => collider2D;

    /// <summary>The UI component the entity wraps.</summary>
    public UIComponent? FuiComponent => fuiComponent;

    /// <summary>The component's body; made on first use.</summary>
    protected static PhysicsNode NodeOf(UIObject component) => BeeGuardWorld.Instance.Node(component);

    /// <summary>The markers "mark_N" among the children, in child order, hidden once read; null for a marker without a number.</summary>
    public static List<PointSortObj>? ReadMarkers(UIComponent component)
    {
        var markers = new List<PointSortObj>();
        foreach (UIObject child in component.Children)
        {
            if (!child.Name.StartsWith(MarkerPrefix, StringComparison.Ordinal))
            {
                continue;
            }

            child.Visible = false;
            if (!int.TryParse(child.Name.AsSpan(MarkerPrefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            {
                LogUtil.LogWaring($"PhyEntityBase::ReadMarkers->{component.Name} has a marker without a number: {child.Name}");
                return null;
            }

            markers.Add(new PointSortObj(index, child.Position));
        }

        return markers;
    }

    /// <summary>The markers sorted by number; equal numbers keep their child order.</summary>
    public static List<PointSortObj> SortMarkers(List<PointSortObj> markers)
    {
        // A stable sort with a comparer that reports equality, so that the order is total even for repeated numbers.
        return [.. markers.OrderBy(marker => marker.index)];
    }

    protected void Init(UIComponent component) => fuiComponent = component;

    protected PhysicsCollider bindCircleCollider(UIComponent component, bool trigger = false) =>
        collider2D = NodeOf(component).Body.AddCircle(component.Width * 0.5f, Vector2.Zero, trigger);

    protected PhysicsCollider bindBoxCollider(UIComponent component, bool trigger = false) =>
        collider2D = NodeOf(component).Body.AddBox(component.Size, Vector2.Zero, trigger);

    protected PhysicsCollider? bindPolygonCollider2D(UIComponent component)
    {
        PhysicsNode node = NodeOf(component);
        List<PointSortObj>? markers = ReadMarkers(component);
        collider2D = markers is null ? null : node.Body.AddPolygon([.. SortMarkers(markers).Select(marker => node.FromBox(marker.point))]);
        if (collider2D is null)
        {
            LogUtil.LogWaring($"PhyEntityBase::bindPolygonCollider2D->{component.Name} has no usable outline");
        }

        return collider2D;
    }

    protected PhysicsCollider? bindEdgeCollider2D(UIComponent component)
    {
        PhysicsNode node = NodeOf(component);
        List<PointSortObj>? markers = ReadMarkers(component);
        collider2D = markers is null ? null : node.Body.AddEdgeChain([.. markers.Select(marker => node.FromBox(marker.point))]);

        // The solver's edges have no thickness of their own; round caps at the corners give the chain its radius.
        foreach (PointSortObj marker in markers ?? [])
        {
            node.Body.AddCircle(EdgeRadius * Engine.Physics.PhysicsWorld.UnitsPerMetre, node.FromBox(marker.point));
        }

        return collider2D;
    }
}

/// <summary>A ground marker: its number and its place in the ground's box.</summary>
public readonly record struct PointSortObj(int index, Vector2 point);
