/*
 * Checks that local data and settings survive restarts, and that unreadable files, unusual numbers
 * and failed writes do no wider harm. A restart is CloseApp followed by Start on the same data
 * folder: closing writes the files, the engine reset forgets what is in memory, and the new
 * modules read again. Files hold Base64 over JSON, which ReadJson undoes. The last two tests call
 * SaveUtil directly, without the data manager.
 */
using System.Text;

namespace Game.Tests;

public sealed class SaveTests : ModuleTest
{
    private string SettingsFile => Path.Combine(DataDir, "Save", "GameSetting.bytes");

    private string LocalFile => Path.Combine(DataDir, "Save", "LocalData", "GameData.bytes");

    private static IDataManager Data => App.Module<IDataManager>();

    private static AppSetting Settings => App.Module<AppSetting>();

    [Fact]
    public void LocalDataSurvivesRestartsEvenThroughARunThatNeverReadsIt()
    {
        Start();
        // LoadData creates the missing barn and returns the object that will be saved, so changing
        // it in place is enough and no SaveData follows.
        Data.LoadData<Barn>("barn")!.Stock[3] = [1, 2];
        Data.SaveData("name", "小镇");
        Data.SaveData("count", 7);
        // The first two steps of CloseApp, written out so that the file is checked before the
        // engine is reset.
        App.Pause(true);
        App.Terminate();
        Assert.Equal("""{"barn":{"Owner":null,"Stock":{"3":[1,2]}},"name":"小镇","count":7}""", ReadJson(LocalFile));

        ResetEngine();
        Start();
        // This run loads no value, and its closing save must still carry over what the file held.
        CloseApp();
        Start();

        Assert.Equal([1, 2], Data.LoadData<Barn>("barn")!.Stock[3]);
        Assert.Same(Data.LoadData<Barn>("barn"), Data.LoadData<Barn>("barn"));
        Assert.Equal(7, Data.LoadData<int>("count"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void SettingsStartFromTheBuiltInDefaultsAndSurviveARestart()
    {
        Start();
        Settings.SetSetting("MusicOn", 0.5f);
        CloseApp();
        Start();

        // Setting a float fills the other forms too: 0.5 gives the integer 0 and the boolean true.
        Assert.Contains("""
            "MusicOn":{"IntValue":0,"FloatValue":0.5,"BoolValue":true,"StringValue":null}
            """, ReadJson(SettingsFile));
        Assert.Equal(0.5f, Settings.GetAllSetting()["MusicOn"].FloatValue);
        Assert.Equal(720, Settings.GetAllSetting()["UIWidth"].IntValue);
    }

    [Theory]
    [InlineData("2.6", 3, false)]
    [InlineData("\"12\"", 12, false)]
    [InlineData("4294967296", 0, true)]
    [InlineData("null", 0, true)]
    [InlineData("{\"a\":1}", 0, true)]
    public void AStoredValueIsConvertedOrElseLoggedKeptAsideAndStartedAfresh(string stored, int expected, bool fails)
    {
        string original = Convert.ToBase64String(Encoding.UTF8.GetBytes($$"""{"k":{{stored}}}"""));
        FileUtil.SaveText(LocalFile, original);
        Start();

        // 2.6 rounds to 3 and a quoted 12 is accepted. 4294967296 is 2 to the power 32, too large
        // for an int, so it fails like null and the object do: the result is 0, with one logged
        // error and a copy of the file.
        Assert.Equal(expected, Data.LoadData<int>("k"));

        CloseApp();
        Assert.Equal(fails ? 1 : 0, Errors.Count);
        Assert.Equal(fails ? original : null, File.Exists(LocalFile + ".broken") ? File.ReadAllText(LocalFile + ".broken") : null);
        Assert.Equal($$"""{"k":{{expected}}}""", ReadJson(LocalFile));
    }

    [Theory]
    [InlineData("")]
    [InlineData("eyJjb3VudCI6")] // {"count":
    [InlineData("not Base64!")]
    [InlineData("aGVsbG8=")] // hello
    [InlineData("bnVsbA==")] // null
    [InlineData("WzFd")] // [1]
    public void ABrokenFileGivesTheDefaultsAndIsKeptAside(string content)
    {
        FileUtil.SaveText(LocalFile, content);
        // Occupies the usual name for the copy. The new one must go to .broken2 and leave this
        // alone, while the settings file, with no earlier copy, gets plain .broken.
        FileUtil.SaveText(LocalFile + ".broken", "an earlier one");
        FileUtil.SaveText(SettingsFile, content);
        Start();
        Assert.Equal(0, Data.LoadData<int>("count"));
        Assert.Empty(Settings.GetAllSetting());

        CloseApp();

        // One error for each of the two files.
        Assert.Equal(2, Errors.Count(line => line.StartsWith("加载错误 , 消息 : ")));
        Assert.Equal("""{"count":0}""", ReadJson(LocalFile));
        Assert.Equal("an earlier one", File.ReadAllText(LocalFile + ".broken"));
        Assert.Equal(content, File.ReadAllText(LocalFile + ".broken2"));
        Assert.Equal(content, File.ReadAllText(SettingsFile + ".broken"));
    }

    [Fact]
    public void ANumberThatIsNotFiniteDoesNotCostTheSave()
    {
        Start();
        // JSON has no number for NaN or infinity, so a plain writer would refuse the list and lose
        // the whole save with it.
        Data.SaveData<List<double>>("prices", [1.5, double.NaN, double.PositiveInfinity]);
        CloseApp();
        Start();

        Assert.Equal([1.5, double.NaN, double.PositiveInfinity], Data.LoadData<List<double>>("prices"));
    }

    [Fact]
    public void QuickSavesLandWholeAndInOrderEachAsItWasWhenAsked()
    {
        List<bool> outcomes = [];
        var barn = new Barn();
        // Long and short texts alternate so that a short write could overtake a long one if the
        // saves were not kept in order. The last has length 2, so the file must end up with "xx".
        foreach (var size in new[] { 2_000_000, 1, 1_000_000, 2 })
        {
            barn.Owner = new string('x', size);
            SaveUtil.AsyncSave(LocalFile, barn, outcomes.Add);
        }

        // The same object is changed after each request, so a save must capture its content when
        // asked; otherwise this text would reach the file.
        barn.Owner = "changed afterwards";
        // Results are reported in later steps, not from inside AsyncSave.
        Assert.Empty(outcomes);
        StepUntil(() => outcomes.Count == 4);

        Assert.DoesNotContain(false, outcomes);
        Assert.Equal("xx", SaveUtil.Load<Barn>(LocalFile)!.Owner);
    }

    [Fact]
    public void AFailedWriteIsReportedAndLeavesTheOldSave()
    {
        SaveUtil.Save(LocalFile, 1);
        // A folder where the temporary file should go makes both following writes fail before they
        // touch the existing save.
        Directory.CreateDirectory(LocalFile + ".tmp");
        // Null means not reported yet, which a plain false could not tell from a failed save.
        bool? outcome = null;

        Assert.False(SaveUtil.Save(LocalFile, 2));
        SaveUtil.AsyncSave(LocalFile, 3, saved => outcome = saved);
        StepUntil(() => outcome.HasValue);

        Assert.False(outcome);
        Assert.Equal("1", ReadJson(LocalFile));
        Assert.Equal(2, Errors.Count(line => line.StartsWith("存储错误 , 消息 : ")));
    }

    private static void Start() => StartApp(new AppSetting(), new AssetManager(), new DataManager());

    private static string ReadJson(string file) => Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(file)));

    public sealed class Barn
    {
        public string? Owner;
        public Dictionary<int, List<int>> Stock = [];
    }
}
