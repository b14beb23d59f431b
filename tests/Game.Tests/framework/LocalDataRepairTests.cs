/*
 * Prepares a save file before the app starts, loads values from it, and compares what the next
 * save writes and what is kept beside it. The order matters: Store writes the file as Base64 text,
 * Start brings up the modules, and CloseApp makes the data manager save, after which ReadJson can
 * decode the result. Farmhand and Shift offer text, numbers, a list of nested records and a
 * dictionary, so that a bad value can sit at different depths.
 */
using System.Text;

namespace Game.Tests;

/// <summary>A local-data file that parses but holds values its records cannot take.</summary>
public sealed class LocalDataRepairTests : ModuleTest
{
    /// <summary>
    /// Hours would fail here too if it were read as a number. The test does not load this entry, so
    /// it must come back exactly as stored.
    /// </summary>
    private const string Untouched = "\"other\":{\"Hours\":\"many\"}";

    private string LocalFile => Path.Combine(DataDir, "Save", "LocalData", "GameData.bytes");

    private static IDataManager Data => App.Module<IDataManager>();

    // What is stored under "hand", and what the next save holds there: the fields that read, and defaults for the others.
    [Theory]
    [InlineData(
        """{"Name":"阿花","Hours":"many","Pay":1.5}""",
        """{"Name":"阿花","Hours":0,"Pay":1.5,"Shifts":[],"Seen":{},"Visits":1}""",
        "hand.Hours")]
    [InlineData(
        """{"Name":"阿花","Hours":1e308,"Pay":1.5,"Unknown":[1]}""",
        """{"Name":"阿花","Hours":0,"Pay":1.5,"Shifts":[],"Seen":{},"Visits":1}""",
        "hand.Hours")]
    [InlineData(
        """{"Name":"阿花","Hours":"3","Pay":true}""",
        """{"Name":"阿花","Hours":3,"Pay":0,"Shifts":[],"Seen":{},"Visits":1}""",
        "hand.Pay")]
    [InlineData(
        """{"Hours":3,"Shifts":[{"Start":5,"Length":"long"},{"Start":6,"Length":2}]}""",
        """{"Name":null,"Hours":3,"Pay":0,"Shifts":[{"Start":5,"Length":0},{"Start":6,"Length":2}],"Seen":{},"Visits":1}""",
        "hand.Shifts[0].Length")]
    [InlineData(
        """{"Hours":3,"Seen":{"a":true,"b":"yes","c":false}}""",
        """{"Name":null,"Hours":3,"Pay":0,"Shifts":[],"Seen":{"a":true,"c":false},"Visits":1}""",
        "hand.Seen.b")]
    [InlineData(
        """{"Hours":3,"Name":{"first":"阿"},"Shifts":{}}""",
        """{"Name":null,"Hours":3,"Pay":0,"Shifts":[],"Seen":{},"Visits":1}""",
        "hand.Name", "hand.Shifts")]
    public void TheFieldsThatReadAreKeptTheFileIsKeptAsideAndTheRunSavesAgain(string stored, string saved, params string[] badFields)
    {
        string original = Store($$"""{"hand":{{stored}},{{Untouched}}}""");
        Start();

        // Only the smallest bad part is lost. A bad Length inside a list item becomes 0 and the
        // item stays, while a bad dictionary entry is dropped. A quoted "3" reads as the number 3,
        // but 1e308 does not fit an int and gives 0.
        var hand = Data.LoadData<Farmhand>("hand")!;
        // Turns Visits from 0 into the 1 expected in each saved text, which shows that a change to
        // a repaired record is saved.
        hand.Visits++;
        Assert.Same(hand, Data.LoadData<Farmhand>("hand"));
        CloseApp();

        Assert.Equal(original, File.ReadAllText(LocalFile + ".broken"));
        Assert.Equal($$"""{"hand":{{saved}},{{Untouched}}}""", ReadJson(LocalFile));
        foreach (string field in badFields)
        {
            // The message quotes the full path of the field, list index included, as in
            // hand.Shifts[0].Length.
            Assert.Contains(Errors, line => line.Contains($"\"{field}\"", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("5", true)]
    [InlineData("\"阿花\"", true)]
    [InlineData("[1]", true)]
    [InlineData("null", false)]
    public void ARecordStoredAsSomethingElseStartsAfreshAndIsSaved(string stored, bool keptAside)
    {
        string original = Store($$"""{"hand":{{stored}}}""");
        Start();

        Data.LoadRecord<Farmhand>("hand").Hours = 2;
        CloseApp();

        // Null on either side means that no copy exists. A stored null counts as nothing stored,
        // so it leaves no copy.
        Assert.Equal(keptAside ? original : null, File.Exists(LocalFile + ".broken") ? File.ReadAllText(LocalFile + ".broken") : null);
        Assert.Equal("""{"hand":{"Name":null,"Hours":2,"Pay":0,"Shifts":[],"Seen":{},"Visits":0}}""", ReadJson(LocalFile));
    }

    [Fact]
    public void OneRunKeepsOneCopyHoweverManyValuesFailAndAValueOfThisRunIsNotTheFilesFault()
    {
        Store("""{"a":"many","b":{"Hours":"many"},"c":1}""");
        Start();
        Data.SaveData("mine", "text");

        Assert.Equal(0, Data.LoadData<int>("a"));
        Assert.Equal(0, Data.LoadData<Farmhand>("b")!.Hours);
        // This text was saved during the run, so reading it as a number gives 0 but must neither
        // replace it nor count against the file. "a", which came from the file, is saved as 0.
        Assert.Equal(0, Data.LoadData<int>("mine"));
        Assert.Equal(1, Data.LoadData<int>("c"));
        CloseApp();

        // The pattern also matches numbered copies such as .broken2, so a second copy for "b"
        // would fail here.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(LocalFile)!, "*.broken*"));
        Assert.Equal(
            """{"a":0,"b":{"Name":null,"Hours":0,"Pay":0,"Shifts":[],"Seen":{},"Visits":0},"c":1,"mine":"text"}""",
            ReadJson(LocalFile));
    }

    private static void Start() => StartApp(new AppSetting(), new AssetManager(), new DataManager());

    private static string ReadJson(string file) => Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(file)));

    private string Store(string json)
    {
        // The encoded text is returned so that a test can compare the copy kept aside with exactly
        // what was written.
        string text = Convert.ToBase64String(Encoding.UTF8.GetBytes(json));
        FileUtil.SaveText(LocalFile, text);
        return text;
    }

    /// <summary>
    /// The expected JSON follows the order of these fields, and their initial values are what a
    /// missing or unreadable field falls back to: [] for Shifts, {} for Seen, null for Name.
    /// </summary>
    public sealed class Farmhand
    {
        public string? Name;
        public int Hours;
        public float Pay;
        public List<Shift> Shifts = [];
        public Dictionary<string, bool> Seen = [];
        public int Visits;
    }

    public sealed class Shift
    {
        public long Start;
        public int Length;
    }
}
