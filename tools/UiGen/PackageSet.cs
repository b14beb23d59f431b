/*
 * Turns the UI package folders into descriptions of the classes to generate, with a member for
 * each bound controller, child or transition. Read loads the packages, indexes the items of them
 * all, and only then binds each package, so a child's reference resolves whatever the load order.
 * A repeated item Url, class name or member name, or a reference that can't be resolved, throws
 * PackageFormatException.
 */
using Engine.UI;
using Engine.UI.Definitions;

namespace UiGen;

/// <summary>All packages together, since a member's type may be a class of another package.</summary>
internal sealed class PackageSet
{
    private readonly Dictionary<string, ItemDefinition> itemsByAddress = [];

    private PackageSet(List<PackageDefinition> packages)
    {
        foreach (PackageDefinition package in packages)
        {
            foreach (ItemDefinition item in package.Items)
            {
                itemsByAddress[$"ui://{package.Name}/{item.Name}"] = item;
                if (!itemsByAddress.TryAdd(item.Url, item))
                {
                    throw new PackageFormatException($"{package.Name}/{item.Name}: another package already uses the address {item.Url}");
                }
            }
        }
    }

    /// <summary>The packages under a folder that have binding classes, by name.</summary>
    public static IReadOnlyList<BoundPackage> Read(string folder)
    {
        List<PackageDefinition> packages = [.. Directory.GetDirectories(folder).Order(StringComparer.Ordinal).Select(PackageReader.ReadFolder)];
        // The receiver of Bind is evaluated once, so one filled index serves all packages.
        // Packages without classes drop out here, yet their items stay resolvable.
        List<BoundPackage> bound = [.. packages.Select(new PackageSet(packages).Bind).Where(package => package.Classes.Count > 0)];

        // The classes are partial and share a namespace, so the compiler would merge namesakes rather than refuse them.
        if (FirstRepeated(bound.SelectMany(package => package.Classes).Select(type => type.Component)) is { } name)
        {
            throw new PackageFormatException($"Two packages have a bound component called '{name}'");
        }

        return bound;
    }

    /// <summary>
    /// When no count exceeds 1, FirstOrDefault gives a default pair whose Key is null, meaning no
    /// repeat. For a, b, a the result is a.
    /// </summary>
    private static string? FirstRepeated(IEnumerable<string> names) => names.CountBy(name => name).FirstOrDefault(pair => pair.Value > 1).Key;

    private static Type BaseOf(ItemDefinition item) => item.Kind switch
    {
        ItemKind.Button => typeof(UIButton),
        ItemKind.Progress => typeof(UIProgressBar),
        ItemKind.Image => typeof(UIImage),
        _ => typeof(UIComponent),
    };

    private BoundPackage Bind(PackageDefinition package)
    {
        // Ordinal order by Url keeps the result the same when items move within the package.
        var items = package.Items.Where(item => item.HasBindingClass).OrderBy(item => item.Url, StringComparer.Ordinal);
        return new BoundPackage(package.Name, [.. items.Select(item => Bind(item, $"{package.Name}/{item.Name}"))]);
    }

    private BindingClass Bind(ItemDefinition item, string where)
    {
        List<BindingMember> members = [];
        // Index must run before Where, so that the number is the position among all controllers:
        // if only the third is bound, the call is GetControllerAt(2), not 0.
        foreach (var (index, controller) in item.Body.Controllers.Index().Where(part => part.Item.IsBound))
        {
            members.Add(new BindingMember(controller.Name, nameof(Controller), $"GetControllerAt({index})"));
        }

        foreach (var (index, child) in item.Body.Children.Index().Where(part => part.Item.IsBound))
        {
            string type = TypeOf(child, where);
            members.Add(new BindingMember(child.Name, type, $"({type})GetChildAt({index})"));
        }

        foreach (var (index, transition) in item.Body.Transitions.Index().Where(part => part.Item.IsBound))
        {
            members.Add(new BindingMember(transition.Name, nameof(Transition), $"GetTransitionAt({index})"));
        }

        // Controllers, children and transitions become members of one class, so names must differ
        // across all three.
        if (FirstRepeated(members.Select(member => member.Name)) is { } name)
        {
            throw new PackageFormatException($"{where}: two members are called '{name}'");
        }

        return new BindingClass(item.Name, item.Url, BaseOf(item), members);
    }

    /// <summary>
    /// Built-in kinds map straight to engine classes. Otherwise Ref decides: an item with a binding
    /// class yields that class, one without yields its engine base, such as UIImage for an image
    /// item. A null or unknown Ref throws.
    /// </summary>
    private string TypeOf(ObjectDefinition child, string where) => child.Kind switch
    {
        ObjectKind.Graph => nameof(UIGraph),
        ObjectKind.Image => nameof(UIImage),
        ObjectKind.Loader => nameof(UILoader),
        ObjectKind.Skeleton => nameof(UISkeletonLoader),
        ObjectKind.Text => nameof(UIText),
        ObjectKind.RichText => nameof(UIRichText),
        ObjectKind.Input => nameof(UITextInput),
        ObjectKind.List => nameof(UIList),
        ObjectKind.Group => nameof(UIGroup),
        ObjectKind.Component => nameof(UIComponent),
        ObjectKind.Button => nameof(UIButton),
        ObjectKind.Progress => nameof(UIProgressBar),
        _ when child.Ref is not null && itemsByAddress.TryGetValue(child.Ref, out ItemDefinition? item) =>
            item.HasBindingClass ? BindingClass.NameFor(item.Name) : BaseOf(item).Name,
        _ => throw new PackageFormatException($"{where}: '{child.Name}' is an instance of {child.Ref}, which no package holds"),
    };
}
