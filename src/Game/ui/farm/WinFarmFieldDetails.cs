/*
 * Shows the building named by the context's id and buys its next level with coins. RefreshUI fills
 * the texts from the config row and the current level, taken as 0 when FarmBuildings does not find
 * the building. OnUpgradeClick checks price and balance before sending, and requestUnderWay blocks
 * further taps until the reply. OnUpgradeSuccess handles both outcomes: a failure leaves the
 * window open with a notice, while an accepted upgrade closes it, refreshes the building's page
 * and opens WinFarmFieldSuccess.
 */
using System.Globalization;
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>One building's bonus now and after the next level, and its upgrade for coins.</summary>
public sealed class WinFarmFieldDetails : BaseFGUIWindow
{
    private const int CoinWindowFromUpgrade = 5;

    private bool requestUnderWay;

    public override string UIName => "WinFarmFieldDetails";

    public override string PackageName => "MainScene";

    private fui_WinFarmFieldDetailsContent View => Component<fui_WinFarmFieldDetails>().Content;

    protected override void OnInitialize()
    {
        // Both descriptions carry [color] tags, which would appear as plain text without markup.
        View.TextAdditionDescribe.MarkupEnabled = true;
        View.TextNextAdditionDescribe.MarkupEnabled = true;
    }

    protected override void AddEvent()
    {
        WhileShown.Click(View.ButtonClose, Close);
        WhileShown.Click(View.ButtonUpgrade, OnUpgradeClick);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // A request from an earlier showing may have left the flag set, which would keep the
        // upgrade button dead.
        requestUnderWay = false;
        ReportUtil.Report(Solvane_ungrade_land_Define.EventName, Solvane_ungrade_land_Define.openTimes, 1);
        RefreshUI();
        ADManager.ShowBanner(null, shortScreenForceCancel: true);
    }

    private void RefreshUI()
    {
        if (Data is not WinFarmFieldDetailsContext context || FarmBuildings.Row(context.id) is not { } row)
        {
            return;
        }

        int level = FarmBuildings.Find(context.id)?.Level ?? 0;
        (string name, string now, string next) = row.type switch
        {
            3 => ("小牧场：{0}级", "动物生长速度提高[color=#228273]{0}%[/color]", "下一级 动物生长速度提升[color=#228273]{0}%[/color]"),
            2 => ("小池塘：{0}级", "水产生长速度提高[color=#228273]{0}%[/color]", "下一级 水产生长速度提升[color=#228273]{0}%[/color]"),
            1 => ("小田地：{0}级", "蔬菜生长速度提高[color=#228273]{0}%[/color]", "下一级 蔬菜生长速度提升[color=#228273]{0}%[/color]"),
            _ => ("", "", ""),
        };
        View.TextName.Text = string.Format(CultureInfo.InvariantCulture, name, level);
        View.TextAdditionDescribe.Text = string.Format(CultureInfo.InvariantCulture, now, FarmBuildings.Percent(row.speed.ElementAtOrDefault(level - 1)));
        // The next level's bonus sits at index level, since the table is zero-based: with five
        // entries, level 2 reads index 2 and level 5 leaves the text empty. Math.Max keeps a
        // negative level from indexing before the array.
        View.TextNextAdditionDescribe.Text = level < row.speed.Length
            ? string.Format(CultureInfo.InvariantCulture, next, FarmBuildings.Percent(row.speed[Math.Max(level, 0)]))
            : "";
        View.IconFarmFiled.Url = FarmBuildings.Icon(context.id);
        View.TextUpgradeReward.Text = WinUnlockSuccess.RewardText(row.upgradeCash);
        View.ButtonUpgrade.TextCoin.Text = FarmBuildings.UpgradeCost(row, level)?.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    private void OnUpgradeClick()
    {
        if (Data is not WinFarmFieldDetailsContext context || requestUnderWay || FarmBuildings.Row(context.id) is not { } row)
        {
            return;
        }

        // The price is the server's table, never the button's text; a top-level building has none.
        int level = FarmBuildings.Find(context.id)?.Level ?? 0;
        if (FarmBuildings.UpgradeCost(row, level) is not { } cost)
        {
            return;
        }

        if (GameMgr.Instance.RemoteData.Coin < cost)
        {
            Modules.UI.Show<WinGetCoin>();
            ReportUtil.Report(Solvane_copper_Define.EventName, Solvane_copper_Define.whereOpen, CoinWindowFromUpgrade);
            return;
        }

        // Set before sending, because the callback clears it; in the other order a callback that
        // ran at once would leave the flag set.
        requestUnderWay = true;
        MainMediator.Instance.RequestUpgradeBuild(context.id, (success, reply) => OnUpgradeSuccess(context.id, level, success, reply));
    }

    // The level is the one the upgrade started from: a farm page that overtakes the reply already holds the next one.
    private void OnUpgradeSuccess(int id, int level, bool success, FarmUpgradeReceiveData? reply)
    {
        // Cleared before the outcome is examined, so a failed upgrade can be tried again from the
        // open window.
        requestUnderWay = false;
        if (!success || reply is not { error: 0 })
        {
            NoticeMgr.Instance.Show("升级失败");
            return;
        }

        Close();
        ReportUtil.Report(Solvane_ungrade_land_Define.EventName, Solvane_ungrade_land_Define.Upgrade, id);
        ReportUtil.Report(Solvane_ungrade_land_Define.EventName, Solvane_ungrade_land_Define.UpgradeFarmLevel, level + 1);
        // The pasture and the pond are recognised by their fixed ids; any other id is taken for a
        // plot.
        if (id == GameDef.AnimalFieldId)
        {
            MainMediator.Instance.RequestAnimalMainInfo();
        }
        else if (id == GameDef.FishFieldId)
        {
            MainMediator.Instance.RequestFishMainInfo();
        }
        else
        {
            MainMediator.Instance.RequestFarmMainInfo();
        }

        // The reply's balance replaces the local one, so the cost must not be subtracted here as
        // well.
        GameMgr.Instance.RemoteData.Coin = reply.coin;
        // Money is only passed on here; WinFarmFieldSuccess credits it. An upgrade started at
        // level 3 is announced as level 4.
        Modules.UI.Show<WinFarmFieldSuccess>(new WinFarmFieldSuccessContext { Level = level + 1, Id = id, Money = reply.currentUMoney });
    }
}
