/*
 * Drives one level as a small state machine fed by the frame update. Init builds the sub-controls,
 * and Start then puts the level in the container, builds its entities and hands them to the bee,
 * dog and line controls. The line control calls back when a usable line exists, which starts the
 * bees and the countdown. From then on onUpdate steps the physics, runs the countdown and watches
 * the dogs, until End reports the result and tears the level down.
 */
using Engine.Physics;
using Engine.UI;
using Game.SaveBeeHome;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>Runs a level: drawing, ten seconds of bees, and the win or, three seconds after a dog dies, the loss.</summary>
public sealed class BeeGuardGameControl
{
    public const float BeeTimeMax = 10.0f;
    public const float DeadTimeMax = 3.0f;

    private fui_BeeGuardGameScene view = null!;
    private BeeGuardMapControl mapControl = null!;
    private BeeGuardLevelControl levelControl = null!;
    private BeeGuardLineControl lineControl = null!;
    private BeeControl beeControl = null!;
    private DogControl dogControl = null!;
    /// <summary>
    /// Seconds left in the current state, shared by BeeTime and DeadTime; it means nothing before
    /// the first line is finished.
    /// </summary>
    private float gameStateDelay = -1;
    private BeeGuardGameState gameState;
    private int gameLevel;
    private bool subscribed;

    public BeeGuardGameState State => gameState;

    public int Level => gameLevel;

    public float StateDelay => gameStateDelay;

    public BeeGuardMapControl Map => mapControl;

    public BeeGuardLineControl LineControl => lineControl;

    public BeeControl Bees => beeControl;

    public DogControl Dogs => dogControl;

    public void Init(fui_BeeGuardGameScene scene)
    {
        view = scene;
        gameState = BeeGuardGameState.Init;
        initCamera();
        mapControl = new BeeGuardMapControl();
        mapControl.Init(scene);
        lineControl = new BeeGuardLineControl();
        lineControl.Init(scene);
        beeControl = new BeeControl();
        beeControl.Init(scene);
        levelControl = new BeeGuardLevelControl();
        levelControl.Init();
        dogControl = new DogControl();
        dogControl.Init();
    }

    public void Start(int level)
    {
        gameState = BeeGuardGameState.Start;
        gameLevel = level;
        if (levelControl.GetLevelById(level) is { } levelView)
        {
            view.gameContain.AddChild(levelView);
            levelView.Height = view.gameContain.Height;
        }

        // CreateMap finds the level by its name inside gameContain, so the level must be added
        // first. The entity queries below read what CreateMap collects; without a level they give
        // empty lists.
        mapControl.CreateMap();
        lineControl.Start(onDrawLineOver);
        List<Dog> dogs = mapControl.GetEntityByClass<Dog>();
        beeControl.targetList = dogs;
        dogControl.DogList = dogs;
        beeControl.emitterList = mapControl.GetEntityByClass<BeeHome>();
        // The world is already stepped while the player draws, so static bodies keep the dogs from
        // falling until the line is done.
        dogControl.SetBodyType(PhysicsBodyKind.Static);
        lineControl.RoadPoints = mapControl.GetEntityByClass<RoadPoint>();
        if (!subscribed)
        {
            App.OnUpdate += onUpdate;
            subscribed = true;
        }
    }

    public void Release()
    {
        beeControl.Release();
        mapControl.Release();
        dogControl.Release();
        lineControl.Release();
        levelControl.Release();
        // levelControl.Release has by now taken the level's bodies out of the physics world; this
        // disposes whatever the container still holds.
        view.gameContain.RemoveChildren(dispose: true);
        if (subscribed)
        {
            App.OnUpdate -= onUpdate;
            subscribed = false;
        }

        gameState = BeeGuardGameState.Init;
    }

    // Bees and hives live in a physics world of their own, which the UI draws through their components: nothing to switch on.
    private static void initCamera()
    {
    }

    private void onDrawLineOver()
    {
        // Removing the touch handlers here limits the player to one finished line per level.
        lineControl.Stop();
        beeControl.Start();
        gameStateDelay = BeeTimeMax;
        gameState = BeeGuardGameState.BeeTime;
        dogControl.SetBodyType(PhysicsBodyKind.Dynamic);
    }

    private void onUpdate(float deltaTime, float unscaleDeltaTime)
    {
        BeeGuardWorld.Instance.Step(deltaTime);
        beeControl.Update(deltaTime, unscaleDeltaTime);
        // Once a level ends, Release has already run inside this call, so the rest of the frame
        // must not touch the controls. The countdown also comes before the dog check: a death
        // first noticed in the frame where the ten seconds run out still counts as a win.
        if (gameOver(deltaTime, unscaleDeltaTime))
        {
            return;
        }

        lineControl.Update();
        // Requiring BeeTime keeps the three seconds from restarting each frame. A death at 9.5
        // seconds still replaces the remaining 0.5 with 3, and the win is then out of reach.
        if (dogControl.CheckDogAllDead() && gameState == BeeGuardGameState.BeeTime)
        {
            gameStateDelay = DeadTimeMax;
            gameState = BeeGuardGameState.DeadTime;
        }
    }

    private bool gameOver(float deltaTime, float unscaleDeltaTime)
    {
        switch (gameState)
        {
            case BeeGuardGameState.BeeTime:
                gameStateDelay -= deltaTime;
                if (gameStateDelay > 0)
                {
                    return false;
                }

                // Saves the level to play next, wrapping after the last: with seven levels, 3
                // saves 4 and 7 saves 1. A loss saves nothing, so the stored level stays.
                Modules.Data.SaveData(BeeGuardDefine.LevelKey, gameLevel >= BeeGuardLevelControl.MaxLevel ? 1 : gameLevel + 1);
                End(won: true);
                return true;
            case BeeGuardGameState.DeadTime:
                gameStateDelay -= deltaTime;
                if (gameStateDelay > 0)
                {
                    return false;
                }

                End(won: false);
                return true;
            case BeeGuardGameState.OverTime:
                return true;
            default:
                return false;
        }
    }

    private void End(bool won)
    {
        // Dispatched before Release, so listeners are called while the level and its entities are
        // still in place.
        Modules.Events.Dispatch(EventDefine.BeeGuard_GameOver, won);
        gameState = BeeGuardGameState.OverTime;
        Release();
    }
}
