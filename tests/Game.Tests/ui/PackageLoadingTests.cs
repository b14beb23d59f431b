/*
 * Tests how FGUIManager loads UI packages together with the packages they depend on, both at once
 * and in background routines. The constructor swaps the assets for a handful of tiny packages
 * whose dependencies are whole, missing or circular. Each test starts loads, steps frames by hand
 * and checks what is registered, in which order and with which log lines. Several of them rely on
 * a package being registered before its dependencies are.
 */
using Game.UI;

namespace Game.Tests;

public sealed class PackageLoadingTests : ModuleTest
{
    private readonly FGUIManager ui = new();

    public PackageLoadingTests()
    {
        // Whole needs Base, Holed needs Gone, which has no package here, and CycA and CycB need
        // each other. The manifest is the real one.
        UseAssets(
            ("bundles/manifest.json", File.ReadAllText(Path.Combine(Paths.Assets, "bundles", "manifest.json"))),
            ("ui/theme.json", "{}"),
            ("ui/Base/package.json", """{ "name": "Base", "id": "aaaaaaaa", "items": [] }"""),
            ("ui/Whole/package.json", """{ "name": "Whole", "id": "bbbbbbbb", "dependencies": ["Base"], "items": [] }"""),
            ("ui/Holed/package.json", """{ "name": "Holed", "id": "cccccccc", "dependencies": ["Gone"], "items": [] }"""),
            ("ui/Apart/package.json", """{ "name": "Apart", "id": "dddddddd", "items": [] }"""),
            ("ui/CycA/package.json", """{ "name": "CycA", "id": "eeeeeeee", "dependencies": ["CycB"], "items": [] }"""),
            ("ui/CycB/package.json", """{ "name": "CycB", "id": "ffffffff", "dependencies": ["CycA"], "items": [] }"""));
        StartApp(new AssetManager(), ui);
    }

    [Fact]
    public void AFailedDependencyFailsThePackageEveryTime()
    {
        // Holed is asked for twice because a first failure that left it registered would make the
        // second call succeed.
        Assert.Equal([true, false, false], new[] { "Whole", "Holed", "Holed" }.Select(ui.AddPackage));

        Assert.Contains("加载包Base", Logs);
        Assert.Contains("加载依赖包失败，包名Gone", Errors);
    }

    [Fact]
    public void TheBackgroundLoadFollowsTheSameRule()
    {
        RoutineUtil.StartRoutine(ui.PreloadPackageAsync(["Whole", "Holed"]));
        StepUntil(() => Errors.Contains("加载依赖包失败，包名Gone"));

        // RemovePackage returns whether there was something to remove, so it shows that the failed
        // package did not stay registered.
        Assert.Equal([true, true, false], new[] { "Base", "Whole", "Holed" }.Select(ui.RemovePackage));
    }

