/*
 * Runs the binding generator against the repository and against small package folders written to a
 * temporary root. WritePackage lays down a package.json, Run calls the generator on that root, and
 * the tests read its exit code, its messages and the files under Bindings. The codes expected here
 * are 0 for bindings in step, 1 for a check that finds differences and 2 for a faulty package.
 */
namespace Game.Tests;

public sealed class UiGenTests : IDisposable
{
    /// <summary>
    /// Tests make variants by replacing quoted pieces of this text, so changing its spelling or
    /// spacing can turn a replacement into a no-op.
    /// </summary>
    private const string Card = """{ "name": "Card", "children": [ { "bind": "label", "text": "" } ] }""";

    private readonly TempFolder root = new();
    private readonly StringWriter output = new();

    private string Bindings => Path.Combine(root.Path, "src", "Game", "ui", "bindings");

    public void Dispose() => root.Dispose();

    /// <summary>
    /// The message argument is evaluated after the run, so a failure shows what the generator
    /// printed.
    /// </summary>
    [Fact]
    public void TheCommittedBindingsAreWhatThePackagesProduce() =>
        Assert.True(UiGen.Program.Run(["--check", Repository.Root], output) == 0, output.ToString());

    [Fact]
    public void CheckReportsMissingChangedAndOrphanedFilesAndWritesNothing()
    {
        WritePackage("Shop", Card);
        WritePackage("Barn", Card.Replace("Card", "Stall"));
        Assert.Equal(1, Run("--check"));
        Assert.False(Directory.Exists(Bindings));
        Assert.Equal([0, 0], [Run(), Run("--check")]);

        // Moves the label to child 3, so the check fails until a plain run rewrites Shop.g.cs.
        WritePackage("Shop", Card.Replace("\"text\"", "\"index\": 3, \"text\""));
        Assert.Equal([1, 0, 0], [Run("--check"), Run(), Run("--check")]);
        Assert.Contains("label = (UIText)GetChildAt(3);", File.ReadAllText(Path.Combine(Bindings, "Shop.g.cs")));

        // With the Barn package gone, Barn.g.cs must be deleted, while fui_Card.cs, which lacks
        // the .g.cs ending, must survive.
        File.WriteAllText(Path.Combine(Bindings, "fui_Card.cs"), "// The hand-written half.");
        Directory.Delete(Path.Combine(root.Path, "assets", "ui", "Barn"), recursive: true);
        Assert.Equal([1, 0], [Run("--check"), Run()]);
        Assert.Equal(["FGUIBinder.g.cs", "Shop.g.cs", "fui_Card.cs"], Directory.GetFiles(Bindings).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ABinderRegistersInAscendingAddressOrder()
    {
        // Apple is listed first, but 90000 sorts before a0000, so Pear has to be registered first.
        WritePackage("Shop", Card.Replace("\"Card\"", "\"Apple\", \"id\": \"a0000\"") + "," + Card.Replace("\"Card\"", "\"Pear\", \"id\": \"90000\""));
        Run();

        Assert.Matches(@"(?s)Extension\(fui_Pear.*Extension\(fui_Apple", File.ReadAllText(Path.Combine(Bindings, "Shop.g.cs")));
    }

    [Theory]
    [InlineData(Card, "Two packages have a bound component called 'Card'")]
    [InlineData("""{ "name": "Stall", "children": [ { "bind": "door", "ref": "Shop/Door" } ] }""", "Barn/Stall: 'door' is an instance of ui://Shop/Door")]
    [InlineData("""{ "name": "Stall", "controllers": [ { "bind": "t1", "pages": 2 } ], "children": [ { "bind": "t1" } ] }""", "two members are called 't1'")]
    [InlineData("{ broken", "Barn/package.json")]
    public void AFaultyPackageIsNamedAndNothingIsWritten(string item, string message)
    {
        WritePackage("Shop", Card);
        WritePackage("Barn", item);

        Assert.Equal(2, Run());
        Assert.Contains(message, output.ToString());
        // Shop is sound by itself, yet it gets no file either: one faulty package stops the whole
        // run before the folder is made.
        Assert.False(Directory.Exists(Bindings));
    }

    private int Run(params string[] options) => UiGen.Program.Run([.. options, root.Path], output);

    private void WritePackage(string name, string items)
    {
        string folder = Directory.CreateDirectory(Path.Combine(root.Path, "assets", "ui", name)).FullName;
        File.WriteAllText(Path.Combine(folder, "package.json"), $$"""{ "name": "{{name}}", "id": "{{name.ToLowerInvariant()}}0000", "items": [ {{items}} ] }""");
    }
}
