/*
 * Checks reading package folders ahead of use, on real files in a temporary folder. Begin starts
 * the reading, Reading gives the task to wait for, and AddPackage takes the result or reads the
 * folder itself.
 */
using Engine.UI;
using Engine.UI.Definitions;

namespace Engine.Tests.UI;

public sealed class PackagePrefetchTests : EngineTest
{
    private readonly TempFolder root = new();

    public override void Dispose()
    {
        root.Dispose();
        base.Dispose();
    }

    [Fact]
    public async Task APackageReadAheadIsTakenOnceAndThenReadAfresh()
    {
        string folder = Write("Early", "first");
        // The folder is named twice, yet only one result may be kept: the second AddPackage below
        // must see the new file.
        PackagePrefetch.Begin([folder, folder]);
        await PackagePrefetch.Reading(folder)!;
        // Written once the reading is over, so "first" can only come from what was read ahead.
        Write("Early", "second");

        Assert.Equal("first", ItemOf(UIPackage.AddPackage(folder)));
        Assert.Equal("second", ItemOf(UIPackage.AddPackage(folder)));
    }

    [Fact]
    public void AFolderThatFailsToBeReadAheadIsReadAgainAndItsErrorLogged()
    {
        string folder = Path.Combine(root.Path, "Broken");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "package.json"), "{ not json");
        var errors = new List<string>();
        Log.Written += (level, message) => errors.Add(message);
        PackagePrefetch.Begin([folder]);

        Assert.Null(UIPackage.AddPackage(folder));
        // Exactly one such error may appear, although the folder is read twice.
        Assert.Single(errors, error => error.Contains("A UI package cannot be read"));
    }

    private static string? ItemOf(UIPackage? package) => package?.Definition.Items.Single().Name;

    private string Write(string name, string item)
    {
        string folder = Path.Combine(root.Path, name);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "package.json"), $$"""{ "name": "{{name}}", "id": "early000", "items": [{ "name": "{{item}}" }] }""");
        return folder;
    }
}
