/*
 * Turns short JSON fragments into packages, shows the first item on the stage and reads back what
 * was drawn. A test calls Show first, then Find to reach objects by name, and Draw or Click to see
 * the effect.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Definitions;

namespace Engine.Tests.UI;

/// <summary>Base of tests that build a small package and show its first item.</summary>
public abstract class ToolkitTest : EngineTest
{
    /// <summary>
    /// The id is the lower-case name plus seven zeros. Text in more goes before the items, so it
    /// must end with a comma.
    /// </summary>
    protected static PackageDefinition Package(string items, string name = "P", string more = "") =>
        PackageReader.Read($$"""{ "name": "{{name}}", "id": "{{name.ToLowerInvariant()}}0000000", {{more}} "items": [{{items}}] }""");

    protected static UIComponent Show(string items, string more = "")
    {
        ItemDefinition first = UIPackage.AddPackage(Package(items, more: more)).Definition.Items[0];
        return Stage.Root.AddChild((UIComponent)UIPackage.CreateObjectFromUrl(first.Url)!);
    }

    /// <summary>
    /// Takes the first match among the descendants, and throws if there is none or its type
    /// differs.
    /// </summary>
    protected static T Find<T>(string name)
        where T : UIObject => (T)Stage.Root.Descendants().First(found => found.Name == name);

    protected static UIObject Find(string name) => Find<UIObject>(name);

    protected static RecordingRenderer Draw()
    {
        var renderer = new RecordingRenderer();
        Stage.Draw(renderer);
        return renderer;
    }

    protected static void Click(float x, float y)
    {
        InputQueue.Click(new Vector2(x, y));
        // The click is only queued above; this step delivers it.
        Step();
    }

    protected static void AssertNear(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), actual) < 0.05f, $"Expected <{x}, {y}>, got {actual}");
}
