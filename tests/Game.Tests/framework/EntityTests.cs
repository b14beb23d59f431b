/*
 * Checks how entities are created, looked up and ended, and how their instances come back from the
 * object pool. The constructor supplies the assets before starting the pool, asset and entity
 * modules, because creating an entity needs all of them. Hen records its lifecycle callbacks in
 * Calls, which lets a test see both their order and any repetition.
 */
namespace Game.Tests;

public sealed class EntityTests : ModuleTest
{
    private readonly Manager entities = new();

    public EntityTests()
    {
        UseAssets(("resources/Hen.json", "{}"), ("bundles/yard/Hen.json", "{}"), ("bundles/manifest.json", "[]"));
        StartApp(new ObjectPoolManager(), new AssetManager(), entities);
    }

    private static IObjectPoolManager Pools => App.Module<IObjectPoolManager>();

    [Fact]
    public void EntitiesAreFoundByIdAndByTheFirstOfAName()
    {
        var first = entities.CreateEntity<Hen>("Hen", null);
        var second = entities.CreatEntity<Chick>("Yard", "Hen", null);
        var failed = entities.CreateEntity<Hen>("Nothing", null);

        Assert.Equal([first, second], entities.GetEntities("Hen"));
        Assert.Same(second, entities.GetEntity<Chick>(second.ID));
        // The first entity named "Hen" is a Hen and not a Chick, and the search does not go on to
        // the second, so the result is null.
        Assert.Null(entities.GetEntity<Chick>("Hen"));
        // A missing asset still yields an entity object, marked by the id -1, so callers cannot
        // rely on a null check.
        Assert.Equal(-1, failed.ID);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("recycle")]
    [InlineData("pool")]
    [InlineData("clear")]
    public void HoweverItEndsAnEntityIsDestroyedOnceAndPooledOnce(string way)
    {
        var hen = entities.CreateEntity<Hen>("Hen", null);
        var body = hen.EntityObject!;
        Action end = way switch
        {
            "destroy" => hen.Destroy,
            "recycle" => () => entities.RecycleEntity<BaseEntity>(hen),
            "pool" => () => Pools.Recycle(hen),
            _ => entities.Clear,
        };

        end();
        Step();

        Assert.Equal(["enable", "disable", "destroy"], hen.Calls);
        Assert.True(body.IsDestroyed);
        Assert.Null(entities.GetEntity<Hen>(body.InstanceId));
        Assert.Same(hen, Pools.Get<Hen>());
        // The first Get took the only pooled copy. Had the hen been pooled twice, this one would
        // return it again.
        Assert.NotSame(hen, Pools.Get<Hen>());
    }

    [Fact]
    public void ADelayedDestroyDoesNotReachIntoTheNextLife()
    {
        var hen = entities.CreateEntity<Hen>("Hen", null);
        hen.Destroy(0.5f);
        // The 0.5 s request ends this life by 0.6 s, and the same instance is then created anew.
        // The 1 s request falls due during the last step and must not touch the new life.
        hen.Destroy(1f);
        StepSeconds(0.4f);
        Assert.True(hen.Active);
        StepSeconds(0.2f);

        Assert.Same(hen, entities.CreateEntity<Hen>("Hen", null));
        StepSeconds(1f);
        Assert.True(hen.Active);
    }

    private sealed class Manager : BaseEntityManager
    {
        public override string Name => "Entities";
    }

    private sealed class Chick : Hen;

    private class Hen : BaseEntity
    {
        public List<string> Calls { get; } = [];

        public override void OnEnable() => Calls.Add("enable");

        public override void OnDisable() => Calls.Add("disable");

        public override void OnDestroy()
        {
            Calls.Add("destroy");
            base.OnDestroy();
        }

        protected override void OnInitialize(object? data)
        {
        }
    }
}
