/*
 * Starts the game on a hand-written save with two unreadable values and follows it through two
 * runs. The first run must keep the readable values, report the bad ones, copy the original aside
 * and write a sound file on quitting. The second must load that file without setting another copy
 * aside.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace EndToEnd;

/// <summary>A local save that parses but holds values the game's records cannot take.</summary>
public sealed class DamagedSaveTests : GameTest
{
    private string LocalFile => Path.Combine(DataDir, "Save", "LocalData", "GameData.bytes");

    [Fact]
    public void A_wrong_type_costs_only_its_own_counter_the_file_is_kept_aside_and_the_run_saves_again()
    {
        long today = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // The file is base64 over UTF-8 JSON. "many" is no number and 1e308 overflows an int, so
        // both counters should read 0 while their neighbours keep their values. The space between
        // the last two braces is needed: two together would be taken as the end of an
        // interpolation.
        string original = Convert.ToBase64String(Encoding.UTF8.GetBytes($$"""
            {"GameLocalData":{"DailyVideoCount":"many","dailyCashSucCount":1e308,"Sign":true,"loginTime":{{today}},
            "DailyPandaEvent":2,"ShowEcpmList":[12.5],"Nickname":"阿花"},"GiftBoxLocalData":{"IsOpen":true} }
            """));
        Directory.CreateDirectory(Path.GetDirectoryName(LocalFile)!);
        File.WriteAllText(LocalFile, original);

        EnterGame();
        GameLocalData data = GameMgr.Instance.Data;
        Assert.Equal((0, 0, true, 2, 12.5), (data.DailyVideoCount, data.dailyCashSucCount, data.Sign, data.DailyPandaEvent, data.ShowEcpmList.Single()));
        Assert.Contains(Errors, line => line.Contains("\"GameLocalData.DailyVideoCount\" holds \"many\"", StringComparison.Ordinal));
        Assert.Contains(Errors, line => line.Contains("\"GameLocalData.dailyCashSucCount\" holds 1e308", StringComparison.Ordinal));
        Assert.Equal(original, File.ReadAllText(LocalFile + ".broken"));
        data.DailyVideoCount = 3;
        // Two seconds of play give DailyOnLineTime something to count, checked below as at least
        // 2.
        Play(2);
        Quit();

        JsonNode saved = JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(LocalFile))))!;
        JsonNode local = saved["GameLocalData"]!;
        Assert.Equal((3, 0, true, 2, today), ((int)local["DailyVideoCount"]!, (int)local["dailyCashSucCount"]!, (bool)local["Sign"]!, (int)local["DailyPandaEvent"]!, (long)local["loginTime"]!));
        Assert.True((int)local["DailyOnLineTime"]! >= 2, "The seconds played this run were not saved.");
        Assert.Null(local["Nickname"]);
        Assert.True((bool)saved["GiftBoxLocalData"]!["IsOpen"]!);

        EnterGame();
        Assert.Equal(3, GameMgr.Instance.Data.DailyVideoCount);
        // Still one copy after the second run, so the rewritten file was accepted.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(LocalFile)!, "*.broken*"));
    }
}
