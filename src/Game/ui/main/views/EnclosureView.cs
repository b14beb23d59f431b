/*
 * Drives one enclosure from its server record. Draw stores the record, sets the page, lets the
 * subclass draw the contents, and passes a change of state to Enter, which updates the bubble and
 * dispatches the guide events. OnTriggerClick acts on the stored record through the subclass,
 * RareCrop or the mediator. Speed-up and harvest share requestUnderWay, which makes taps do
 * nothing until the reply callback clears it.
 */
using Engine.UI;
using Game.Farm;

namespace Game.UI;

/// <summary>What the pasture and the pond share: one field, its bubble, and what a tap does in each state.</summary>
internal abstract class EnclosureView(UIComponent building, Controller page, StateBubble bubble, FieldLog log, Action<int, Vector2?> flyIcon)
{
    private const int NothingDrawn = -1;

    private int previousState = NothingDrawn;
    private bool requestUnderWay;

    /// <summary>A harvest's outcome: the cash and the coins it earned, or null when it failed.</summary>
    protected delegate void Harvested((int Money, int Coin)? earned);

    public UIComponent Building => building;

    /// <summary>The record last drawn; null while the server has listed none.</summary>
    public EnclosureFieldData? Record { get; private set; }

    protected abstract int FieldId { get; }

    protected abstract string LockedNotice { get; }

    protected abstract EventDefine RipeEvent { get; }

    protected abstract EventDefine HarvestedEvent { get; }

    public void Draw(EnclosureFieldData? record)
    {
        Record = record;
        if (record is null)
        {
            log.Once($"the home page of field {FieldId} lists no field");
            page.SelectedIndex = FieldState.Empty;
            bubble.Hide();
            DrawContents(FieldState.Empty, null);
            // Forgetting the state sends the next record through Enter again, which has to restore
            // the bubble hidden above.
            previousState = NothingDrawn;
            return;
        }

        CropConfig? species = log.SpeciesOf(record.vegeId);
        // An unexpected state shows the locked page, but DrawContents and Enter still receive the
        // raw value.
        page.SelectedIndex = record.state is >= FieldState.Locked and <= FieldState.Ripe ? record.state : FieldState.Locked;
        DrawContents(record.state, species);
        // Draw is repeated with unchanged states, and Enter begins by hiding the bubble, so
        // calling it each time would close a speed-up offer the player has just opened.
        if (record.state != previousState)
        {
            Enter(record.state);
        }

        // Refreshed even while the bubble is hidden, so that price and time are current when a tap
        // reveals them.
        if (record.state == FieldState.Growing)
        {
            bubble.CountDown(species, record.plantTime);
        }
    }

    public void OnTriggerClick()
    {
        if (requestUnderWay || Record is not { } record)
        {
            return;
        }

        switch (record.state)
        {
            case FieldState.Locked:
                NoticeMgr.Instance.Show(LockedNotice);
                break;
            case FieldState.Empty:
                Plant();
                break;
            // This guarded case must come before the plain Growing one: the first tap only reveals
            // the offer, and the next, with the bubble shown, reaches Accelerate.
            case FieldState.Growing when !bubble.IsShown:
                bubble.OfferSpeedUp();
                break;
            case FieldState.Growing:
                Accelerate(record.vegeId);
                break;
            case FieldState.Ripe:
                // The lambda is needed because flyIcon takes a nullable point, and its delegate
                // type does not convert to the one Offer expects.
                RareCrop.Offer(record.rareId, FieldId, building.GlobalCentre(), () => Harvest(record.vegeId), Refresh, (id, from) => flyIcon(id, from));
                break;
        }
    }

    /// <summary>Draws what lives in the field; it runs every second, changed or not.</summary>
    protected abstract void DrawContents(int state, CropConfig? species);

    protected abstract void Plant();

    /// <summary>Reads the field's home page again.</summary>
    protected abstract void Refresh();

    /// <summary>
    /// Implementations must call back on failure too, with null; otherwise requestUnderWay stays
    /// set and later taps are ignored.
    /// </summary>
    protected abstract void RequestHarvest(Harvested callback);

    private void Enter(int state)
    {
        bubble.Enter(state);
        if (state == FieldState.Ripe)
        {
            Modules.Events.Dispatch(RipeEvent);
        }
        else if (state == FieldState.Empty && previousState == FieldState.Ripe)
        {
            // Needs Ripe followed directly by Empty; a null record in between resets
            // previousState, and no event is sent.
            Modules.Events.Dispatch(HarvestedEvent);
        }

        previousState = state;
    }

    private void Accelerate(int vegeId)
    {
        if (log.SpeciesOf(vegeId) is not { } species)
        {
            return;
        }

        GameRemoteData player = GameMgr.Instance.RemoteData;
        if (species.quickenConsume >= player.Coin)
        {
            Modules.UI.Show<WinGetCoin>();
            return;
        }

        requestUnderWay = true;
        MainMediator.Instance.RequestAccelerateCrop(FieldId, (success, reply) =>
        {
            requestUnderWay = false;
            if (success && reply is not null)
            {
                player.Coin = reply.coin;
            }
        });
    }

    private void Harvest(int vegeId)
    {
        requestUnderWay = true;
        RequestHarvest(earned =>
        {
            requestUnderWay = false;
            // The pattern matches only a non-null result, so a failed harvest just lets taps
            // through again. The building's centre is read now, not at the tap, so the icon starts
            // from where the building is after any scrolling.
            if (earned is var (money, coin))
            {
                flyIcon(vegeId, building.GlobalCentre());
                GameMgr.Instance.AddCoin(new AddRewardData { Money = money, Coin = coin, OnlyFly = true });
            }
        });
    }
}
