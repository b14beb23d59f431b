/*
 * Gives testers one button per action, which calls the game's managers, mediators and windows
 * directly. OnInitialize resolves the view first and then fills its list, since AddGMButton adds
 * to that list. Permission is tested when the window is shown, not when a button is pressed:
 * OnShow closes the window again unless both developer locks are open.
 */
using Game.Cash;
using Game.Farm;
using Game.Rewards;

namespace Game.UI;

/// <summary>The testers' panel: each button jumps to a screen or fires a reward, request or event.</summary>
public sealed class WinGM : BaseFGUIWindow
{
    private const int GiftCoins = 100000;

    private fui_winGM view = null!;

    /// <summary>Whether the window may open; see <see cref="DeveloperMode"/>.</summary>
    public static bool IsAllowed => DeveloperMode.IsAvailable && DeveloperMode.Setting;

    public override string UIName => "winGM";

    public override string PackageName => "A_Common";

    protected override void OnInitialize()
    {
        view = Component<fui_winGM>();
        AddGMButton("设置", () => Modules.UI.Show<WinSetting>());
        AddGMButton("图鉴", () => OmbrelMgr.Instance.OpenHandBookWindow());
        AddGMButton("飞金币", () => GameMgr.Instance.AddCoin(new AddRewardData { Money = 5, Coin = 5, OnlyFly = true }));
        AddGMButton("全体加速（蔬菜）", () => OrderMediator.Instance.RequestGetReward(5));
        AddGMButton("AddCoin", RequestCoins);
        AddGMButton("完成订单", CompleteOrder);
        AddGMButton("农场建设", () => Modules.UI.Show<WinFarmBuild>());
        AddGMButton("熊猫", () => GameEventMediator.Instance.ShowPandaTalk());
        AddGMButton("小偷", () => GameEventMediator.Instance.ShowThiefEvent());
        AddGMButton("订单", () => Modules.UI.Show<WinOrder>());
        AddGMButton("离线奖励", () => Modules.UI.Show<WinOffLineReward>());
        AddGMButton("飞红包", FlyWithoutCrediting);
    }

    protected override void AddEvent() => view.btn_close.OnClick.Add(Close);

    protected override void RemoveEvent() => view.btn_close.OnClick.Remove(Close);

    protected override void OnShow()
    {
        base.OnShow();
        // A caller that opens the window without asking IsAllowed is still turned away here. One
        // lock is not enough: a debug host with the setting off is refused too.
        if (!IsAllowed)
        {
            LogUtil.LogWaring("WinGM::OnShow-> refused: it needs a debug host and developer mode");
            Close();
        }
    }

    /// <summary>
    /// The local balance grows only after the server reports success, and by the same constant that
    /// was sent; a failed reply leaves it as it was.
    /// </summary>
    private static void RequestCoins() => Modules.Net.Send<BaseNetReceiveData>(MessageType.AddGold, new { gold = GiftCoins }, result =>
    {
        if (result.IsSuccess)
        {
            GameMgr.Instance.RemoteData.Coin += GiftCoins;
        }
    });

    private static void CompleteOrder()
    {
        OrderMediator orders = OrderMediator.Instance;
        // With no current order the request still goes out, with id 0. The main info is requested
        // again whatever the reply says, as both callback arguments are ignored.
        orders.RequestGetReward(orders.GetCurrentOrder()?.id ?? 0, (_, _) => orders.RequestMainInfo());
    }

    private static void FlyWithoutCrediting() =>
        GameMgr.ShowFlyReward(GameMgr.Instance.FlightOf(new ShowGetRewardData { AddMoney = 1, AddGold = 1, AddCoin = 1 }));

    private void AddGMButton(string title, Action callback)
    {
        fui_GMButton button = view.List.AddChild(fui_GMButton.CreateInstance()!);
        button.Title = title;
        button.OnClick.Set(callback);
    }
}
