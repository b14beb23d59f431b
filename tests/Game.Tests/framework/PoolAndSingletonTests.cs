/*
 * Checks id reuse, plain and scene object pools, and both kinds of singleton, without starting any
 * modules. Marker plays two parts, as the component copied by a scene pool and as a scene
 * singleton with an asset path. Plain covers the singleton that needs no scene object.
 */
namespace Game.Tests;

public sealed class PoolAndSingletonTests : EngineTest
{
    [Fact]
    public void IdsWrapAndSkipThoseInUse()
    {
        const int First = int.MaxValue - 3;
        var ids = new IDPool(First);
        ids.Get();
        ids.Recycle(ids.Get());

        // The first two ids are First and First + 1, and the second is given back. First + 2 comes
        // next because counting goes on before returned ids are reused; then it wraps, skips
        // First, which is still in use, and reaches First + 1.
        Assert.Equal([First + 2, First + 1], new[] { ids.Get(), ids.Get() });
    }

    [Fact]
    public void APoolHandsBackResetObjectsNewestFirst()
    {
        var pools = new ObjectPoolManager();
        Assert.Null(pools.Get<EventData>());
        pools.CreateObjectPool<ObjectPool<EventData>, EventData>(null);
        EventData a = new() { Args = "a" }, b = new();
        pools.Recycle(a);
        pools.Recycle(b);
        // Creating the pool again must keep the two objects already in it.
        pools.CreateObjectPool<ObjectPool<EventData>, EventData>(null);

        Assert.Same(b, pools.Get<EventData>());
        Assert.Same(a, pools.Get<EventData>());
        Assert.Null(a.Args);
        // An empty pool makes a new object, whereas a type without a pool gave null above.
        Assert.NotNull(pools.Get<EventData>());
    }

    [Fact]
    public void AScenePoolCopiesItsTemplateAndDestroysTheCopiesWithItself()
    {
        var pool = new SceneObjectPool<Marker>();
        Assert.Null(pool.Get());
        pool.Initialize(new SceneObject("Template").AddComponent<Marker>());

        Marker copy = pool.Get()!;
        pool.Recycle(copy);
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Same(copy, pool.Get());
        Assert.True(copy.SceneObject.ActiveSelf);

        pool.Clear();
        Step();
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void ASingletonSeesItselfDuringSetUp() => Assert.Same(Plain.Instance, Plain.Instance.SeenInSetUp);

    [Fact]
    public void ASceneSingletonIsMadeAgainAfterItsObjectIsDestroyed()
    {
        Marker first = Marker.Instance;
        Assert.Equal("MarkerSingleton", first.SceneObject.Name);
        first.SceneObject.DestroyImmediate();
        // The asset did not exist at first, so the first singleton got an object named after its
        // type. Now that it does, the next access builds from it.
        UseAssets(("resources/Ready.json", Json.Write(new { components = new[] { typeof(Marker).AssemblyQualifiedName } })));

        Assert.Equal("Ready", Marker.Instance.SceneObject.Name);
    }

    private sealed class Plain : Singleton<Plain>
    {
        public Plain? SeenInSetUp { get; private set; }

        /// <summary>
        /// Works only if the instance is stored before this call; otherwise Instance would be null
        /// or start a second creation.
        /// </summary>
        protected override void OnInit() => SeenInSetUp = Instance;
    }

    [SingletonPath("Ready")]
    private sealed class Marker : SceneSingleton<Marker>, IPoolObject
    {
        public override void OnInit()
        {
        }

        public void Reset()
        {
        }
    }
}
