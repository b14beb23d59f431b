/*
 * Holds the shipped rules to the sums of RatesTable: no species may gain by a bought speed-up, and
 * the table in docs/server.md must equal the one worked out from the rules. A changed copy of the
 * rules shows that the loop check does find a price that pays. The documentation test can also
 * rewrite the table between its two markers.
 */
using System.Text.RegularExpressions;

namespace Server.Tests;

public sealed partial class RatesTableTests
{
    private const string Begin = "<!-- rates: written by RatesTableTests; WRITE_RATES=1 rewrites it -->";
    private const string End = "<!-- /rates -->";

    private static readonly string RulesFolder = Path.Combine(Paths.Assets, "server");

    [Fact]
    public void NoLoopPaysFasterThanPlay() => Assert.Empty(new RatesTable(new GameRules(RulesFolder)).PayingLoops());

    [Fact]
    public void ASpeedUpPricedAtTheCycleItSkipsIsFound()
    {
        using var fixture = new TempFolder();
        foreach (string table in Directory.GetFiles(RulesFolder))
        {
            File.Copy(table, Path.Combine(fixture.Path, Path.GetFileName(table)));
        }

        // The cabbage's old price: a cycle that costs 20 and brings 20 back, 30 with a doubled sale; and the chick's,
        // whose two eggs pay even at the plain price.
        string species = Path.Combine(fixture.Path, "species.json");
        string text = QuickenOf(0).Replace(File.ReadAllText(species), "${head}10", 1);
        File.WriteAllText(species, QuickenOf(21).Replace(text, "${head}60", 1));

        // Each gain is the doubled cycle less the new price: 20 - 10 for the first and 230 - 60
        // for the second.
        Assert.Equal(
            ["白菜 (0) gains 10 coins a bought cycle", "小鸡 (21) gains 170 coins a bought cycle"],
            new RatesTable(new GameRules(fixture.Path)).PayingLoops());
    }

    [Fact]
    public void TheDocumentedRatesAreTheRules()
    {
        string docs = Path.Combine(Repository.Root, "docs", "server.md");
        string text = File.ReadAllText(docs);
        string table = new RatesTable(new GameRules(RulesFolder)).Markdown();
        string written = Documented().Replace(text, _ => Begin + "\n" + table + End, 1);
        if (Environment.GetEnvironmentVariable("WRITE_RATES") == "1")
        {
            File.WriteAllText(docs, written);
        }

        // Without a match nothing is replaced and the two texts agree, so the opening marker is
        // checked first. The text was read before any rewrite, so the run that rewrites a stale
        // table still fails.
        Assert.Contains(Begin, text);
        Assert.True(written == text, "docs/server.md has stale rates; run this test with WRITE_RATES=1. They are:\n" + table);
    }

    /// <summary>
    /// The dot stops at a line end, so an id and its quickenConsume must share a line. The comma
    /// keeps id 2 from matching 21.
    /// </summary>
    private static Regex QuickenOf(int id) => new($"(?<head>\"id\": {id}, .*?\"quickenConsume\": )\\d+");

    [GeneratedRegex("<!-- rates:[^\n]*-->\n.*?<!-- /rates -->", RegexOptions.Singleline)]
    private static partial Regex Documented();
}
