namespace Game.Farm;

/// <summary>What the pasture and the pond share: one field, its home page and its ripeness check.</summary>
public abstract class EnclosureModule<THomePage>(string homePageType, EventDefine stateChanged)
    where THomePage : BaseNetReceiveData, new()
{
    private readonly GrowthClock clock = new();
    private EnclosureFieldData? fieldData;

    /// <summary>Starts following the home page.</summary>
    public void OnInit() => Modules.Data.Subscribe<THomePage>(homePageType, OnInfoUpdate);

    /// <summary>Asks for the home page.</summary>
    public void RequestMainInfo(Action<bool, THomePage?>? callback = null) => FarmRequests.Send(homePageType, null, callback);

    /// <summary>Asks for the home page when the stock is due to be ripe; otherwise lets the view advance its countdown.</summary>
    public void OnOneSecondsUpdate()
    {
        if (fieldData is null || fieldData.state == FieldState.Locked)
        {
            return;
        }

        if (clock.IsDue(fieldData.state, fieldData.vegeId, fieldData.plantTime))
        {
            RequestMainInfo();
        }
        else
        {
            Modules.Events.Dispatch(stateChanged);
        }
    }

    /// <summary>The field a home page describes; null when it lists none.</summary>
    protected abstract EnclosureFieldData? FieldOf(THomePage reply);

    /// <summary>Sends a stocking request and refreshes the field once it has succeeded.</summary>
    protected void Plant<TReply>(string msgType, object request, Action<bool, TReply?>? callback)
        where TReply : BaseNetReceiveData, new() =>
        FarmRequests.Send(msgType, request, callback, () => RequestMainInfo());

    /// <summary>Sends a harvest request and refreshes the field and the depot once it has succeeded.</summary>
    protected void Harvest<TReply>(string msgType, Action<bool, TReply?>? callback)
        where TReply : BaseNetReceiveData, new() =>
        FarmRequests.Send(msgType, null, callback, () =>
        {
            RequestMainInfo();
            DepotMediator.Instance.RequestDepotInfo();
        });

    private void OnInfoUpdate(THomePage reply)
    {
        if (reply.error != 0)
        {
            return;
        }

        fieldData = FieldOf(reply);
        if (fieldData is null)
        {
            LogUtil.LogWaring($"{GetType().Name}::OnInfoUpdate->{homePageType} lists no field");
        }
    }
}
