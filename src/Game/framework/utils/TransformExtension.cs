namespace Game.Framework;

/// <summary>Searches of the scene tree.</summary>
public static class TransformExtension
{
    /// <summary>The child of that name; with <paramref name="recursion"/>, else the first match depth-first.</summary>
    public static Transform? Find(this Transform transform, string name, bool recursion = false) =>
        transform.Find(name) ?? (recursion ? transform.Children.Select(child => Find(child, name, true)).FirstOrDefault(found => found != null) : null);

    public static SceneObject? FindSceneObject(this Transform transform, string name, bool recursion = false) =>
        Find(transform, name, recursion)?.SceneObject;

    public static T? FindComponent<T>(this Transform transform, string name, bool recursion = false)
        where T : class => transform.FindSceneObject(name, recursion)?.GetComponent<T>();

    /// <summary>Each direct child's component, null where it has none; a given list is refilled.</summary>
    public static List<T?> GetComponentsInChildNoRecursion<T>(this Transform transform, List<T?>? list = null)
        where T : class => Refill(list, transform.Children.Select(child => child.SceneObject.GetComponent<T>()));

    /// <summary>The direct children's objects; a given list is refilled.</summary>
    public static List<SceneObject> GetSceneObjectsInChildNoRecursion(this Transform transform, List<SceneObject>? list = null) =>
        Refill(list, transform.Children.Select(child => child.SceneObject));

    private static List<T> Refill<T>(List<T>? list, IEnumerable<T> items)
    {
        list ??= [];
        list.Clear();
        list.AddRange(items);
        return list;
    }
}
