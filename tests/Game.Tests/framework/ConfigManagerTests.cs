/*
 * Checks row lookups in config tables, first on small tables handed to UseAssets and then on the
 * shipped ones. Load starts the managers and steps the engine until the tables are in, so assets
 * must be supplied before it and queries made after it. The second test guards the data itself,
 * checking relations between rows that no parser would notice.
 */
namespace Game.Tests;

public sealed class ConfigManagerTests : ModuleTest
{
    private readonly ConfigManager config = new();

    [Fact]
    public void RowsAreFoundByPositionOrPredicateAndBadTablesStayMissing()
    {
        UseAssets(
            ("resources/Config/Guide.json", """[{"id": 7, "type": 1, "unknown": 1}, {"id": 0, "type": 4}, {"id": 9, "type": 4}]"""),
            ("resources/Config/Npc.json", """{"id": 1}"""));
        Load();

        // The number is a position, not an id: 0 gives id 7 and 2 gives id 9, while -1 and 3 fall
        // outside the three rows and give null.
        Assert.Equal([null, 7, 9, null], new[] { -1, 0, 2, 3 }.Select(position => config.GetConfig<Guide>(position)?.id));
        Assert.Equal(0, config.GetConfig<Guide>(row => row.type == 4)?.id);
        Assert.Equal([0, 9], config.GetConfigList<Guide>(row => row.type == 4)!.Select(row => row.id));
        Assert.Null(config.GetConfigList<Guide>(row => row.type == 5));
        Assert.Null(config.GetConfig<Npc>("Guide", 0));
        // Npc.json holds an object where an array of rows is needed, so the whole table counts as
        // missing.
        Assert.Null(config.GetConfigList<Npc>());
        Assert.Contains(Errors, line => line.StartsWith("加载配置Npc失败 ,Error Message : "));
        Assert.Contains("资源Config/PandaTalk不存在,请检查配置或资源", Errors);
    }

    [Fact]
    public void TheShippedTablesLoadAndSuitTheirReaders()
    {
        Load();

        Assert.Empty(Errors);
        Assert.All(config.GetConfigList<Npc>()!, (npc, position) => Assert.Equal(position, npc.id));
        Assert.All(config.GetConfigList<Guide>()!, task =>
        {
            Assert.Equal(task.type is 1 or 5 or 6 or 7 ? 2 : 1, task.taskConditions.Length);
            // Fails for a text without a {0} slot, since Format would then drop the progress.
            Assert.Contains("(1/2)", string.Format(task.text, "(1/2)"));
        });

        var talks = config.GetConfigList<PandaTalk>()!;
        Assert.Contains(talks, line => line.first == 0);
        Assert.All(talks, (line, position) => Assert.All(line.intro, next =>
        {
            // Links lead strictly forward, so following them cannot loop.
            Assert.InRange(next, position + 1, talks.Length - 1);
            Assert.NotEqual(line.talkType, talks[next].talkType);
        }));
    }

    private void Load()
    {
        StartApp(new AssetManager(), config);
        Assert.False(config.Loaded);
        StepUntil(() => config.Loaded);
    }
}
