using System.Reflection;

namespace Game.Bridge.Tests;

/// <summary>Presses the buttons of <see cref="VLTest"/> by name, once the bridge is ready.</summary>
public sealed class VLTestRunner : Behaviour
{
    private static readonly MethodInfo[] Known = typeof(VLTest).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

    /// <summary>The operations to run, in order.</summary>
    public IReadOnlyList<string> Operations { get; set; } = [];

    /// <inheritdoc/>
    protected override void Start() => StartRoutine(Run());

    private System.Collections.IEnumerator Run()
    {
        while (VL.GlobalData is null || (VL.VLConfig.ConfigJObject is null && VL.PlatformBridge is PlatformBridge { IsEditor: false }))
        {
            yield return null;
        }

        // The rules take the configuration in the next event pass.
        yield return null;
        var harness = SceneObject.AddComponent<VLTest>();
        foreach (var name in Operations)
        {
            if (Array.Find(Known, method => method.Name == name) is { } operation)
            {
                operation.Invoke(harness, null);
            }
            else
            {
                Log.Error($"There is no SDK test {name}; choose from {string.Join(", ", Known.Select(method => method.Name))}");
            }
        }
    }
}
