namespace Game.Framework;

/// <summary>A service owned by <see cref="App"/>. State is built in <see cref="Initialize"/>, not in the constructor.</summary>
public interface IGameModule
{
    string Name { get; }

    /// <summary>The module's place in the working order, smaller first.</summary>
    int Priority { get; }

    /// <summary>Builds the module's state; called once.</summary>
    void Initialize();

    /// <summary>Called once per frame with the frame's length in seconds.</summary>
    void Update(float deltaTime);

    /// <summary>Releases the module's state; called once at quit.</summary>
    void Terminate();
}
