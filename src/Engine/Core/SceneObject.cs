namespace Engine;

/// <summary>A named object of the scene tree that carries components.</summary>
public sealed class SceneObject
{
    private static readonly List<SceneObject> Live = [];
    private static readonly Queue<SceneObject> Doomed = [];
    private static int lastInstanceId;

    private readonly List<Component> components = [];

    static SceneObject() => RunScope.OnReset(() =>
    {
        Live.ForEach(live => live.IsDestroyed = true);
        Live.Clear();
        Doomed.Clear();
    });

    /// <summary>Creates an active root object.</summary>
    public SceneObject(string name)
        : this(name, inScene: true)
    {
    }

    private SceneObject(string name, bool inScene)
    {
        Name = name;
        Transform = new Transform(this);
        if (inScene)
        {
            Live.Add(this);
        }
    }

    /// <summary>Every object that has not been destroyed, oldest first.</summary>
    public static IReadOnlyList<SceneObject> All => Live;

    public string Name { get; set; }

    /// <summary>A number no other object of this process has.</summary>
    public int InstanceId { get; } = ++lastInstanceId;

    /// <summary>The object's place in the scene tree.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => ActiveSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>Whether the object outlives the scene it was made in.</summary>
    public bool IsKeptAcrossScenes { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The oldest live object of that name, or null.</summary>
    public static SceneObject? Find(string name)
    {
        // A loop, as a predicate over the name would be made anew for every message the host delivers.
        foreach (SceneObject live in Live)
        {
            if (live.Name == name)
            {
                return live;
            }
        }

        return null;
    }

    /// <summary>The components of that type on all live objects.</summary>
    public static T[] FindComponents<T>() => [.. Live.SelectMany(live => live.components).OfType<T>()];

    /// <summary>Copies an object, with its components and children, under a parent.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var copy = new SceneObject(original.Name) { ActiveSelf = original.ActiveSelf };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        foreach (Transform child in original.Transform.Children)
        {
            Instantiate(child.SceneObject, copy.Transform);
        }

        copy.Transform.SetParent(parent);
        foreach (Component component in original.components)
        {
            copy.Attach((Component)Activator.CreateInstance(component.GetType())!, component);
        }

        return copy;
    }

    /// <summary>Copies the object that carries a component and answers the copy's component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component =>
        (T)Instantiate(original.SceneObject, parent).components[original.SceneObject.components.IndexOf(original)];

    /// <summary>Adds a new component; a behaviour is woken at once.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component, null);
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Switches the ticks of this object and of everything under it on or off.</summary>
    public void SetActive(bool active) => ActiveSelf = active;

    /// <summary>Marks the object to survive scene loads.</summary>
    public void KeepAcrossScenes() => IsKeptAcrossScenes = true;

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Doomed.Enqueue(this);

    /// <summary>Destroys the object and its children now.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        foreach (Transform child in Transform.Children.ToArray())
        {
            child.SceneObject.DestroyImmediate();
        }

        foreach (Behaviour behaviour in components.OfType<Behaviour>().ToArray())
        {
            EngineLoop.Guard(behaviour, static b => b.OnDestroy());
        }

        Transform.SetParent(null);
        Live.Remove(this);
    }

    /// <summary>An object that exists only to be copied: it is in no scene, and its behaviours never run.</summary>
    internal static SceneObject CreateTemplate(string name, IEnumerable<Type> componentTypes)
    {
        var template = new SceneObject(name, inScene: false);
        foreach (Type type in componentTypes)
        {
            var component = (Component)Activator.CreateInstance(type)!;
            component.SceneObject = template;
            template.components.Add(component);
        }

        return template;
    }

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out SceneObject? doomed))
        {
            doomed.DestroyImmediate();
        }
    }

    private void Attach(Component component, Component? original)
    {
        component.SceneObject = this;
        components.Add(component);
        if (original != null)
        {
            component.CopyFrom(original);
        }

        if (component is Behaviour behaviour)
        {
            EngineLoop.Add(behaviour);
        }
    }
}
