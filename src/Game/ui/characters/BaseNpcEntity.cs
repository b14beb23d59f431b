using Engine.UI;

namespace Game.UI;

/// <summary>One character on the farm map: walks its path, faces its way, sorts itself by depth and shows its speech bubble.</summary>
public abstract class BaseNpcEntity : IDisposable
{
    private const float TalkSeconds = 3;
    private const float ReachedDistanceSquared = 0.05f;
    private const string WalkAnimation = "walk";

    // Made with the character, who is made ahead, and stopped when it leaves the map.
    private readonly List<TimerSlot> timers = [];
    private readonly TimerSlot talkEnds;
    private UISpineContainer? spine;
    private int currentPoint = -1;
    private Action? onMoveEnd;
    private Action<float, float>? move;
    private string keptBundle = "", keptSpine = "";

    protected BaseNpcEntity() => talkEnds = NewTimer(CloseTalk);

    /// <summary>Its view; null once disposed.</summary>
    public fui_NPCComp? Comp { get; private set; }

    /// <summary>What it was spawned with; null once disposed.</summary>
    public NpcDataInfo? Data { get; private set; }

    /// <summary>Whether it is walking.</summary>
    public bool Moving { get; private set; }

    /// <summary>Whether its speech bubble shows.</summary>
    public bool IsTalking => Comp?.talkState.SelectedIndex == 1;

    /// <summary>Units walked per second.</summary>
    public abstract float Speed { get; }

    /// <summary>
    /// Whether the character keeps its view and skeleton, off the map, when it walks off, so that its next walk as the same
    /// character builds neither again.
    /// </summary>
    public bool KeepsView { get; init; }

    /// <summary>The skeleton its kept view shows; empty when it keeps none.</summary>
    public string KeptSpine => Comp is { IsDisposed: false } && Data is null ? keptSpine : "";

    /// <summary>The main screen's view.</summary>
    protected fui_MainScene? MainView { get; private set; }

    /// <summary>Puts the character on the first point of its walk, standing. <paramref name="onMoveEnd"/> runs after the last.</summary>
    public virtual void Initialize(fui_MainScene mainView, UIComponent viewParent, NpcDataInfo npcDataInfo, Action? onMoveEnd)
    {
        bool reused = Comp is { IsDisposed: false } && spine is not null && Data is null
            && (keptBundle, keptSpine) == (npcDataInfo.AbName, npcDataInfo.SpineName);
        Release(keepView: reused);
        MainView = mainView;
        Data = npcDataInfo;
        this.onMoveEnd = onMoveEnd;
        currentPoint = npcDataInfo.Forward ? 0 : npcDataInfo.Router.Length - 1;

        if (!reused)
        {
            Comp = fui_NPCComp.CreateInstance()!;
            Comp.OnClick.Set(OnClick);
            spine = SpineUtil.CreateSpine(Comp.effect.effectContent, npcDataInfo.AbName, npcDataInfo.SpineName);
            (keptBundle, keptSpine) = (npcDataInfo.AbName, npcDataInfo.SpineName);
        }

        viewParent.AddChild(Comp!);
        Comp!.Position = npcDataInfo.Router[currentPoint];
        if (move is null)
        {
            move = OnMove;
            App.OnUpdate += move;
        }

        OnInitialize();
    }

    /// <summary>
    /// Builds the view and skeleton of a character that keeps its view, off the map, as if it had walked off as that
    /// character: its first walk then builds nothing.
    /// </summary>
    public void Prepare(string bundle, string spineName)
    {
        if (!KeepsView || Comp is not null || Data is not null)
        {
            return;
        }

        Comp = fui_NPCComp.CreateInstance()!;
        Comp.OnClick.Set(OnClick);
        spine = SpineUtil.CreateSpine(Comp.effect.effectContent, bundle, spineName);

        // Its track's entry is made now, off the map: the first walk only starts it again from its beginning.
        spine.PlaySpineOnInitialized(WalkAnimation, loop: true);
        (keptBundle, keptSpine) = (bundle, spineName);
        move = OnMove;
        App.OnUpdate += move;
    }

    /// <summary>Walks on.</summary>
    public virtual void StartMove()
    {
        spine?.PlaySpineOnInitialized(WalkAnimation, loop: true);
        Moving = true;
    }

