/*
 * Announces the level and reward carried by WinFarmFieldSuccessContext and credits the reward on
 * leaving. Both buttons run OnGetReward, which hands the money to AddCoin and then closes the
 * popup. Describe builds the sentence from the building's id and its new level.
 */
using System.Globalization;

namespace Game.UI;

/// <summary>An upgrade's new level and cash reward, credited however the popup is closed.</summary>
public sealed class WinFarmFieldSuccess : BaseFGUIWindow
{
    public override string UIName => "WinFarmFieldSuccess";

    public override string PackageName => "MainScene";

    private fui_WinFarmFieldSuccessContent View => Component<fui_WinFarmFieldSuccess>().Content;

    /// <summary>The sentence of an upgrade to that level.</summary>
    public static string Describe(int id, int level) => string.Format(
        CultureInfo.InvariantCulture,
        "恭喜你{0}升到[color=#f13d3f]{1}级[/color],获得奖励",
        id == GameDef.AnimalFieldId ? "牧场" : id == GameDef.FishFieldId ? "鱼塘" : "农田",
        level);

    protected override void OnInitialize() => View.TextDescribe.MarkupEnabled = true;

    protected override void AddEvent()
    {
        // The close button leads to the reward too; bound to Close alone, it would drop the
        // player's money.
        WhileShown.Click(View.ButtonClose, OnGetReward);
        WhileShown.Click(View.ButtonGet, OnGetReward);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (Data is WinFarmFieldSuccessContext context)
        {
            View.TextDescribe.Text = Describe(context.Id, context.Level);
            View.TextReward.Text = WinUnlockSuccess.RewardText(context.Money);
            View.IconFarm.Url = FarmBuildings.Icon(context.Id);
        }

        ADManager.ShowBanner(null, shortScreenForceCancel: true);
    }

    private void OnGetReward()
    {
        if (Data is WinFarmFieldSuccessContext context)
        {
            GameMgr.Instance.AddCoin(new AddRewardData { Money = context.Money, ShowGetRewardWindow = true });
        }

        // Stands outside the check so that the popup can be left even without a context, with
        // nothing credited.
        Close();
    }
}
