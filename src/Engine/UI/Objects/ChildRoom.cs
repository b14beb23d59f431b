namespace Engine.UI;

/// <summary>
/// Children put on a component for a moment and taken off again when it is disposed, within the frame and so never drawn:
/// the component's lists then hold room for them all, and their coming for real later grows none of them.
/// </summary>
public readonly struct ChildRoom : IDisposable
{
    private readonly UIComponent parent;
    private readonly int before;

    internal ChildRoom(UIComponent parent) => (this.parent, before) = (parent, parent.NumChildren);

    /// <summary>Puts a child on, unless it is missing or already somewhere: one elsewhere is left where it is.</summary>
    public void Add(UIObject? child)
    {
        if (child is { Parent: null })
        {
            parent.AddChild(child);
        }
    }

    /// <summary>Takes off every child put on since the room was made.</summary>
    public void Dispose()
    {
        while (parent.NumChildren > before)
        {
            parent.GetChildAt(parent.NumChildren - 1).RemoveFromParent();
        }
    }
}
