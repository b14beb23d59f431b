namespace Engine.Host;

/// <summary>Where the game and its host application find each other.</summary>
public static class AndroidInterop
{
    private static readonly Dictionary<string, IJavaClass> Classes = [];

    static AndroidInterop() => RunScope.OnReset(Classes.Clear);

    /// <summary>Stands for a class that is not there: every call is logged and has no result.</summary>
    public static IJavaClass Unbound { get; } = new MissingClass();

    /// <summary>Makes a host class available under its full name.</summary>
    public static void Register(string className, IJavaClass javaClass) => Classes[className] = javaClass;

    /// <summary>The host class of that full name, or <see cref="Unbound"/>.</summary>
    public static IJavaClass BindClass(string className) => Classes.GetValueOrDefault(className, Unbound);

    /// <summary>Delivers a host message to the receiver on the named scene object.</summary>
    public static void SendMessage(string objectName, string message)
    {
        if (SceneObject.Find(objectName)?.GetComponent<INativeMessageReceiver>() is { } receiver)
        {
            receiver.OnNativeListener(message);
        }
        else
        {
            Log.Warning($"AndroidInterop: a host message was dropped, {objectName} is not in the scene");
        }
    }

    private sealed class MissingClass : IJavaClass
    {
        public object? CallStatic(string method, params ReadOnlySpan<object?> args)
        {
            Log.Warning($"AndroidInterop: {method} was not sent, no host is bound");
            return null;
        }
    }
}
