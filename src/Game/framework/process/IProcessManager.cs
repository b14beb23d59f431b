namespace Game.Framework;

/// <summary>Holds the current process and ticks it once per frame.</summary>
public interface IProcessManager : IGameModule
{
    /// <summary>The process that runs now, or null.</summary>
    ProcessBase? ActiveProcess { get; }

    /// <summary>Creates a process without entering it.</summary>
    void AddProcess<T>()
        where T : ProcessBase, new();

    void RemoveProcess<T>()
        where T : ProcessBase;

    /// <summary>Leaves the active process and enters <typeparamref name="T"/> at once.</summary>
    void ChangeProcess<T>(object? context)
        where T : ProcessBase;
}
