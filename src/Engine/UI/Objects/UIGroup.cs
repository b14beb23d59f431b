/*
 * Carries siblings along when the group moves, by adding its shift to each child of its parent
 * that has it as Group. SettleBounds needs those memberships set first, as it measures the
 * members; the resting position it records then steers later calls of Apply.
 */
using Engine.Rendering;
using Engine.UI.Definitions;

namespace Engine.UI;

/// <summary>Moves, hides and fades the siblings whose <see cref="UIObject.Group"/> it is.</summary>
public class UIGroup : UIObject
{
    private Vector2? designedPosition;
    private bool settling;

    internal bool IsMovingMembers { get; private set; }

    /// <summary>Takes the members' bounds for whatever part of its box the design leaves open.</summary>
    internal void SettleBounds(ObjectDefinition design)
    {
        var members = Parent!.Children.Where(child => child.Group == this).Select(member => member.Bounds).ToList();
        // Aggregate without a seed throws on an empty sequence, so a group with no members takes
        // the default box.
        var bounds = members.Count == 0 ? default(Box) : members.Aggregate((all, member) => all.Union(member));
        Size = design.Size ?? bounds.Size;
        // Moving to the members' own corner must not push them away from it, so OnMoved ignores
        // this shift.
        settling = true;
        Position = design.Placement is null ? bounds.Position : Position;
        settling = false;
        designedPosition = Position;
    }

    internal override void Apply(ObjectDefinition design, Traits traits)
    {
        if (designedPosition is { } rest)
        {
            traits &= ~Traits.Size;
            if (traits.HasFlag(Traits.Position) && design.Placement is null)
            {
                // Without a placement the group returns to its settled position, and its members
                // shift back with it.
                Position = rest;
                traits &= ~Traits.Position;
            }
        }

        base.Apply(design, traits);
    }

    private protected override void OnMoved(Vector2 shift)
    {
        if (Parent is null || settling)
        {
            return;
        }

        IsMovingMembers = true;
        for (var i = 0; i < Parent.NumChildren; i++)
        {
            if (Parent.GetChildAt(i).Group == this)
            {
                // With a shift of 5 across, members at 10 and 40 go to 15 and 45.
                Parent.GetChildAt(i).Position += shift;
            }
        }

        IsMovingMembers = false;
    }
}
