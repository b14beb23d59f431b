/*
 * Animates one animal slot. Show sets or clears the species and puts the slot at a random point;
 * Update then picks a behaviour, standing or strolling, and lets it run for a random time before
 * picking again. While strolling, Walk steps towards the target and chooses another on arrival.
 * Every position goes through Place, which keeps the sorting order in step with it.
 */
using Engine.UI;

namespace Game.UI;

/// <summary>One of the pasture's slots: an animal that by turns stands about and strolls inside the walking area.</summary>
internal sealed class PastureAnimal
{
    private const float Speed = 25;
    private const float ArrivalDistance = 0.1f;

    private readonly fui_AnimalComp view;
    private readonly UIObject moveArea;
    private UISpineContainer? spine;
    private int? speciesId;
    private float behaviourLeft;
    private Vector2? target;

    public PastureAnimal(fui_AnimalComp view, UIObject moveArea)
    {
        this.view = view;
        this.moveArea = moveArea;
        view.Visible = false;
    }

    /// <summary>Shows an animal of a species, or none. One that is already there stays where it is.</summary>
    public void Show(int? species)
    {
        if (species == speciesId)
        {
            return;
        }

        speciesId = species;
        view.Visible = species is not null;
        // Zero makes the next Update start a behaviour, which replaces the old target and gives
        // the new skeleton its animation.
        behaviourLeft = 0;
        SpineUtil.DestroySpine(view.AnimalIconEffect.effectContent);
        spine = species is int id ? SpineUtil.CreateSpine(view.AnimalIconEffect.effectContent, AssetBundleDefine.Animal, GetAnimalSpineName(id)) : null;
        Place(RandomPoint());
    }

    public void Update(float deltaTime)
    {
        if (spine is null)
        {
            return;
        }

        if (behaviourLeft <= 0)
        {
            StartBehaviour(spine);
            return;
        }

        behaviourLeft -= deltaTime;
        if (target is { } goal)
        {
            Walk(spine, goal, Speed * deltaTime);
        }
    }

    private static string GetAnimalSpineName(int id) => $"crop/crop_{id}.json";

    private void StartBehaviour(UISpineContainer animal)
    {
        behaviourLeft = Rand.Range(5, 15);
        target = Rand.Range(0, 2) == 1 ? RandomPoint() : null;
        string animation = target is null ? "idle" : "walk";
        LogUtil.Log($"当前动物动画：{animation}");
        animal.PlaySpineOnInitialized(animation, loop: true);
    }

    private void Walk(UISpineContainer animal, Vector2 goal, float step)
    {
        Vector2 way = goal - view.Position;
        animal.Flip(way.X > 0 ? 1 : -1);
        // With a deltaTime of 0.1 the step is 2.5: a goal 2 away is taken exactly, one 10 away is
        // approached by 2.5. Taking the goal prevents overshooting, and avoids normalising a zero
        // vector, which would give NaN.
        Place(way.Length() <= step ? goal : view.Position + (Vector2.Normalize(way) * step));
        if (Vector2.Distance(view.Position, goal) < ArrivalDistance)
        {
            // The stroll goes on to a new goal, with the same animation, until behaviourLeft runs
            // out.
            target = RandomPoint();
        }
    }

    private void Place(Vector2 point)
    {
        view.Position = point;
        view.SortingOrder = (int)Math.Max(0, point.Y);
    }

    private Vector2 RandomPoint()
    {
        var offset = new Vector2(Rand.Range(0, moveArea.Width), Rand.Range(0, moveArea.Height));
        // The offset is turned with the area, about the area's position: at a rotation of 90
        // degrees, (10, 0) becomes (0, 10).
        return moveArea.Position + Vector2.Transform(offset, Matrix3x2.CreateRotation(float.DegreesToRadians(moveArea.Rotation)));
    }
}
