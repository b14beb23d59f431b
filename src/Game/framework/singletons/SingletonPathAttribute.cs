namespace Game.Framework;

/// <summary>Names a ready-made scene object that carries a <see cref="SceneSingleton{T}"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class SingletonPathAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
