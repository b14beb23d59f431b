namespace Engine;

/// <summary>A scene object's place in the scene tree.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The object this place belongs to.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The place above this one; null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The offset from the parent.</summary>
    public Vector2 LocalPosition { get; set; }

    /// <summary>The direct children, in order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Moves the object to the end of another parent's children, or makes it a root.</summary>
    public void SetParent(Transform? parent)
    {
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
    }

    /// <summary>Moves the object among its siblings; an index out of range puts it last.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent?.children is { } siblings)
        {
            siblings.Remove(this);
            siblings.Insert(index < 0 || index > siblings.Count ? siblings.Count : index, this);
        }
    }

    /// <summary>The descendant at a path of names joined by "/", or null.</summary>
    public Transform? Find(string path)
    {
        Transform? found = this;
        foreach (string name in path.Split('/'))
        {
            found = found?.children.Find(child => child.SceneObject.Name == name);
        }

        return found;
    }
}
