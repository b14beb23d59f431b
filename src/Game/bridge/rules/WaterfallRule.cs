namespace Game.Bridge;

/// <summary>Keeps the placements of one kind of advert and tries them in turn until the host shows one.</summary>
public abstract class WaterfallRule<TInfo>
    where TInfo : AdInfoBase, new()
{
    private List<ConfigAdBean> defaultlist = [];
    private List<ConfigAdBean> toPlayList = [];
    private bool preloadWanted;
    private int playIndex;

    // The copy now with the host. An error for any other copy is late and must not move the walk.
    private TInfo? currentAttempt;

    // A show the caller asked without a request of its own has nobody to tell of an error: its copy of a placement is kept and
    // played again by later such shows, so that they make nothing. A late error of an earlier show finds the copy no longer the
    // current one, as a new copy would be.
    private readonly Dictionary<string, KeptAttempt> keptAttempts = [];
    private readonly string name;

    /// <summary>Follows the remote configuration from now on.</summary>
    protected WaterfallRule()
    {
        name = GetType().Name;
        App.Module<IEventManager>().Subscribe(EventDefine.VL_UMSCONFIG_SUCCESS, onUmsConfig);
        onUmsConfig();
    }

    /// <summary>Loads the first placement, as soon as one is configured.</summary>
    public void PreLoad()
    {
        preloadWanted = true;
        toPreLoad();
    }

    /// <summary>Shows the request's placement, or tries the configured ones in turn when it names none.</summary>
    public void Show(TInfo? info)
    {
        if (!MayShow(info))
        {
            return;
        }

        if (!string.IsNullOrEmpty(info?.Code))
        {
            Play(info);
            return;
        }

        // The default list is never changed in place, only replaced, so a walk of it alone needs no copy.
        toPlayList = TriedFirst(info) is { } first ? [.. first, .. defaultlist] : defaultlist;
        playIndex = 0;
        showNext(info);
    }

    /// <summary>This kind's placements in the current configuration.</summary>
    protected abstract List<ConfigAdBean>? ReadPlacements();

    /// <summary>A copy of a request for one attempt.</summary>
    protected abstract TInfo Copy(TInfo info);

    /// <summary>Asks the host to load.</summary>
    protected abstract void Load(TInfo info);

    /// <summary>Asks the host to show.</summary>
    protected abstract void Play(TInfo info);

    /// <summary>Makes ahead what playing a kept copy will need.</summary>
    protected virtual void Prepare(TInfo info)
    {
    }

    /// <summary>Whether the request is shown at all.</summary>
    protected virtual bool MayShow(TInfo? info) => true;

    /// <summary>Placements to try before the default list.</summary>
    protected virtual List<ConfigAdBean>? TriedFirst(TInfo? info) => null;

    /// <summary>Placements to preload after the first default one.</summary>
    protected virtual IEnumerable<ConfigAdBean?> AlsoPreloaded() => [];

    /// <summary>Stops the walk, so that an error still on its way cannot bring up an advert nobody would close.</summary>
    protected void AbandonWalk() => currentAttempt = null;

    private void onUmsConfig()
    {
        if (VL.VLConfig.ConfigJObject is null)
        {
            return;
        }

        toPlayList = defaultlist = ReadPlacements() ?? [];
        foreach (ConfigAdBean? placement in defaultlist)
        {
            if (placement is not null)
            {
                Kept(placement.code);
            }
        }

        toPreLoad();
    }

    private void toPreLoad()
    {
        if (!preloadWanted || defaultlist.Count == 0)
        {
            return;
        }

        preloadWanted = false;
        foreach (var placement in AlsoPreloaded().Prepend(defaultlist[0]).OfType<ConfigAdBean>())
        {
            Load(new TInfo { Code = placement.code });
        }
    }

    private void showNext(TInfo? info)
    {
        currentAttempt = null;
        if (playIndex >= toPlayList.Count)
        {
            info?.Error?.Invoke();
            return;
        }

        if (toPlayList[playIndex] is not { } placement)
        {
            return;
        }

        if (info is null)
        {
            PlayKept(placement.code);
        }
        else
        {
            PlayCopy(info, placement.code);
        }
    }

    // Apart, as the capture of a lambda is made on entering the method that declares what it captures.
    private void PlayCopy(TInfo info, string? code)
    {
        var attempt = Copy(info);
        attempt.Code = code;
        attempt.Error = () => OnAttemptFailed(attempt, info);
        currentAttempt = attempt;
        LogUtil.Log(new LogLine(name, "::_showNext->", attempt.Code));
        Play(attempt);
    }

    private KeptAttempt Kept(string? code)
    {
        string key = code ?? "";
        if (!keptAttempts.TryGetValue(key, out KeptAttempt? kept))
        {
            keptAttempts[key] = kept = new KeptAttempt(this, code);
            Prepare(kept.Info);
        }

        return kept;
    }

    private void PlayKept(string? code)
    {
        KeptAttempt kept = Kept(code);
        kept.Spent = false;
        currentAttempt = kept.Info;
        LogUtil.Log(new LogLine(name, "::_showNext->", code));
        Play(kept.Info);
    }

    private void OnKeptAttemptFailed(KeptAttempt kept)
    {
        // As a copy of its own would be, a kept one fails once in each play.
        if (kept.Spent)
        {
            return;
        }

        kept.Spent = true;
        LogUtil.Log(new LogLine(name, "::showNext::error->", kept.Info.Code));
        if (kept.Info == currentAttempt)
        {
            playIndex++;
            showNext(null);
        }
    }

    private void OnAttemptFailed(TInfo attempt, TInfo? info)
    {
        LogUtil.Log(new LogLine(name, "::showNext::error->", attempt.Code));

        // The bridge keeps the copy registered, and an attempt only fails once.
        attempt.Error = null;
        if (attempt == currentAttempt)
        {
            playIndex++;
            showNext(info);
        }
        else
        {
            info?.Error?.Invoke();
        }
    }

    /// <summary>A copy of a placement played for shows without a request, and whether it has failed in its latest play.</summary>
    private sealed class KeptAttempt
    {
        public KeptAttempt(WaterfallRule<TInfo> rule, string? code)
        {
            Info = new TInfo { Code = code };
            Info.Error = () => rule.OnKeptAttemptFailed(this);
        }

        public TInfo Info { get; }

        public bool Spent { get; set; }
    }
}
