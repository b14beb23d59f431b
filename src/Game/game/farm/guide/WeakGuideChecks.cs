namespace Game.Farm;

/// <summary>One thing an idle player could be pointed at.</summary>
public interface IWeakGuideCheck
{
    /// <summary>Whether the hint applies now; remembers what it found.</summary>
    bool Check();

    /// <summary>The event that asks the main screen for the hint.</summary>
    EventDefine GetEventDefine();

    /// <summary>What the last check found; null when it found nothing.</summary>
    object? GetCheckData();
}

/// <summary>Finds the first plot in a state.</summary>
public abstract class PlotCheck(short state, EventDefine hint) : IWeakGuideCheck
{
    private FarmFieldData? checkData;

    /// <inheritdoc/>
    public bool Check()
    {
        checkData = Modules.Data.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo) is { error: 0 } farm
            ? FirstInState(farm.data)
            : null;
        return checkData is not null;
    }

    // A loop, as a predicate over the state would be made anew at every idle check.
    private FarmFieldData? FirstInState(FarmFieldData[] plots)
    {
        bool needsCrop = state != FieldState.Empty;
        foreach (FarmFieldData plot in plots)
        {
            if (plot.state == state && (plot.vegeId >= 0) == needsCrop)
            {
                return plot;
            }
        }

        return null;
    }

    /// <inheritdoc/>
    public EventDefine GetEventDefine() => hint;

    /// <inheritdoc/>
    public object? GetCheckData() => checkData;
}

/// <summary>Finds a ripe plot.</summary>
public sealed class HavrestCheck() : PlotCheck(FieldState.Ripe, EventDefine.WeakGuideToHavrest);

/// <summary>Finds an empty plot.</summary>
public sealed class PlantCheck() : PlotCheck(FieldState.Empty, EventDefine.WeakGuideToPlant);

/// <summary>Finds a plot with pests.</summary>
public sealed class BugCheck() : PlotCheck(FieldState.Bugs, EventDefine.WeakGuideToBug);

/// <summary>Finds a growing plot.</summary>
public sealed class SpeedUpCheck() : PlotCheck(FieldState.Growing, EventDefine.WeakGuideToSpeedUpClick);

/// <summary>Finds that the task chain's current goal can be claimed.</summary>
public sealed class TaskOverCheck : IWeakGuideCheck
{
    private TaskGuideLocalData? checkData;

    /// <inheritdoc/>
    public bool Check()
    {
        TaskGuideMediator chain = TaskGuideMediator.Instance;
        checkData = null;
        if (chain.CurrentTask is { } task)
        {
            chain.GetCompleteCountAndTargetCount(task, out int progress, out int target);
            checkData = progress >= target ? chain.localData : null;
        }

        return checkData is not null;
    }

    /// <inheritdoc/>
    public EventDefine GetEventDefine() => EventDefine.WeakGuideToTaskClick;

    /// <inheritdoc/>
    public object? GetCheckData() => checkData;
}
