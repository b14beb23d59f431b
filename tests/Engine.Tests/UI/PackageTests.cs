/*
 * Covers packages from their JSON to live objects: how mistakes are reported, how items are
 * registered, replaced and removed, and how instances are built. The later tests show a design and
 * change its controller, size or value, then compare positions and drawn texts with what the
 * layout calls for. Packages are mostly made in memory by the helper of the base class.
 */
using Engine.UI;
using Engine.UI.Definitions;

namespace Engine.Tests.UI;

public sealed class PackageTests : ToolkitTest
{
    [Fact]
    public void RegisteredClassesAreMadeForNestedInstancesAndFinishedInsideOut()
    {
        UIPackage.AddPackage(Package(
            """{ "name": "Ok", "kind": "button", "size": [100, 40], "children": [{ "name": "face" }, { "name": "title", "text": "OK" }] }""", "Shared"));
        UIPackage.AddPackage(Package(
            """
            { "name": "Win", "size": [300, 200], "children": [
              { "bind": "ok", "index": 2, "ref": "Shared/Ok", "at": ["c", 10], "title": "好", "set": { "face": { "fill": "mine" } } },
              { "ref": "Shared/Ok" } ] }
            """,
            more: """ "palette": { "mine": "#123456" }, """));
        List<string> finished = [];
        // The two registrations use the two forms of address. This one joins the package id,
        // "shared" plus seven zeros, to the item's id; the next one uses the names.
        UIObjectFactory.SetPackageItemExtension("ui://shared0000000i0000", () => new Bound(made => finished.Add($"button of {made.NumChildren}")));
        UIObjectFactory.SetPackageItemExtension("ui://P/Win", () => new Bound(made => finished.Add($"window with {made.GetChildAt(2).Text}")));

        var window = (UIComponent)UIPackage.CreateObject("P", "Win")!;

        // An instance is finished after its children, so both nested buttons report before the
        // window, and the window can already read the title given to its child.
        Assert.Equal(["button of 2", "button of 2", "window with 好"], finished);
        // The button is listed first but asks for index 2, and the second one follows it at 3. Its
        // "c" centres it: (300 - 100) / 2 = 100.
        Assert.Equal(100, Assert.IsType<Bound>(window.GetChildAt(2)).X);
        Color FaceOf(int index) => ((UIGraph)((UIComponent)window.GetChildAt(index)).GetChildAt(0)).Color;
        // "mine" is a palette name of the package that holds the window, not of Shared, where the
        // button is defined. The override touches one instance; the other keeps the default
        // colour.
        Assert.Equal((new Color(0x12, 0x34, 0x56), default(Color)), (FaceOf(2), FaceOf(3)));
    }

    [Theory]
    [InlineData("""{ "name": "c", "colour": "#fff" }""", "P/A/c: 'colour' means nothing")]
    [InlineData("""{ "fill": "mauve" }""", "names no colour")]
    [InlineData("""{ "style": "none" }""", "no style 'none'")]
    [InlineData("""{ "box": [1, 2, 3] }""", "wrong number")]
    [InlineData("""{ "show": "state=2" }""", "no page '2'")]
    [InlineData("""{ "on": { "state=1": { "fil": "#fff" } } }""", "'fil' means nothing")]
    [InlineData("""{ "group": "g" }""", "no group 'g'")]
    [InlineData("""{}, {}, { "index": 1 }""", "2 come before")]
    [InlineData("""{ "text": """, "package.json")]
    public void AMistakeSaysWhatAndWhere(string children, string expected)
    {
        // Each case is placed among the children of a valid item, so that only the fragment can be
        // at fault. The last one ends in mid-object and breaks the JSON itself, which is why its
        // message can name only the file.
        string item = $$"""{ "name": "A", "controllers": [{ "name": "state" }], "children": [{{children}}] }""";
        Assert.Contains(expected, Assert.Throws<PackageFormatException>(() => Package(item)).Message);
    }

    [Fact]
    public void RemovingOrReplacingAPackageForgetsItsItemsAtBothAddressesAndNoOthers()
    {
        ItemDefinition shared = UIPackage.AddPackage(Package("""{ "name": "Ok", "kind": "button" }""", "Shared")).Definition.Items[0];
        ItemDefinition window = UIPackage.AddPackage(Package("""{ "name": "Win" }, { "name": "Old" }""")).Definition.Items[0];

        // Adding a package under a name already in use replaces the earlier one, so "Old" must go
        // as well.
        UIPackage.AddPackage(Package("""{ "name": "Win" }"""));
        Assert.Null(UIPackage.GetItemByUrl("ui://P/Old"));
        UIPackage.RemovePackage("P");

        Assert.Null(UIPackage.GetByName("P"));
        // The url of "Win" was kept from before the replacement, so this also shows that the
        // address by id is cleared along with the one by name.
        Assert.Equal([null, null], new[] { "ui://P/Win", window.Url }.Select(UIPackage.GetItemByUrl));
        Assert.Null(UIPackage.CreateObject("P", "Win"));
        Assert.Equal([shared, shared], new[] { "ui://Shared/Ok", shared.Url }.Select(UIPackage.GetItemByUrl));
    }

