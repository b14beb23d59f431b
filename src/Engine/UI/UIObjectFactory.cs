/*
 * Turns item and child designs into UI objects. Create builds a whole item, choosing a registered
 * class or the one for its kind, while CreateChild builds one placed child and goes through Create
 * when the design refers to an item. Both share Construct, which prepares the object and sets its
 * geometry before building its body. Create then ties the component's size to the children it
 * follows, and applies content last.
 */
using Engine.UI.Definitions;

namespace Engine.UI;

/// <summary>Builds objects from their designs, as the classes registered for their items.</summary>
public static class UIObjectFactory
{
    private const int MaxNesting = 32;

    private static readonly Dictionary<string, Func<UIComponent>> Extensions = [];
    private static int nesting;

    static UIObjectFactory() => RunScope.OnReset(Extensions.Clear);

    /// <summary>Has every later instance of an item, nested ones included, made by <paramref name="create"/>.</summary>
    public static void SetPackageItemExtension(string url, Func<UIComponent> create) => Extensions[UIPackage.GetItemByUrl(url)?.Url ?? url] = create;

    internal static UIObject Create(ItemDefinition item, ComponentDefinition? customBody = null)
    {
        // Counts the Create calls still open: with 32 under way the next one throws. It throws
        // before the increment, so the count stays balanced.
        if (nesting >= MaxNesting)
        {
            throw new PackageFormatException($"The item '{item.Name}' contains itself.");
        }

        nesting++;
        try
        {
            var created = Extensions.TryGetValue(item.Url, out var extension) ? extension() : New(item.Root.Kind);
            Construct(created, item.Root, customBody ?? item.Root.Body);
            if (created is UIComponent component)
            {
                component.Item = item;
                FollowChildren(component, item.Root);
            }

            created.Apply(item.Root, Traits.Content);
            (created as UIComponent)?.FinishConstruction();
            return created;
        }
        finally
        {
            // Runs on failure too, or each failed build would use up a level for good.
            nesting--;
        }
    }

    /// <summary>Makes and places a child; its parent gives it its content once its siblings exist.</summary>
    internal static UIObject CreateChild(ObjectDefinition design)
    {
        // A reference that finds no item is logged by FindItem, and the child becomes a plain
        // object of its design's kind.
        var child = design.Ref is not null && UIPackage.FindItem(design.Ref) is { } item ? Create(item, design.Customize?.Invoke(item)) : New(design.Kind);
        // An item's object was already constructed from its own root; this second pass applies the
        // design that places it here.
        Construct(child, design, design.Body);
        return child;
    }

    private static void Construct(UIObject created, ObjectDefinition design, ComponentDefinition? body)
    {
        created.Prepare(design);
        created.Apply(design, Traits.Geometry);
        if (body is not null)
        {
            ((UIComponent)created).Build(body);
        }
    }

    private static void FollowChildren(UIComponent component, ObjectDefinition design)
    {
        foreach (var (target, type) in design.Follows)
        {
            if (component.GetChild(target) is { } child)
            {
                component.AddRelation(child, type & RelationType.Size);

                // A text may already have left its designed size.
                var designed = design.Body!.Children.First(other => other.Name == target).Size ?? child.Size;
                // Passes on growth from before the relation existed: designed 100 wide and now
                // 140, the child is reported as going from 100 to 140, at an unchanged position.
                new Relation(component, child, type & RelationType.Size).Apply(child.Bounds with { Size = designed }, child.Bounds);
            }
        }
    }

    private static UIObject New(ObjectKind kind) => kind switch
    {
        ObjectKind.Graph => new UIGraph(),
        ObjectKind.Image => new UIImage(),
        ObjectKind.Loader => new UILoader(),
        ObjectKind.Skeleton => new UISkeletonLoader(),
        ObjectKind.Text => new UIText(),
        ObjectKind.RichText => new UIRichText(),
        ObjectKind.Input => new UITextInput(),
        ObjectKind.List => new UIList(),
        ObjectKind.Group => new UIGroup(),
        ObjectKind.Button => new UIButton(),
        ObjectKind.Progress => new UIProgressBar(),
        _ => new UIComponent(),
    };
}
