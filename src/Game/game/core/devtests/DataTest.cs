using System.Diagnostics;

namespace Game.Core;

/// <summary>A developer's check of a data bus of its own, and of what looking a type up by name costs.</summary>
public sealed class DataTest : Behaviour
{
    /// <inheritdoc/>
    protected override void Start()
    {
        var data = new DataManager();
        data.Initialize();

        var watch = Stopwatch.StartNew();
        var types = typeof(DataTest).Assembly.GetTypes();
        Log.Info($"{watch.ElapsedMilliseconds} ms to list the types");

        watch.Restart();
        var found = Array.Exists(types, type => type.Name == nameof(TestData));
        Log.Info($"{watch.ElapsedMilliseconds} ms to search them");

        if (found && data.GetObserverData<TestData>("test") is { } record)
        {
            Log.Info($"{record.second}");
            Log.Info($"{record.first}");
        }

        // Left running, it would write its own copy of the local data over the game's at the next pause.
        data.Terminate();
    }

    /// <summary>The record the check looks for.</summary>
    public sealed record TestData(int first = 1, int second = 2);
}
