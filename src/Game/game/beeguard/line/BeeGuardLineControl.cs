/*
 * Turns touches on the play screen into one physical line. A touch on a free spot creates a
 * kinematic BeeGuardLine, and Update, called each frame, feeds it the current touch position. The
 * stroke ends when the finger lifts or meets an obstacle; with two or more points the line becomes
 * dynamic and the callback given to Start takes over.
 */
using Engine.Physics;
using Engine.UI;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>The touch rules of drawing: where a stroke may start, when it ends, and the hand-over once a usable line exists.</summary>
public sealed class BeeGuardLineControl
{
    private fui_BeeGuardGameScene view = null!;
    private bool touching;
    private BeeGuardLine? line;
    private Action? drawLineOver;
    private List<RoadPoint>? phyEntityBases;

    public BeeGuardLine? Line => line;

    public bool Touching => touching;

    /// <summary>The road points, which never count as obstacles once a line exists.</summary>
    public List<RoadPoint>? RoadPoints
    {
        get => phyEntityBases;
        set => phyEntityBases = value;
    }

    public void Init(fui_BeeGuardGameScene scene) => view = scene;

    public void Start(Action drawOver)
    {
        drawLineOver = drawOver;
        view.OnTouchBegin.Add(onTouchBegin);
        view.OnTouchEnd.Add(onTouchEnd);
    }

    public void Stop()
    {
        view.OnTouchBegin.Remove(onTouchBegin);
        view.OnTouchEnd.Remove(onTouchEnd);
    }

    public void Release()
    {
        Stop();
        touching = false;
        line?.Release();
        line = null;
    }

    public void Update()
    {
        if (!touching)
        {
            return;
        }

        if (checkHitCollider(Stage.TouchPosition))
        {
            overDraw();
        }
        else
        {
            line?.AddPoint(ToLine(Stage.TouchPosition));
        }
    }

    /// <summary>Whether a touch at a point of the stage would meet something that a line may not cross.</summary>
    public bool checkHitCollider(Vector2 stagePoint)
    {
        PhysicsCollider? hit = BeeGuardWorld.Instance.World.QueryPoint(stagePoint);
        if (line is null)
        {
            return hit is not null;
        }

        // Without a line anything hit blocks, road points included; with one, its own colliders
        // must be passed over or the stroke would stop on itself.
        return hit is not null
            && line.CheckHitOther(hit)
            && phyEntityBases?.Any(point => point.Collider2D == hit) != true;
    }

    /// <summary>
    /// The line component sits at (0, 0) in the view and has its size, so the view's local
    /// coordinates are also the line's.
    /// </summary>
    private Vector2 ToLine(Vector2 stagePoint) => view.GlobalToLocal(stagePoint);

    private void onTouchBegin(EventContext context)
    {
        if (checkHitCollider(context.Position) || touching)
        {
            return;
        }

        touching = true;
        // A line can be left here from a tap that gave only one point; it is replaced.
        line?.Release();
        line = new BeeGuardLine();
        line.Init(view.Size);
        line.UsePhysics(false);
        view.AddChild(line.FuiComponent!);
        line.FuiComponent!.SetPosition(0, 0);
        // Init made the body before the component had a parent, so the body is moved to where the
        // component now lies.
        BeeGuardWorld.Instance.Find(line.FuiComponent)?.FollowObject();
        line.AddPoint(ToLine(context.Position));
    }

    private void onTouchEnd()
    {
        touching = false;
        overDraw();
    }

    private void overDraw()
    {
        // One point is no line: the handlers stay on and the player can try again. AddPoint
        // refuses points under 10 units apart, so two points already span that much.
        if (line is null || line.Points.Count <= 1)
        {
            return;
        }

        line.UsePhysics(true);
        drawLineOver?.Invoke();
        touching = false;
    }
}
