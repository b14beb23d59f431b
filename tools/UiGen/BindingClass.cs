namespace UiGen;

/// <summary>The class generated for one component.</summary>
internal sealed record BindingClass(string Component, string Url, Type Base, IReadOnlyList<BindingMember> Members)
{
    /// <summary>The name of the class.</summary>
    public string Name => NameFor(Component);

    /// <summary>The name of a component's class.</summary>
    public static string NameFor(string component) => "fui_" + component;
}

/// <summary>A field of a binding class and the expression that finds its part.</summary>
internal sealed record BindingMember(string Name, string Type, string Lookup);

/// <summary>A package's classes, in the order its binder registers them.</summary>
internal sealed record BoundPackage(string Name, IReadOnlyList<BindingClass> Classes);
