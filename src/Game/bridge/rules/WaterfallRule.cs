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

    /// <summary>Follows the remote configuration from now on.</summary>
    protected WaterfallRule()
    {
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

        toPlayList = [.. TriedFirst(info) ?? [], .. defaultlist];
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

        var attempt = info is null ? new TInfo() : Copy(info);
        attempt.Code = placement.code;
        attempt.Error = () => OnAttemptFailed(attempt, info);
        currentAttempt = attempt;
        LogUtil.Log($"{GetType().Name}::_showNext->{attempt.Code}");
        Play(attempt);
    }

    private void OnAttemptFailed(TInfo attempt, TInfo? info)
    {
        LogUtil.Log($"{GetType().Name}::showNext::error->{attempt.Code}");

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
}
