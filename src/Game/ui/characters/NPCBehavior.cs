using Engine.UI;
using Game.Rewards;

namespace Game.UI;

/// <summary>Directs the characters of the farm map: sends out walkers, makes them talk, and brings on the thief.</summary>
public sealed class NPCBehavior
{
    /// <summary>The most envelopes that are carried at once.</summary>
    public const int MaxRedCount = 3;

    private const float RedChance = 0.2f;

    // More walkers than are ever out at once or built ahead, so that the lists never grow on a walker's arrival.
    private const int Capacity = 48;

    // Walkers built ahead for each character: after the first round characters are drawn at random, and the same one is
    // now and then drawn a third time while he is still out twice.
    private const int WalkersOfEach = 3;

    private readonly fui_NPCMoveContainer view;
    private readonly fui_MainScene mainSceneView;
    private readonly Vector2[] route1, route2, route3, route4, routeThief;
    private readonly Npc[] rows;

    // Positions in the table, not rows: finding a row to take out or a walk by its row would first make the comparers of
    // their types, on the frame the first walker sets out.
    private readonly List<int> undrawnRows;
    private readonly List<RedNpc> walkers = new(Capacity);
    private readonly List<RedNpc> walkedOff = new(Capacity);
    private readonly KeyedCallbacks<RedNpc> leaving;
    // Every walk there can be, made once, by the row's position: a walker's arrival allocates nothing.
    private readonly NpcDataInfo[] walks, thiefWalks;
    private ThiefNpc? keptThief;

    // Made with the behaviour: the main screen shows again after each scene over it, and the thief's first visit may come on a
    // settled farm.
    private readonly Action onThiefWalkedOff;
    private readonly TimerSlot everySecond, preparing;
    private int prepared;
    private int routeTimer1 = 10;
    private int routeTimer2 = 5;
    private int talkTimer = 20;

    /// <summary>Reads the table and the route markers and starts listening for the thief; walkers wait for <see cref="Show"/>.</summary>
    public NPCBehavior(fui_NPCMoveContainer view, fui_MainScene mainScene)
    {
        this.view = view;
        mainSceneView = mainScene;
        rows = Modules.Config.GetConfigList<Npc>() ?? [];
        undrawnRows = [.. Enumerable.Range(0, rows.Length)];
        if (rows.Length == 0)
        {
            LogUtil.LogWaring("NPCBehavior::NPCBehavior->the Npc table is empty, so nobody will walk the farm");
        }

        route1 = Route(view.point1_0, view.point1_1, view.point1_2, view.point1_3, view.point1_4, view.point1_5, view.point1_6);
        route2 = Route(view.point2_6, view.point2_5, view.point2_4, view.point2_3, view.point2_2, view.point2_1, view.point2_0);
        route3 = Route(view.point3_5, view.point3_4, view.point3_3, view.point3_2, view.point3_1, view.point3_0);
        route4 = Route(view.point4_0, view.point4_1, view.point4_2, view.point4_3, view.point4_4, view.point4_5);
        routeThief = Route(
            view.pointThief_0, view.pointThief_1, view.pointThief_2, view.pointThief_3, view.pointThief_4, view.pointThief_5, view.pointThief_6);

        SortByDepth(view.pngStone);
        SortByDepth(view.effect_tree);
        SortByDepth(view.ButtonBeeGuard);
        Vector2[][] routes = [route1, route2, route3, route4];
        walks = new NpcDataInfo[rows.Length * routes.Length];
        thiefWalks = new NpcDataInfo[rows.Length * 2];
        for (int i = 0; i < rows.Length; i++)
        {
            for (int route = 0; route < routes.Length; route++)
            {
                walks[(i * routes.Length) + route] = new NpcDataInfo(rows[i], routes[route], Forward: true, AssetBundleDefine.NPC, rows[i].spine);
            }

            thiefWalks[i * 2] = new NpcDataInfo(rows[i], routeThief, Forward: true, AssetBundleDefine.NPC, SpineAnimationDefine.NPC_THIEF);
            thiefWalks[(i * 2) + 1] = new NpcDataInfo(rows[i], routeThief, Forward: false, AssetBundleDefine.NPC, SpineAnimationDefine.NPC_THIEF);
        }

        onThiefWalkedOff = OnThiefWalkedOff;
        (everySecond, preparing, leaving) = (new(UpdateSecond), new(PrepareWalker), new(OnWalkedOff));
        Modules.Events.Subscribe(EventDefine.ThiefStateChanged, OnThiefStateChange);
        PreloadSkeletons(rows);
        ThiefNpc.PrepareShow();

        // The walkers are the first on the farm to draw at random, on a settled frame.
        Rand.Prepare();
    }

