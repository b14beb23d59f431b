/*
 * Offers to empty all finished pots in one request when a dish cannot be started for lack of a
 * free one. OnAllGet gathers the done pots' ids, dishes and icons into local lists, sends the ids
 * and closes at once. The reply's callback works from those lists alone, so it can still open
 * WinGetThing after this popup has gone.
 */
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>No pot is free: collects every finished dish at once.</summary>
public sealed class WinNotEnoughPot : BaseFGUIWindow
{
    private fui_winNotEnoughPotContent view = null!;

    public override string UIName => "winNotEnoughPot";

    public override string PackageName => "Tavern";

    protected override void OnInitialize() => view = Component<fui_winNotEnoughPot>().content;

    protected override void AddEvent()
    {
        view.ButtonClose.OnClick.Add(Close);
        view.ButtonAllCollect.OnClick.Add(OnAllGet);
    }

    protected override void RemoveEvent()
    {
        view.ButtonClose.OnClick.Remove(Close);
        view.ButtonAllCollect.OnClick.Remove(OnAllGet);
    }

    private void OnAllGet()
    {
        PotSeverData[] pots = TavernMediator.Instance.potSeverData;
        List<int> collected = [];
        List<ThingListItemShowData> shown = [];
        List<int> donePots = [];
        for (int i = 0; i < TavernMediator.PotMaxCount && i < pots.Length; i++)
        {
            // A pot counts only when it is done and holds a dish; a negative foodId means there is
            // nothing to collect.
            if (pots[i] is not { state: PotState.Done, foodId: >= 0 } pot)
            {
                continue;
            }

            donePots.Add(pot.id);
            collected.Add(pot.foodId);
            string icon = MiscMediator.Instance.GetCropIcon(pot.foodId);
            // Things are merged by icon: two pots of one dish give a single entry with count 2,
            // while collected keeps both ids and so reports the dish twice.
            if (shown.Find(thing => thing.url == icon) is { } same)
            {
                same.count++;
            }
            else
            {
                shown.Add(new ThingListItemShowData { url = icon, count = 1 });
            }
        }

        // Only the pots that are done: naming the others would have the whole collection refused.
        TavernMediator.Instance.RequestHarvest([.. donePots], success =>
        {
            if (!success || collected.Count == 0)
            {
                return;
            }

            Modules.UI.Show<WinGetThing>(new ShowGetThingData { dataList = shown });
            collected.ForEach(id => ReportUtil.Report(Solvane_hotel_Define.EventName, Solvane_hotel_Define.getFood, id));
        });
        Close();
    }
}