    [Fact]
    public void WhatIsMissingIsLoggedAndAnsweredWithNothing()
    {
        UIPackage.AddPackage(Package("""{ "name": "Loop", "children": [{ "ref": "Loop" }] }"""));
        List<UIObject?> answers = [];

        UIPackage.CreateObjectAsync("P", "Absent", answers.Add);
        UIPackage.CreateObjectAsync("P", "Loop", answers.Add);
        // Answers come in a later step, never inside the call, so a caller can rely on its own
        // code finishing first.
        Assert.Empty(answers);
        Step();

        Assert.Equal([null, null], answers);
        Assert.Null(UIPackage.AddPackage(Path.Combine(DataDir, "absent")));
        // One error for each failed request: the absent item, the item that contains itself, and
        // the absent folder.
        Assert.Equal(3, Errors.Count);
    }

    [Fact]
    public void PagesChangeWhatTheyNameAndOtherPagesRestoreIt()
    {
        UIComponent view = Show("""
            { "name": "A", "controllers": [{ "name": "state", "pages": ["idle", "busy", "done"] }], "children": [
              { "name": "label", "text": "空闲", "at": [5, 5], "on": { "state=busy": { "text": "忙", "at": [50, 5] } } },
              { "name": "go", "ref": "Go", "on": { "state=done": { "title": "完成", "touchable": false } } },
              { "text": "组员", "group": "g" },
              { "name": "g", "kind": "group", "show": "state=1,2" } ] },
            { "name": "Go", "kind": "button", "children": [{ "name": "title", "text": "前往" }] }
            """);
        Controller state = view.GetControllerAt(0);
        // No page mentions alpha, so this value set by code has to outlast every change of page.
        Find("label").Alpha = 0.5f;

        (string, float, bool) On(int page)
        {
            state.SelectedIndex = page;
            return (string.Join(' ', Draw().Texts), Find("label").X, Find("go").Touchable);
        }

        // Going straight from page 1 to page 2 must undo the label's text and position as well as
        // apply the new title. Page 7 does not exist: the look of page 0 stays and one error is
        // logged.
        Assert.Equal(("忙 前往 组员", 50, true), On(1));
        Assert.Equal(("空闲 完成 组员", 5, false), On(2));
        Assert.Equal(("空闲 前往", 5, true), On(0));
        Assert.Equal(("空闲 前往", 5, true), On(7));
        Assert.Single(Errors);
        Assert.Equal(0.5f, Find("label").Alpha);

        // A group is seen only if both its page and its own Visible allow it. Page 1 would show
        // it, but the code has hidden it.
        Find("g").Visible = false;
        Assert.Equal(("忙 前往", 50, true), On(1));
    }

    [Fact]
    public void RelationsAndGroupsCarryObjectsAlong()
    {
        UIComponent view = Show("""
            { "name": "A", "size": [200, 200], "children": [
              { "name": "cover" },
              { "name": "corner", "box": [180, 90, 20, 20], "follow": "right middle" },
              { "name": "back", "box": [0, 0, 120, 40], "follow": { "text": "width" }, "group": "g" },
              { "name": "tail", "box": [110, 0, 10, 10], "follow": { "text": "right" }, "group": "g" },
              { "name": "text", "text": "一二", "autoSize": "both", "box": [10, 0, 100, 40], "group": "g" },
              { "name": "g", "kind": "group" } ] }
            """);
        // Automatic sizing shrinks the text from 100 to 60 wide, and the followers take over the
        // difference of -40: 120 becomes 80 and 110 becomes 70.
        Assert.Equal((80, 70), (Find("back").Width, Find("tail").X));

        view.MakeFullScreen();
        Find("text").Text = "一二三四五";
        Find("g").SetPosition(7, 9);

        // The view grows from 200 by 200 to 720 by 1280. "right" adds all of the 520 to 180,
        // giving 700; "middle" adds half of the 1080 to 90, giving 630.
        AssertNear(720, 1280, Find("cover").Size);
        AssertNear(700, 630, Find("corner").Position);
        // Five characters make the text 150 wide, so the back is 120 + 50 = 170 and the tail lies
        // at 160. Moving the group from the origin to (7, 9) then carries its members along, to
        // 167 and 9.
        AssertNear(170, 40, Find("back").Size);
        AssertNear(167, 9, Find("tail").Position);
    }

    [Theory]
    [InlineData(2, 5, 40, "2/5")]
    [InlineData(9, 5, 100, "9/5")]
    [InlineData(0, 0, 0, "0/0")]
    public void AProgressBarStaysWithinItsTrack(double value, double max, float width, string title)
    {
        var progress = (UIProgressBar)Show("""
            { "name": "A", "kind": "progress", "titleType": "valueAndMax", "size": [110, 20],
              "children": [{ "name": "bar", "box": [5, 0, 100, 20] }, { "name": "title", "text": "" }] }
            """);

        (progress.Value, progress.Max) = (value, max);

        // The bar takes its share of the 100 it was designed with: 2/5 gives 40, 9/5 is held at
        // 100, and 0/0 gives 0 instead of a number that is none. The title shows the value unheld.
        Assert.Equal((width, title), (Find("bar").Width, Find("title").Text));
    }

    private sealed class Bound(Action<UIComponent> constructed) : UIButton
    {
        /// <summary>
        /// Runs when the children have been made, so the callback can count and read them.
        /// </summary>
        protected override void ConstructFromLayout() => constructed(this);
    }
}
