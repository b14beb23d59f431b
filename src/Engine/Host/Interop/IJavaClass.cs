namespace Engine.Host;

/// <summary>A class of the host application whose static methods are called by name, synchronously.</summary>
public interface IJavaClass
{
    /// <summary>Calls a method and returns its result, if it has one. Arguments are texts, bools, ints or floats.</summary>
    object? CallStatic(string method, params ReadOnlySpan<object?> args);

    /// <summary>Calls a method that returns a text.</summary>
    string? CallStaticText(string method, params ReadOnlySpan<object?> args) => CallStatic(method, args) as string;

    /// <summary>Calls a method that returns a bool.</summary>
    bool CallStaticBool(string method, params ReadOnlySpan<object?> args) => CallStatic(method, args) is true;
}
