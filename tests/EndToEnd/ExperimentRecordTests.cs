/*
 * Lists five experiments in the host's options, reads each back through ABTestMgr as its own
 * record type, then asks for two groups by experiment id. The options must be filled in before the
 * game launches, so List runs inside the EnterGame callback. The reads wait for GroupsSettled.
 */
using System.Text.Json.Nodes;

namespace EndToEnd;

public sealed class ExperimentRecordTests : GameTest
{
    // Types the host may list beside the game's own; nothing in the game asks for them.
    private const int Timing = 51;
    private const int Range = 52;
    private const int ExpressShow = 53;
    private const int Force = 54;
    private const int Xxl = 55;

    [Fact]
    public void The_kept_records_read_the_hosts_settings_and_initRequestServer_stores_the_groups()
    {
        EnterGame(options =>
        {
            List(options, Timing, """{"time":1.5}""");
            List(options, Range, """{"time_min":3,"time_max":9}""");
            List(options, ExpressShow, """{"level":4,"minEcpm":12.25}""");
            List(options, Force, """{"level":6,"play":1}""");
            List(options, Xxl, """{"ecpm":150,"rate":37.5}""");
        });
        ABTestMgr experiments = ABTestMgr.Instance;
        PlayUntil(() => experiments.GroupsSettled);

        Assert.Equal(1.5f, experiments.GetABTestConfig<ABTest51Config>((ABTestType)Timing)?.time);
        // A missing record becomes the default (0, 0), so the comparison fails with readable
        // values instead of a null reference. The next three checks do the same.
        Assert.Equal((3, 9), experiments.GetABTestConfig<ABTestDoubleConfig>((ABTestType)Range) is { } range ? (range.time_min, range.time_max) : default);
        Assert.Equal((4, 12.25), experiments.GetABTestConfig<ABTestExpressShow>((ABTestType)ExpressShow) is { } show ? (show.level, show.minEcpm) : default);
        Assert.Equal((6, 1), experiments.GetABTestConfig<ABTestForceConfig>((ABTestType)Force) is { } force ? (force.level, force.play) : default);
        Assert.Equal((150, 37.5f), experiments.GetABTestConfig<ABTestXxlConfig>((ABTestType)Xxl) is { } xxl ? (xxl.ecpm, xxl.rate) : default);

        experiments.initRequestServer(["EID0000099", "EID0000051"]);
        // The answer shows up only in the log, so the test plays until the line for the first id
        // appears. Both ids are logged with value 0.
        PlayUntil(() => Logs.Contains("ABTestMgr::GetABTestConfig-> 试验id:EID0000099 value:0"));
        Assert.Contains("ABTestMgr::GetABTestConfig-> 试验id:EID0000051 value:0", Logs);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Adds one experiment whose group A holds the settings under key "4". Type 51 with
    /// {"time":1.5} gets the id EID0000051 and test_A {"4":{"time":1.5}}. That id is the one passed
    /// to initRequestServer above, so the two must stay in step.
    /// </summary>
    private static void List(HostOptions options, int type, string settings) =>
        options.Experiments[$"kept{type}"] = new JsonObject
        {
            ["id"] = type,
            ["experimentId"] = $"EID00000{type}",
            ["test_A"] = JsonNode.Parse($$"""{"4":{{settings}}}"""),
        };
}
