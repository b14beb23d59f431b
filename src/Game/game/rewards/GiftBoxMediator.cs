namespace Game.Rewards;

/// <summary>What the cash gift box remembers between runs.</summary>
public sealed class GiftBoxLocalData
{
    /// <summary>Whether the gift box is offered.</summary>
    public bool IsOpen;
}

/// <summary>Opens and closes the cash gift box by the player's eCPM.</summary>
public sealed class GiftBoxMediator : Singleton<GiftBoxMediator>
{
    private GiftBoxLocalData LocalData => field ??= Modules.Data.LoadData<GiftBoxLocalData>(LocalDataKey.GiftBoxLocalData) ?? new();

    /// <summary>Whether the main screen offers the gift box.</summary>
    public bool IsOpenActivity() => LocalData.IsOpen;

    /// <summary>Fetches the ladder of gifts and raises <see cref="EventDefine.GiftBoxHomeUpdate"/> on success.</summary>
    public void RequestHomeInfo(bool isVideo) => Modules.Net.Send<GiftBoxHomeInfoReceiveData>(MessageType.GiftBoxHomeInfo, null, result =>
    {
        if (result.IsSuccess)
        {
            Modules.Events.Dispatch(EventDefine.GiftBoxHomeUpdate, isVideo);
        }
    });

    /// <summary>Applies the login reply's thresholds to the player's eCPM; closing wins where they overlap.</summary>
    public void CheckOpenActivity()
    {
        if (RemoteConfig.Int("add_high_price_active") != 1 || GameMgr.Instance.LoginReply is not { } login)
        {
            LocalData.IsOpen = false;
            return;
        }

        double ecpm = GameMgr.Instance.RemoteData.userNearestEcpm20;
        if (ecpm >= login.openGiftEcpmMin)
        {
            SetOpen(true);
        }

        if (ecpm < login.closeGiftEcpmMin)
        {
            SetOpen(false);
        }
    }

    /// <inheritdoc/>
    protected override void OnInit() => Modules.Data.Subscribe<EndVideoNetReceiveData>(MessageType.EndVideo, _ => CheckOpenActivity());

    private void SetOpen(bool isOpen)
    {
        LocalData.IsOpen = isOpen;
        Modules.Events.Dispatch(EventDefine.GiftBoxIconVisibleUpdate, isOpen);
    }
}