    /// <summary>The ordinary walkers on the map.</summary>
    public IReadOnlyList<RedNpc> Walkers => walkers;

    /// <summary>The thief, while he is on the map.</summary>
    public ThiefNpc? Thief { get; private set; }

    /// <summary>The envelopes being carried. Counted afresh, so one that is taken or walks off always frees its place.</summary>
    public int RedCount
    {
        get
        {
            int carried = 0;
            foreach (RedNpc walker in walkers)
            {
                carried += walker.haveRed ? 1 : 0;
            }

            return carried;
        }
    }

    /// <summary>Runs the countdowns, from where they stood.</summary>
    public void Show()
    {
        everySecond.Every(1f);
        if (prepared < PreparedWalkers)
        {
            // One a frame, well before the first walker sets out.
            preparing.EachTick(PreparedWalkers - prepared);
        }
    }

    /// <summary>Holds the countdowns; those already out keep walking.</summary>
    public void Close() => everySecond.Stop();

    /// <summary>Sends a walker out on one of the two routes of group 1 or 2.</summary>
    public void StartMoveNpc(int routeType)
    {
        if (GetRandomNpcConfig() is not (>= 0 and int drawn))
        {
            return;
        }

        // Routes 1 and 2 make group 1, routes 3 and 4 group 2.
        int route = (routeType == 1 ? 0 : 2) + (Rand.Value < 0.5f ? 0 : 1);
        NpcDataInfo info = walks[(drawn * 4) + route];

        RedNpc walker = NextWalker(rows[drawn].spine);
        walker.Initialize(mainSceneView, view, info, leaving.For(walker));
        walker.haveRed = RedCount < MaxRedCount && Rand.Value < RedChance;
        walkers.Add(walker);
        walker.StartMove();
    }

    /// <summary>Has one of the walkers that are silent and carry nothing say a line.</summary>
    public void NPCTalk()
    {
        // Counted, then found again, so that no list of them is made for one line.
        int silent = 0;
        foreach (RedNpc walker in walkers)
        {
            silent += IsSilent(walker) ? 1 : 0;
        }

        if (silent == 0)
        {
            return;
        }

        int chosen = Rand.Range(0, silent);
        foreach (RedNpc walker in walkers)
        {
            if (IsSilent(walker) && chosen-- == 0)
            {
                walker.Talk();
                return;
            }
        }

        static bool IsSilent(RedNpc walker) => !walker.haveRed && !walker.IsTalking;
    }

    private int PreparedWalkers => rows.Length * WalkersOfEach;

    // The walkers built ahead for each character wait as ones who walked off: one drawn while all of his are out would
    // otherwise build his view and skeleton on that frame.
    private void PrepareWalker()
    {
        if (prepared >= PreparedWalkers)
        {
            return;
        }

        if (prepared == PreparedWalkers - 1 && keptThief is null)
        {
            keptThief = new ThiefNpc { KeepsView = true };
            keptThief.Prepare(AssetBundleDefine.NPC, SpineAnimationDefine.NPC_THIEF);
            keptThief.Comp?.DrawAhead(view);
        }

        Npc row = rows[prepared++ % rows.Length];
        if (row.spine.Length > 0)
        {
            RedNpc walker = NewWalker();
            walker.Prepare(AssetBundleDefine.NPC, row.spine);
            walker.Comp?.TextTalk.Expect(row.talk, view);
            walker.Comp?.DrawAhead(view);
            walkedOff.Add(walker);
        }

        if (prepared == PreparedWalkers)
        {
            MakeRoomForEverybody();
        }
    }

