/*
 * Supplies EnclosureView with the pond's field, notice, events and requests, and switches water
 * and fisher between a locked and an open look. isOpen records which look is on, so DrawContents,
 * though run on each draw, calls Fill or Drain only when that look must change. The constructor
 * drains the pond to match isOpen, which starts false.
 */
using Game.Farm;

namespace Game.UI;

/// <summary>The pond and its fisher.</summary>
internal sealed class PondView : EnclosureView
{
    private readonly UISpineContainer water;
    private readonly UISpineContainer fisher;
    private bool isOpen;

    public PondView(fui_MainPoolBuild view, FieldLog log, Action<int, Vector2?> flyIcon)
        : base(view, view.state, BubbleOf(view), log, flyIcon)
    {
        water = SpineUtil.CreateSpine(view.AquaticEffect.effectContent, AssetBundleDefine.MainScene, SpineAnimationDefine.MAP_CT);
        fisher = SpineUtil.CreateSpine(view.NpcFisher.effectContent, AssetBundleDefine.MainScene, SpineAnimationDefine.NPC_FISHER);
        Drain();
    }

    protected override int FieldId => GameDef.FishFieldId;

    protected override string LockedNotice => "完成12级订单后解锁";

    protected override EventDefine RipeEvent => EventDefine.WeakGuideHarvestFish;

    protected override EventDefine HarvestedEvent => EventDefine.WeakGuideAlreadyHarvestFish;

    protected override void DrawContents(int state, CropConfig? species)
    {
        // Compares isOpen with (state > Locked), as > binds tighter than ==. A step between two
        // states above Locked leaves both sides true and returns; a step from Locked to one of
        // them compares false with true and opens the pond.
        if (isOpen == state > FieldState.Locked)
        {
            return;
        }

        isOpen = !isOpen;
        if (isOpen)
        {
            Fill();
        }
        else
        {
            Drain();
        }
    }

    protected override void Plant() => Modules.UI.Show<WinFish>();

    protected override void Refresh() => MainMediator.Instance.RequestFishMainInfo();

    protected override void RequestHarvest(Harvested callback)
    {
        MainMediator.Instance.HarvestFish((success, reply) =>
            callback(success && reply is not null ? (reply.currentUMoney, reply.currentCoin) : null));
        // Played without waiting for the reply, so the fisher reacts to the tap even if the
        // harvest then fails.
        fisher.PlaySpine("get").AddSpine("idle", loop: true);
    }

    private static StateBubble BubbleOf(fui_MainPoolBuild view) =>
        new(view.FishStateEffect, SpineAnimationDefine.CG_POND_SITUATION, "siyang", view.TextGroup, view.TextAccelerateCoin, view.TextTime);

    private void Drain()
    {
        water.PlaySpineOnInitialized("lock", loop: true);
        fisher.PlaySpineOnInitialized("lock", loop: true);
    }

    private void Fill()
    {
        // Given as the load callback and also called at once, so the water changes whether its
        // skeleton is still loading or already there.
        static void Flood(UISpineContainer pond) => pond.PlaySpine("change").AddSpine("unlock", loop: true);

        // The first reply is usually here before the skeleton is; until it has loaded, playing does nothing.
        Flood(water.OnInitializeCompleted(Flood));
        fisher.PlaySpineOnInitialized("idle", loop: true);
    }
}
