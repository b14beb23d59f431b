using System.Reflection;

namespace Game.Tests;

/// <summary>Stands behind <see cref="IUIManager"/> and notes which windows are asked for, without building any.</summary>
public class RecordingWindows : DispatchProxy
{
    public interface IModule : IUIManager, IGameModule;

    /// <summary>Each window asked for, by class name, with its data.</summary>
    public List<(string Window, object? Data)> Shown { get; } = [];

    /// <summary>The class names of the windows shown and not closed since.</summary>
    public HashSet<string> Open { get; } = [];

    /// <summary>The windows that the operations taking a predicate see.</summary>
    public List<IUIWindow> Held { get; } = [];

    public Vector2 Resolution { get; set; } = new(720, 1280);

    public static RecordingWindows Create() => (RecordingWindows)Create<IModule, RecordingWindows>();

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        string window = targetMethod!.GetGenericArguments().FirstOrDefault()?.Name ?? "";
        switch (targetMethod.Name)
        {
            case nameof(IUIManager.Show):
                Shown.Add((window, args![0]));
                Open.Add(window);
                return null;
            case nameof(IUIManager.Close):
                Open.Remove(window);
                return null;
            case nameof(IUIManager.IsOpen):
                return Open.Contains(window);
            case nameof(IUIManager.IsOpenByPredicate):
                return Held.Exists((Predicate<IUIWindow>)args![0]!);
            case nameof(IUIManager.CloseAllByCondition):
                Held.FindAll((Predicate<IUIWindow>)args![0]!).ForEach(held => held.Close());
                return null;
            case "get_Resolution":
                return Resolution;
            case "get_Name":
                return nameof(RecordingWindows);
            case "get_Priority":
                return 10;
            default:
                return null;
        }
    }
}