    // The map's lists of children grow to hold every walker built ahead and the thief at once, and the farm's to hold his
    // coins, as the first arrivals would otherwise grow them. They are put on and taken off within the frame, so nothing of it is drawn.
    private void MakeRoomForEverybody()
    {
        using (ChildRoom room = view.MakeRoom())
        {
            foreach (RedNpc walker in walkedOff)
            {
                room.Add(walker.Comp);
            }

            room.Add(keptThief?.Comp);
        }

        ThiefNpc.MakeRoomForCoins(mainSceneView.FarmContent);
    }

    // One who walked off as this character walks again in his kept view; otherwise anyone who walked off, or a new one.
    private RedNpc NextWalker(string spine)
    {
        // The latest to walk off first, so that a character who has walked comes back as he was, before a spare built ahead.
        int found = walkedOff.Count - 1;
        for (int i = walkedOff.Count - 1; i >= 0; i--)
        {
            if (walkedOff[i].KeptSpine == spine)
            {
                found = i;
                break;
            }
        }

        if (found >= 0)
        {
            RedNpc again = walkedOff[found];
            walkedOff.RemoveAt(found);
            return again;
        }

        return NewWalker();
    }

    private RedNpc NewWalker()
    {
        var walker = new RedNpc { KeepsView = true };
        leaving.Prepare(walker);
        return walker;
    }

    private void OnWalkedOff(RedNpc walker)
    {
        walkers.Remove(walker);
        walkedOff.Add(walker);
    }

    /// <summary>Draws what stands lower on the map in front.</summary>
    internal static void SortByDepth(UIObject item) => item.SortingOrder = (int)(item.Y + item.Height);

    /// <summary>
    /// Loads and decodes every character's skeleton now, in the background: they are large, and decoding one on the frame its
    /// walker first appears would stall that frame.
    /// </summary>
    private static void PreloadSkeletons(Npc[] rows)
    {
        foreach (string skeleton in rows.Select(row => row.spine).Append(SpineAnimationDefine.NPC_THIEF).Where(name => name.Length > 0).Distinct())
        {
            App.Module<IAssetsManager>()?.LoadAsync<Engine.Skeletons.SkeletonData>(AssetBundleDefine.NPC, skeleton);
        }
    }

    private static Vector2[] Route(params UIObject[] markers) => Array.ConvertAll(markers, marker => marker.Position);

    private void UpdateSecond()
    {
        if (--routeTimer1 <= 0)
        {
            StartMoveNpc(1);
            routeTimer1 = NextWalkerDelay();
        }

        if (--routeTimer2 <= 0)
        {
            StartMoveNpc(2);
            routeTimer2 = NextWalkerDelay();
        }

        if (--talkTimer <= 0)
        {
            NPCTalk();
            talkTimer = Rand.Range(10, 15);
        }

        static int NextWalkerDelay() => Rand.Range(20, 40);
    }

    // Everybody appears once before anybody appears twice; the row's position in the table, or -1 when it is empty.
    private int GetRandomNpcConfig()
    {
        if (undrawnRows.Count == 0)
        {
            return rows.Length > 0 ? Rand.Range(0, rows.Length) : -1;
        }

        int pick = Rand.Range(0, undrawnRows.Count);
        int row = undrawnRows[pick];
        undrawnRows.RemoveAt(pick);
        return row;
    }

    private void OnThiefStateChange(object? args)
    {
        if (args is true && Thief?.InScene() != true)
        {
            SetThief();
        }
        else if (args is false)
        {
            RemoveThief();
        }
    }

    private void SetThief()
    {
        int row = GetRandomNpcConfig();
        bool forward = Rand.Value < 0.5f;
        NpcDataInfo info = row >= 0
            ? thiefWalks[(row * 2) + (forward ? 0 : 1)]
            : new NpcDataInfo(null, routeThief, forward, AssetBundleDefine.NPC, SpineAnimationDefine.NPC_THIEF);
        Thief = keptThief ??= new ThiefNpc { KeepsView = true };
        Thief.Initialize(mainSceneView, view, info, onThiefWalkedOff);
        Thief.StartMove();
    }

    // The server still holds him, so the next trigger brings him back with the same coins.
    private void OnThiefWalkedOff()
    {
        RemoveThief();
        GameEventMediator.Instance.OnThiefLeftUnclicked();
    }

    // He keeps his view off the map for the next time he comes.
    private void RemoveThief()
    {
        Thief?.Retire();
        Thief = null;
    }
}
