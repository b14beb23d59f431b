namespace Game.Framework;

/// <summary>
/// A type's name, read once. The runtime keeps what it reads of a type behind a weak handle, so asking the type for its name
/// again after a collection builds that cache and the name anew: a lookup keyed by the name, made every frame, would then
/// allocate after every collection.
/// </summary>
public static class TypeName<T>
{
    public static readonly string Value = typeof(T).Name;
}
