/*
 * Fills the stage with user-interface components picked by a subject string, so they can be looked
 * at in isolation. Show lays a backdrop, splits the subject and hands over to the showcase, the
 * skeleton sheet, a contact sheet of a package or a single item. Packages are loaded before any
 * object is created from them by name. Both the single item and the sheet's cells pass through
 * Preview, which fills empty lists, and Framed, which shrinks an item to the room it is given.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Definitions;

namespace Desktop.Tools;

/// <summary>Shows designed components without starting the game: one item, a whole package, or the toolkit's showcase.</summary>
internal static class Gallery
{
    private const float LabelHeight = 18;
    /// <summary>
    /// Even a tiny icon gets a cell this wide, which leaves room for its name underneath.
    /// </summary>
    private const float NarrowestCell = 76;
    private const float PictureSide = 56;

    private static readonly Color Backdrop = new(0x4A, 0x5D, 0x52);
    private static readonly TextStyle LabelStyle = new() { FontSize = 12, Color = Color.White, SingleLine = true };

    /// <summary>Shows "", "spine/group,...", "Package" or "Package/Item:controller=page,..."; false, with an error logged, when there is no such thing.</summary>
    public static bool Show(string subject)
    {
        // Added first, so that it lies beneath whatever is shown next.
        Stage.Root.AddChild(new UIGraph { Size = Stage.Size, Shape = ShapeStyle.Rect(Backdrop) });
        if (subject.Length == 0)
        {
            return Showcase.Show();
        }

        // "Shop/Panel:state=open,tab=2" gives "Shop", "Panel" and "state=open,tab=2"; the last is
        // split at its commas further down.
        string[] parts = subject.Split('/', ':');
        if (parts is ["spine", string groups])
        {
            return SkeletonSheet.Show(groups.Split(','));
        }

        if (Load(Path.Combine("ui", parts[0])) is not { } package)
        {
            return false;
        }

        if (parts.Length == 1)
        {
            ShowContactSheet(package);
            return true;
        }

        if (Preview(parts[0], parts[1]) is not { } item)
        {
            return false;
        }

        // The call to Framed runs before the right-hand side is worked out, so size is already set
        // when the centring uses it.
        Stage.Root.AddChild(Framed(item, Stage.Size, out Vector2 size)).Position = (Stage.Size - size) / 2;
        // Stops at the first setting that fails, leaving earlier ones applied; with no settings
        // the result is true.
        return parts.Skip(2).SelectMany(pages => pages.Split(',')).All(page => TurnTo(item, page));
    }

    /// <summary>Adds the package in a folder of the assets, with those it depends on.</summary>
    public static UIPackage? Load(string folder)
    {
        UIPackage? package = UIPackage.AddPackage(Path.Combine(Paths.Assets, folder));
        // Each name is checked just before its turn, so a package that an earlier dependency
        // brought in is not loaded again. A null package has no names to go through.
        foreach (string name in package?.Dependencies.Where(name => UIPackage.GetByName(name) is null) ?? [])
        {
            Load(Path.Combine("ui", name));
        }

        return package;
    }

    private static UIObject? Preview(string package, string name)
    {
        UIObject? item = UIPackage.CreateObject(package, name);
        // Copied to a list first, because giving a list its rows may change the tree being walked.
        foreach (UIList list in (item as UIComponent)?.Descendants().OfType<UIList>().ToList() ?? [])
        {
            list.NumItems = list.NumItems == 0 && list.DefaultItem != null ? list.PreviewRows : list.NumItems;
        }

        return item;
    }

    private static bool TurnTo(UIObject item, string setting)
    {
        // A setting must split into exactly two parts; "page" and "a=b=c" are both refused below.
        string[] parts = setting.Split('=');
        // Controllers may sit on the item or on components nested in it, and all those of the
        // given name are turned together.
        IEnumerable<UIComponent> owners = item is UIComponent component ? component.Descendants().OfType<UIComponent>().Prepend(component) : [];
        List<Controller> controllers = [.. owners.Select(owner => owner.GetController(parts[0])).OfType<Controller>()];
        if (controllers.Count == 0 || parts.Length != 2)
        {
            Log.Error($"'{setting}' names no controller and page of {item}.");
            return false;
        }

        // Every controller is checked before any is changed, so a refused setting leaves them all
        // as they were.
        if (controllers.Find(controller => !controller.HasPage(parts[1])) is { } lacking)
        {
            Log.Error($"{lacking} has no page '{parts[1]}' ('{setting}').");
            return false;
        }

        controllers.ForEach(controller => controller.SelectedPage = parts[1]);
        return true;
    }

    private static void ShowContactSheet(UIPackage package)
    {
        List<UIObject> items = [.. package.Definition.Items.Where(item => !IsWindowShell(item)).Select(item => Preview(package.Name, item.Name)!)];
        // Tallest first, so that neighbours in a row have similar heights and little space is
        // lost.
        items.Sort((a, b) => b.Height.CompareTo(a.Height));
        UIList sheet = Stage.Root.AddChild(new UIList { Size = Stage.Size, Layout = ListLayout.Flow, Gap = new Vector2(10), Padding = new Vector2(10) });
        ScrollPane pane = sheet.SetUpScroll(ScrollDirection.Vertical);

        // The largest cells with which everything is in view at once.
        for (float scale = 1; scale > 0.05f; scale *= 0.95f)
        {
            // The cells are built anew for each scale around the same items. If no scale fits, the
            // last and smallest set stays and the pane scrolls.
            sheet.RemoveChildren();
            items.ForEach(item => sheet.AddChild(Cell(item, scale)));
            if (pane.ContentSize.Y <= sheet.Height)
            {
                break;
            }
        }
    }

    // It would only repeat, smaller, the content it holds.
    private static bool IsWindowShell(ItemDefinition item) =>
        item.Body.Children is [{ Kind: ObjectKind.Instance }] && item.Name.StartsWith("win", StringComparison.OrdinalIgnoreCase);

    private static UIComponent Cell(UIObject item, float scale)
    {
        // Small things are reduced less, or they could not be told apart.
        Vector2 room = item is UIImage ? new Vector2(PictureSide) : Vector2.Min(item.Size * scale + new Vector2(PictureSide / 2), Stage.Size - new Vector2(20));
        // An item of 200 by 100 at scale 0.5 has a room of 128 by 78; Framed picks the smaller
        // ratio, 0.64, and returns a size of 128 by 64.
        UIComponent frame = Framed(item, room, out Vector2 size);
        var cell = new UIComponent { Size = new Vector2(MathF.Max(size.X, NarrowestCell), size.Y + LabelHeight) };
        cell.AddChild(frame).X = (cell.Width - size.X) / 2;
        cell.AddChild(new UIText { Text = item.Name, Style = LabelStyle, Size = new Vector2(cell.Width, LabelHeight), Y = size.Y });
        return cell;
    }

    // The item's own scale belongs to its transitions, so a frame around it does the fitting.
    private static UIComponent Framed(UIObject item, Vector2 room, out Vector2 size)
    {
        // The outer limit of 1 means nothing is enlarged, and the inner ones keep an item of zero
        // width or height from causing a division by zero.
        float scale = MathF.Min(1, MathF.Min(room.X / MathF.Max(item.Width, 1), room.Y / MathF.Max(item.Height, 1)));
        var frame = new UIComponent { Scale = new Vector2(scale) };
        // Taking away the corner of the bounds makes up for an item whose drawn area does not
        // start at its own position.
        frame.AddChild(item).Position -= item.Bounds.Position;
        size = item.Size * scale;
        return frame;
    }
}
