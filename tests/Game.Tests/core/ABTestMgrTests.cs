/*
 * Checks how an experiment group and a user tag together select a settings entry, and which
 * experiments are requested from the server. The host first lists the experiments, then the server
 * returns the groups and the tag.
 */
namespace Game.Tests;

public sealed class ABTestMgrTests : CoreTest
{
    /// <summary>
    /// Group 0 reads table A, groups 1 and 2 read table B. A tag without an entry, or one that came
    /// with an error, falls back to entry 4, so the first row gives 1. With neither entry, or with
    /// unusable JSON, the result is null.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, """{"3":{"time":2}}""", 1)]
    [InlineData(2, 3, 0, """{"3":{"time":2},"4":{"time":3}}""", 2)]
    [InlineData(1, 3, 0, """{"4":{"time":3}}""", 3)]
    [InlineData(1, 0, 7, """{"0":{"time":2},"4":{"time":3}}""", 3)]
    [InlineData(1, 3, 0, """{"1":{"time":2}}""", null)]
    [InlineData(1, 3, 0, """{"3":[1,2]}""", null)]
    [InlineData(1, 3, 0, "not json", null)]
    public void The_group_picks_the_table_and_an_accepted_tag_its_entry(int group, int tag, int tagError, string settingsB, int? time)
    {
        JoinExperiment(ABTestType.splashConfig, group, """{"4":{"time":1}}""", settingsB);
        Server.Answer(MessageType.GetUserTarget, new GetUserTargetReceiveData { error = tagError, userTag = tag });

        Assert.Equal(time, ABTestMgr.Instance.GetABTestConfig<ABTestSplashConfig>(ABTestType.splashConfig)?.time);
    }

    [Fact]
    public void Each_experiment_is_asked_for_once_and_unanswered_ones_are_group_zero()
    {
        ABTestMgr experiments = ABTestMgr.Instance;
        Assert.Equal(0, experiments.GetExperimentGroup(ABTestType.OrderCompTest));
        Assert.Null(experiments.GetABTestConfig<ABTestSplashConfig>(ABTestType.splashConfig));

        experiments.Init();
        // B is listed twice but requested once, and the entry without an experimentId is left out.
        HostSays("getabtestconfigback", """
            [{"id":45,"experimentId":"B"},{"id":46,"experimentId":"B"},{"id":46,"experimentId":"A"},{"id":2,"experimentId":"EID0000105"},{"id":31}]
            """);
        Server.Answer(MessageType.ABTestGroup, null);

        Assert.Equal(["B", "A", "EID0000105"], Server.Last<RequestABTestData>(MessageType.ABTestGroup).ids);
        Assert.Equal(0, experiments.GetExperimentGroup(ABTestType.OrderCompTest));
        // Even after a null reply chap reads 1, so group zero is not the default for every type.
        Assert.Equal(1, experiments.GetExperimentGroup(ABTestType.chap));
    }
}