    [Fact]
    public void BackgroundLoadsStartedTogetherRegisterInFramesOfTheirOwn()
    {
        string[] names = ["Base", "Apart"];
        Array.ForEach(names, name => RoutineUtil.StartRoutine(ui.AddPackageAsync(name)));
        Step();

        // Both reads are over before the next frame, as when the windows built ahead ask for theirs together.
        Assert.True(SpinWait.SpinUntil(() => Engine.Worker.IsIdle, TimeSpan.FromSeconds(30)), "The reads did not end.");
        var registeredAt = new Dictionary<string, int>();
        var patience = System.Diagnostics.Stopwatch.StartNew();
        // The limit is real time, so a load that never ends fails the asserts below and doesn't
        // hang the run.
        for (int frame = 0; registeredAt.Count < names.Length && patience.Elapsed < TimeSpan.FromSeconds(10); frame++)
        {
            Step();
            foreach (string name in names.Where(name => !registeredAt.ContainsKey(name) && Engine.UI.UIPackage.GetByName(name) != null))
            {
                registeredAt[name] = frame;
            }
        }

        Assert.Equal(names.Length, registeredAt.Count);
        // Two different frame numbers mean that no frame had to carry both registrations.
        Assert.Equal(names.Length, registeredAt.Values.Distinct().Count());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APackageAskedForWhileItsDependenciesLoadIsGivenOnlyWithThem(bool inTheBackground)
    {
        RoutineUtil.StartRoutine(ui.AddPackageAsync("Whole"));
        // Stops in the gap the test is about: Whole is registered and Base is not yet.
        StepUntil(() => Engine.UI.UIPackage.GetByName("Whole") != null);
        Assert.Null(Engine.UI.UIPackage.GetByName("Base"));

        // A window's show asking for the package now must not be built without the parts Base gives it.
        bool? baseThereWhenGiven = null;
        if (inTheBackground)
        {
            // The callback runs as soon as the load ends, so it samples Base at the moment the
            // package is handed over.
            RoutineUtil.StartRoutine(Then(ui.AddPackageAsync("Whole"), () => baseThereWhenGiven = Engine.UI.UIPackage.GetByName("Base") != null));
            StepUntil(() => baseThereWhenGiven != null);
        }
        else
        {
            Assert.True(ui.AddPackage("Whole"));
            baseThereWhenGiven = Engine.UI.UIPackage.GetByName("Base") != null;
        }

        Assert.True(baseThereWhenGiven);
    }

    /// <summary>
    /// If each load waited for the other to finish, neither would, and ended would stay below 2
    /// until the time is up.
    /// </summary>
    [Fact]
    public void TwoPackagesThatDependOnEachOtherLoadedTogetherBothEnd()
    {
        int ended = 0;
        // CycB's load is asked for (a window of its own) while CycA, registered, is bringing CycB in as its dependency.
        RoutineUtil.StartRoutine(Then(AfterCycA(), () => ended++));
        RoutineUtil.StartRoutine(Then(ui.AddPackageAsync("CycA"), () => ended++));
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (ended < 2 && patience.Elapsed < TimeSpan.FromSeconds(10))
        {
            Step();
        }

        Assert.Equal(2, ended);
    }

    [Fact]
    public void ABackgroundLoadStoppedAmongItsDependenciesLeavesNoLaterLoadWaiting()
    {
        int first = RoutineUtil.StartRoutine(ui.AddPackageAsync("Whole"));
        StepUntil(() => Engine.UI.UIPackage.GetByName("Whole") != null);
        // The routine is cut off after registering Whole and before Base is in. A mark it left
        // saying that a load is under way would keep the next request waiting.
        RoutineUtil.StopRoutine(first);
        Step();

        bool ended = false;
        RoutineUtil.StartRoutine(Then(ui.AddPackageAsync("Whole"), () => ended = true));
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!ended && patience.Elapsed < TimeSpan.FromSeconds(5))
        {
            Step();
        }

        Assert.True(ended);
    }

    /// <summary>
    /// Waits for the moment CycA is registered, then asks for CycB from a second routine.
    /// </summary>
    private System.Collections.IEnumerator AfterCycA()
    {
        while (Engine.UI.UIPackage.GetByName("CycA") == null)
        {
            yield return null;
        }

        yield return ui.AddPackageAsync("CycB");
    }

    /// <summary>
    /// Runs one routine to its end and then the action, which tells a test when a load is over.
    /// </summary>
    private static System.Collections.IEnumerator Then(System.Collections.IEnumerator first, Action after)
    {
        yield return first;
        after();
    }

    [Fact]
    public void AWindowWhoseItemIsMissingIsLoggedAndNotHeld()
    {
        // Its package is read on a worker first, so the show fails a few frames later.
        ui.Show<Missing>();
        StepUntil(() => Errors.Contains("Nothing创建失败,对应的包Base创建失败"));

        Assert.False(ui.IsContains<Missing>());
    }

    /// <summary>
    /// Base exists but has no items, so the package loads and creating the window's item is what
    /// fails.
    /// </summary>
    private sealed class Missing : BaseFGUIWindow
    {
        public override string UIName => "Nothing";

        public override string PackageName => "Base";

        protected override void OnInitialize()
        {
        }
    }
}
