/*
 * Flies the bees and adds new ones at the hives of the scene given to Init. Nothing moves until
 * Start; Update then steps the bees and, once the delay has built up, has Emit make one for each
 * hive below its limit. The public dog and hive lists are emptied by Release along with the bees,
 * so they need filling again before another round.
 */
using Engine;
using Engine.UI;
using Game.SaveBeeHome;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>Sends bees out of the hives, one from each hive every half second, and flies them.</summary>
public sealed class BeeControl
{
    private readonly float emitterSpeed = 0.5f;
    private fui_BeeGuardGameScene gameScene = null!;
    private float emitterDelay;
    private List<Bee> beeList = [];
    private int targetIndex;
    private bool isStart;

    /// <summary>The dogs the bees go for, in level order; shared with the dog control.</summary>
    public List<Dog> targetList = [];

    /// <summary>The hives.</summary>
    public List<BeeHome> emitterList = [];

    public IReadOnlyList<Bee> Bees => beeList;

    public void Init(fui_BeeGuardGameScene scene)
    {
        gameScene = scene;
        isStart = false;
        beeList = [];
    }

    public void Start()
    {
        targetIndex = 0;
        emitterDelay = 0;
        isStart = true;
    }

    public void Update(float deltaTime, float unscaleDeltaTime)
    {
        if (!isStart)
        {
            return;
        }

        foreach (Bee bee in beeList)
        {
            bee.Update(deltaTime);
        }

        emitterDelay += deltaTime;
        if (emitterDelay >= emitterSpeed)
        {
            Emit();
        }
    }

    public void Release()
    {
        for (int i = beeList.Count - 1; i >= 0; i--)
        {
            beeList[i].Release();
        }

        isStart = false;
        beeList.Clear();
        targetList.Clear();
        emitterList.Clear();
    }

    private void Emit()
    {
        if (gameScene.gameContain.GetChild(BeeGuardLevelControl.LevelViewName) is not UIComponent level || targetList.Count == 0)
        {
            return;
        }

        foreach (BeeHome home in emitterList)
        {
            if (home.EmitterCount >= BeeHome.EmitterMax || home.FuiComponent is not { } hive)
            {
                continue;
            }

            var bee = new Bee();
            bee.Init();
            if (bee.FuiComponent is not { } component)
            {
                continue;
            }

            beeList.Add(bee);
            level.AddChild(component);
            // Up to half the hive's size either way: X 300 and width 100 give 250 to 350. The body
            // is moved only afterwards, since it follows the component's place.
            component.SetPosition(hive.X + (hive.Width * (Rand.Value - 0.5f)), hive.Y + (hive.Height * (Rand.Value - 0.5f)));
            bee.PlaceBody();
            // Dogs are dealt in turn across hives: with two dogs, three hives get 0, 1, 0, and the
            // next round starts at 1.
            bee.SetTargetDog(targetList[targetIndex]);
            bee.RoadPointList = home.RoadPointList;
            targetIndex = (targetIndex + 1) % targetList.Count;
            // Reset just when a bee is made; otherwise the delay keeps growing and Emit is tried
            // again on the next update.
            emitterDelay = 0;
            home.EmitterCount++;
        }
    }
}