    /// <summary>Stands still.</summary>
    public virtual void StopMove()
    {
        spine?.PlaySpineOnInitialized("idle", loop: true);
        Moving = false;
    }

    /// <summary>Whether it is on the map.</summary>
    public bool InScene() => Comp?.Parent is not null;

    /// <summary>Says one of its lines for three seconds, unless it carries an envelope.</summary>
    public void Talk()
    {
        if (Comp is not { } view || view.haveRed.SelectedIndex == 1)
        {
            return;
        }

        string line = GetTalkMessage();
        view.talkState.SelectedIndex = line.Length > 0 ? 1 : 0;
        view.TextTalk.Text = line;
        SpeechBubble.KeepOnScreen(view);
        talkEnds.After(TalkSeconds);
    }

    /// <summary>One of the row's lines at random; empty when there is none.</summary>
    public string GetTalkMessage() => Data?.Config?.talk is { Length: > 0 } lines ? lines[Rand.Range(0, lines.Length)] ?? "" : "";

    /// <summary>Takes the character off the map and stops everything it started; safe to repeat.</summary>
    public void Dispose() => Release(keepView: false);

    /// <summary>Takes the character off the map and stops everything it started, keeping its view for its next walk if it keeps views.</summary>
    public void Retire() => Release(keepView: KeepsView);

    /// <summary>A timer of the character's, stopped whenever it leaves the map; make it in the constructor.</summary>
    protected TimerSlot NewTimer(Action fire)
    {
        var timer = new TimerSlot(fire);
        timers.Add(timer);
        return timer;
    }

    /// <summary>A tap on the character.</summary>
    protected abstract void OnClick();

    /// <summary>Runs at the end of <see cref="Initialize"/>.</summary>
    protected virtual void OnInitialize()
    {
    }

    /// <summary>Runs after each point reached but the last.</summary>
    protected virtual void OnStepCompleted()
    {
    }

    /// <summary>Runs at the end of the path, while the view still exists.</summary>
    protected virtual void OnMoveEnd()
    {
    }

    /// <summary>Runs at the end of <see cref="Dispose"/>.</summary>
    protected virtual void OnDispose()
    {
    }

    private void OnMove(float deltaTime, float unscaleDeltaTime)
    {
        if (Data is null)
        {
            return;
        }

        if (Comp is { } talking)
        {
            SpeechBubble.KeepOnScreen(talking);
        }

        if (!Moving || Data is not { } data || Comp is not { } view)
        {
            return;
        }

        if (!IsOnPath(data))
        {
            MoveEnd();
            return;
        }

        Vector2 target = data.Router[currentPoint];
        float distance = Vector2.Distance(view.Position, target);
        float stride = Speed * deltaTime;
        view.Position = distance <= stride ? target : Vector2.Lerp(view.Position, target, stride / distance);
        NPCBehavior.SortByDepth(view);
        if (Vector2.DistanceSquared(view.Position, target) >= ReachedDistanceSquared)
        {
            return;
        }

        currentPoint += data.Forward ? 1 : -1;
        if (IsOnPath(data))
        {
            view.effect.ScaleX = MathF.Abs(view.effect.ScaleX) * (data.Router[currentPoint].X < view.X ? -1 : 1);
            OnStepCompleted();
        }
    }

    // A kept view waits off the map with its skeleton, still listening for frames, as joining and leaving them allocates.
    private void Release(bool keepView)
    {
        if (!keepView && move is not null)
        {
            App.OnUpdate -= move;
            move = null;
        }

        foreach (TimerSlot timer in timers)
        {
            timer.Stop();
        }

        if (keepView && Comp is { } view && spine is not null)
        {
            view.RemoveFromParent();
            view.talkState.SelectedIndex = 0;
            view.haveRed.SelectedIndex = 0;
        }
        else
        {
            spine?.Dispose();
            spine = null;
            Comp?.Dispose();
            Comp = null;
        }

        Data = null;
        Moving = false;
        currentPoint = -1;
        OnDispose();
    }

    // The timer ends with the view it was started for, so the view now is that one.
    private void CloseTalk() => Comp?.talkState.SelectedIndex = 0;

    private bool IsOnPath(NpcDataInfo data) => currentPoint >= 0 && currentPoint < data.Router.Length;

    private void MoveEnd()
    {
        StopMove();
        OnMoveEnd();
        Release(keepView: KeepsView);
        onMoveEnd?.Invoke();
    }
}
