using System.Globalization;
using Engine.UI;
using Game.Bridge;

namespace Game.UI;

/// <summary>One thing received: its icon, its amount and the unit written after it.</summary>
public sealed class ThingListItemShowData
{
    public string url = "";
    public float count;
    public string unit = "";
}

/// <summary>What <see cref="WinGetThing"/> shows; hand over a fresh list each time, the window empties it on its next showing.</summary>
public sealed class ShowGetThingData
{
    public List<ThingListItemShowData> dataList = [];

    /// <summary>Runs when the popup closes.</summary>
    public Action? callBack;
}

/// <summary>Shows what the player has just received, each thing with a plus sign and its amount.</summary>
public sealed class WinGetThing : BaseFGUIWindow
{

    private fui_winGetThingContent view = null!;
    private List<ThingListItemShowData> itemDataList = [];

    public override string UIName => "winGetThing";

    public override string PackageName => "Tavern";

    /// <summary>The text of one thing's amount: "+2元", "+1".</summary>
    public static string CountText(ThingListItemShowData thing) => "+" + thing.count.ToString(CultureInfo.InvariantCulture) + thing.unit;

    protected override void OnInitialize()
    {
        view = Component<fui_winGetThing>().content;
        view.list.ItemRenderer = ListRender;
    }

    protected override void AddEvent() => view.ButtonGet.OnClick.Add(Close);

    protected override void RemoveEvent() => view.ButtonGet.OnClick.Remove(Close);

    protected override void OnShow()
    {
        base.OnShow();
        itemDataList.Clear();
        if (Data is ShowGetThingData shown)
        {
            itemDataList = shown.dataList;
        }

        view.list.NumItems = itemDataList.Count;
        PlaySpine();
        ADManager.CloseExpress();
        AdvertPlace.ShowExpress(this);
    }

    protected override void OnClose()
    {
        base.OnClose();
        ADManager.CloseExpress();
        SpineUtil.DestroySpine(view.effect_light.effectContent);
        if (Data is ShowGetThingData { callBack: { } callBack })
        {
            callBack();
        }
    }

    private void PlaySpine() =>
        SpineUtil.CreateSpine(view.effect_light.effectContent, AssetBundleDefine.Common, SpineAnimationDefine.FX_QQ1)
            .OnInitializeCompleted(glow => glow.PlaySpine("appear").AddSpine("idle", loop: true));

    private void ListRender(int index, UIObject item)
    {
        if (item is fui_comThingItem cell && itemDataList.ElementAtOrDefault(index) is { } thing)
        {
            cell.IconThing.Url = thing.url;
            cell.TextCount.Text = CountText(thing);
        }
    }
}
