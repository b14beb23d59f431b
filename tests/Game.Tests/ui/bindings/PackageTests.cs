/*
 * Loads the packages under assets/ui and checks that their generated classes, controllers and
 * pictures agree with what the game uses. Tests get a package through Add, which registers its
 * binder and follows its dependencies, and ItemNames lists what it holds. The build test puts each
 * item that is not a font on the stage and hands it and its descendants to Exercise, which
 * compares bound members with lookups by name, turns pages and starts transitions. Added packages
 * stay registered, so a check that needs one missing or unbound must come before Add is called for
 * it.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Engine.UI;
using Engine.UI.Definitions;
using Game.UI;

namespace Game.Tests;

/// <summary>The shipped packages, built through the toolkit as their generated classes.</summary>
public class PackageTests : EngineTest
{
    private static string PackagesFolder => Path.Combine(Paths.Assets, "ui");

    /// <summary>
    /// A new folder becomes a test case by itself. Its name must equal the package's own name,
    /// because Add uses the one string for the folder, the registry lookup and the binder.
    /// </summary>
    public static TheoryData<string> Packages => [.. new DirectoryInfo(Path.Combine(Repository.Root, "assets", "ui")).GetDirectories().Select(folder => folder.Name)];

    [Theory]
    [MemberData(nameof(Packages))]
    public void EveryItemBuildsBindsAndShowsEveryPageWithOnlyTheDeclaredDependencies(string package)
    {
        foreach (ItemDefinition item in Add(package).Definition.Items.Where(item => item.Kind != ItemKind.Font))
        {
            UIObject built = Stage.Root.AddChild(UIPackage.CreateObject(package, item.Name)!);
            if (item.HasBindingClass)
            {
                Assert.Equal("fui_" + item.Name, built.GetType().Name);
                // The address is the package's id run together with the item's, such as
                // x2orh9fs9rmu12j2pym, which has 19 characters.
                Assert.Matches("^ui://[a-z0-9]{13,20}$", item.Url);
                Assert.IsType(built.GetType(), built.GetType().GetMethod("CreateInstance")!.Invoke(null, null));
            }

            // The tree is copied into a list before the loop because Exercise adds items to lists
            // while the loop runs. A built object that is not a component has no descendants and
            // is exercised alone.
            foreach (UIObject part in (built as UIComponent)?.Descendants().Prepend(built).ToList() ?? [built])
            {
                Exercise(part);
            }

            // Exercise starts transitions without waiting for them, so a step has to pass while
            // the object is still on the stage.
            Step();
            built.Dispose();
        }

        // Checked once after the last item, so a logged line fails the package without telling
        // which item caused it.
        Assert.Empty(Logs);
    }

    /// <summary>
    /// Generated members are fetched by child index, so children that get no member must not shift
    /// those that follow. GetChildIndex turns a member back into its position: here appName has to
    /// be child 18, although it is just a few members after bgGet at 0.
    /// </summary>
    [Fact]
    public void MembersAreBoundByPositionAcrossGaps()
    {
        Add("NewPlayer");
        Add("Depot");
        Add("MainScene");

        var envelope = Assert.IsType<fui_WinNewPlayerRed2>(UIPackage.CreateObjectFromUrl("ui://x2orh9fs9rmu12j2pym"));
        Assert.Equal([0, 1, 15, 18], new UIObject[] { envelope.bgGet, envelope.bgMask, envelope.btnGet, envelope.appName }.Select(envelope.GetChildIndex));

        fui_winDepotContent depot = fui_winDepot.CreateInstance()!.content;
        Assert.Equal([4, 7], new[] { depot.ButtonChooseType0, depot.ButtonChooseType3 }.Select(depot.GetChildIndex));
        Assert.Same(depot.ButtonChooseType3.GetControllerAt(1), depot.ButtonChooseType3.c1);

        fui_MainSceneContent map = fui_MainScene.CreateInstance()!.FarmContent;
        // The numbers in the names run against the child order: Farmland_1 sits at 18 and
        // Farmland_7 six places earlier, at 12.
        Assert.Equal([18, 12], new[] { map.Farmland_1, map.Farmland_7 }.Select(map.GetChildIndex));
    }

    /// <summary>
    /// Walks through three states in a fixed order: no package gives null, a package without its
    /// binder builds an object of another class so the cast fails, and binding makes the call
    /// succeed. AddPackage is called directly because Add would bind at once and skip the middle
    /// state.
    /// </summary>
    [Fact]
    public void CreateInstanceNeedsThePackageAndItsBinder()
    {
        Assert.Null(fui_Tips.CreateInstance());

        UIPackage.AddPackage(Path.Combine(PackagesFolder, "A_Common"));
        Assert.Throws<InvalidCastException>(fui_Tips.CreateInstance);

        FGUIBinder.BindPackage("A_Common");
        Assert.NotNull(fui_Tips.CreateInstance());
    }

    // A controller has two pages unless the game drives more.
    [Theory]
    [InlineData("A_Common", "flyRed.type=4")]
    [InlineData("MainScene", "ButtonFarmland.state=5 ButtonTavern.cookState=3 MainAnimalBuild.state=4 MainPoolBuild.state=4")]
    [InlineData("Guide", "TaskGuideContent.state=8 TaskGuideButton.state=9")]
    [InlineData("Depot", "winDepotContent.typeState=4")]
    [InlineData("Order", "ButtonOrderItemGet.state=3")]
    [InlineData("Tavern", "PotComp.state=4 TavernCookListItem.state=3")]
    [InlineData("CashMain", "winCashMainContent.c1=3")]
    [InlineData("ShareCash", "shareCashMessageComp.lightState=4 shareCashMoneyLevel.c1=3")]
    [InlineData("FarmPrize", "FarmPrizeListItem1.c1=3")]
    [InlineData("FarmUpgrade", "FarmUpgradeListItem1.c1=3")]
    [InlineData("HandBook", "CompHandBook.c1_listtype2=3 HandBookListItem1.c1=3")]
    [InlineData("ThousandYuan", "thousandmian_listitem1.c1=3 thousandmain_itembtn.c1=3 thousandmain_itemtogger.c1=3")]
    [InlineData("GameEvents", "winCraneGiftContent.c1=3")]
    [InlineData("GiftBox", "BtnGetCashInGiftItem.c1=3")]
    [InlineData("SignIn", "CashSignItem.state=3")]
    [InlineData("SpinTable", "spinTableItemIcon.c1=6 spinTableItemIcon.c2=3 spinTableItemWord.c1=6 spinTableItemWord.c2=3")]
    [InlineData("Task", "ActiveChest.openState=3 ActivePoint.c1=3 Cash_Task_Frame.btnType=3")]
    [InlineData("MoreGame", "moreGameItem.state=6 BtnDownload_com.c1=4")]
    public void ControllersHaveThePagesTheGameSelects(string package, string wanted)
    {
        // Each controller becomes text in the form used by the test data, so a state controller
        // with eight pages on TaskGuideContent reads TaskGuideContent.state=8.
        var actual = Add(package).Definition.Items
            .SelectMany(item => item.Body.Controllers.Select(controller => $"{item.Name}.{controller.Name}={controller.Pages.Count}"));

        // What remains are the wanted entries without an exact match, so one page too many fails
        // as well as one too few. Controllers that the data does not mention are ignored.
        Assert.Empty(wanted.Split(' ').Except(actual));
    }

    [Theory]
    [InlineData("server/species.json", "GameIcon", "Crop_Icon_")]
    [InlineData("server/rare-species.json", "GameIcon", "Crop_Icon_")]
    [InlineData("server/rare-species.json", "Crop", "RareCrop_Name_")]
    [InlineData("server/dishes.json", "GameIcon", "IconFood_")]
    [InlineData("resources/Config/Npc.json", "GameIcon", "NpcIcon_")]
    [InlineData("resources/Config/Npc.json", "GameEvents", "NpcTitleIcon_")]
    public void EveryRowOfATableHasItsPicture(string table, string package, string prefix)
    {
        JsonNode rows = JsonNode.Parse(File.ReadAllText(Path.Combine(Paths.Assets, table)))!;
        // A table is either an object keyed by id or an array whose rows carry an id field. A row
        // with id 7 in dishes.json needs an item called IconFood_7 in GameIcon.
        var ids = rows is JsonObject byId ? byId.Select(row => row.Key) : rows.AsArray().Select(row => row!["id"]!.ToString());

        Assert.Empty(ids.Select(id => prefix + id).Except(ItemNames(package)));
    }

    // Every address written in the game's code; one that a value completes names the start of the item's name.
    [Fact]
    public void PicturesThatCodeNamesExist()
    {
        var addresses = Directory.EnumerateFiles(Path.Combine(Repository.Root, "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}bindings{Path.DirectorySeparatorChar}") && !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), """ui://(?<package>\w+)/(?<item>\w*)(?<built>\{|"\s*\+)?""").Select(found => (
                Package: found.Groups["package"].Value, Item: found.Groups["item"].Value, Built: found.Groups["built"].Success)))
            .Distinct()
            .ToList();

        // Guards the scan itself: if the pattern or the folder stopped matching, the list would be
        // empty and the last assertion would pass without checking anything.
        Assert.Contains(addresses, address => address is ("MainScene", "UI_0_nongtian", false));
        bool Exists((string Package, string Item, bool Built) address) =>
            ItemNames(address.Package).Any(name => address.Built ? name.StartsWith(address.Item, StringComparison.Ordinal) : name == address.Item);
        Assert.Equal([], addresses.Where(address => !Exists(address)));
    }

    [Fact]
    public void TheTutorialMaskTellsTheHoleFromTheCoverAndKeepsItsBubbleOffTheHole()
    {
        Add("Guide");
        fui_MaskComp2 mask = Stage.Root.AddChild(fui_MaskComp2.CreateInstance()!);
        List<string> taps = [];
        mask.Trigger.OnClick.Add(() => taps.Add("hole"));
        mask.GuideMask.BlackMask.OnClick.Add(() => taps.Add("cover"));

        // The circle is the hole, and the finger is put at the point that is clicked first. The
        // second click lands well away from both, and the third on the bubble's text, which has to
        // count as cover.
        mask.GuideMask.CircleMask.SetPosition(65, 330);
        mask.GuideMask.tipGroup.SetPosition(21, 330);
        mask.GuideMask.playerPos.SelectedIndex = 1;
        mask.Finger.SetPosition(145, 419);
        foreach (Vector2 point in new Vector2[] { new(145, 419), new(600, 100), mask.GuideMask.TextDescribe.GlobalBounds.Center })
        {
            // The click is merely queued, so steps must pass before the next one for the taps to
            // be recorded in order.
            Engine.Input.InputQueue.Click(point);
            Step(2);
        }

        Assert.Equal(["hole", "cover", "cover"], taps);
        // The circle was placed at y 330, so adding its height gives its lower edge, and the text
        // may not start above that.
        Assert.InRange(mask.GuideMask.TextDescribe.Y, 330 + mask.GuideMask.CircleMask.Height, 700);
    }

    /// <summary>
    /// Returns a package that is already registered as it is, without binding it again. Otherwise
    /// it is registered before its dependencies are followed, so two packages that name each other
    /// end at the early return instead of recursing forever.
    /// </summary>
    private static UIPackage Add(string name)
    {
        if (UIPackage.GetByName(name) is { } added)
        {
            return added;
        }

        UIPackage package = UIPackage.AddPackage(PackageReader.ReadFolder(Path.Combine(PackagesFolder, name)));
        FGUIBinder.BindPackage(name);
        foreach (string dependency in package.Dependencies)
        {
            Add(dependency);
        }

        return package;
    }

    private static IEnumerable<string> ItemNames(string package) => Add(package).Definition.Items.Select(item => item.Name);

    /// <summary>
    /// Checks one object and does not descend by itself, apart from the direct child pictures it
    /// revisits on each page. The caller supplies the deeper descendants.
    /// </summary>
    private static void Exercise(UIObject part)
    {
        if (part is UIPicture { Art: { } art })
        {
            Assert.True(File.Exists(Path.Combine(Paths.Assets, "art", art + ".png")), $"assets/art lacks {art}");
        }

        if (part is not UIComponent component)
        {
            return;
        }

        // Each public field must carry the name its element has in the package. A lookup by name
        // that finds nothing gives null and fails the type check, and the identity check catches a
        // member bound to the wrong position.
        foreach (FieldInfo member in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? named = member.FieldType == typeof(Controller) ? component.GetController(member.Name)
                : member.FieldType == typeof(Transition) ? component.GetTransition(member.Name)
                : component.GetChild(member.Name);
            Assert.IsType(member.FieldType, named);
            Assert.Same(named, member.GetValue(component));
        }

        (component as UIList)?.AddItemFromPool();
        // Pictures are checked again on each page because a page may change their art. A
        // controller is left on its last page while the next one is turned, so combinations of
        // pages are not covered.
        foreach (Controller controller in component.Controllers)
        {
            for (int page = 0; page < controller.PageCount; page++)
            {
                controller.SelectedIndex = page;
                Assert.All(component.Children.OfType<UIPicture>(), Exercise);
            }
        }

        foreach (Transition transition in component.Transitions)
        {
            transition.Play();
        }
    }
}
