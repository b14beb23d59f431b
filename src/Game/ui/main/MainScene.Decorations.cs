/*
 * Fills the effect holders of the map and the buttons with endlessly looping Spine animations.
 * ShowSpine lists each holder with its bundle and skeleton, and Loop creates the skeleton and
 * starts it. Nothing is kept afterwards, so code that wants to stop or change one of these
 * animations has no reference to it here.
 */
using static Game.Core.SpineAnimationDefine;

namespace Game.UI;

// The animations that only ever loop.
public sealed partial class MainScene
{
    /// <summary>
    /// Holders that name no animation play "idle", so a skeleton without one needs its animation
    /// passed explicitly.
    /// </summary>
    private static void Loop(fui_effectContainer holder, string bundle, string skeleton, string animation = "idle") =>
        SpineUtil.CreateSpine(holder.effectContent, bundle, skeleton).PlaySpineOnInitialized(animation, loop: true);

    private void ShowSpine()
    {
        // Used for the holders on the map, while the icons bundle serves buttons of the view.
        const string scenery = AssetBundleDefine.MainScene;
        const string icons = AssetBundleDefine.MainSceneIcon;

        Loop(view.btnGold.effect, AssetBundleDefine.Gold, FX_WXDK);
        Loop(view.ButtonList.btnThousandYuan.effect, AssetBundleDefine.ThousandYuan, FX_QYDJ);
        Loop(Map.ButtonTavernInFarm.effect, scenery, CG_JIULOU);
        Loop(Map.teaHouseComp.TavernCoinComp.effect_coin, scenery, FX_COIN);
        Loop(Map.effect_river, scenery, CG_RIVER);
        Loop(Map.NpcContainer.effect_tree, scenery, YINXINSHU);
        Loop(Map.NpcContainer.ButtonBeeGuard.effect_dog, scenery, DOG);
        Loop(Map.pandaComp.effect_panda, scenery, NPC_PANDA);
        Loop(view.ButtonList.ButtonMoreGame.effect, icons, FX_MORE);
        Loop(view.morePlayComp.ButtonHandBook.effect, icons, FX_TJ);
        Loop(view.ButtonList.ButtonSignIn.effect, icons, FX_XJQD);
        Loop(view.ButtonFarmAllSppedUp.effect, icons, FX_QTJS);
        Loop(view.ButtonFarmBuild.effect, icons, FX_NTSJ);
        Loop(view.ButtonTavern.effect, icons, FX_JIULOU);
        Loop(view.ButtonFarmUpgrade.effect, icons, FX_XZSJ);
        Loop(view.ButtonTask.effect, icons, FX_MRRW);
        Loop(view.ButtonFramPrize.effect, icons, FX_XZDJ);
        Loop(view.morePlayComp.ButtonShareCash.effect, icons, FX_ZJFH);
        Loop(view.ButtonList.ButtonGiftBox.effect, icons, FX_CASH);
        Loop(view.morePlayComp.ButtonSpinTable.effect, icons, FX_TURN);
        // The three ships share one skeleton and differ only in the animation name, which goes
        // from "animation2" to "animation4".
        Loop(Map.shipEffect1, scenery, MAP_C, "animation");
        Loop(Map.shipEffect2, scenery, MAP_C, "animation2");
        Loop(Map.shipEffect3, scenery, MAP_C, "animation4");
        Loop(Map.wharfEffect, scenery, MAP_MT, "animation");
        Loop(Map.hotelEffect, scenery, MAP_SQ, "animation");
        Loop(Map.teaHouseComp.effect, scenery, MAP_CP, "unlock");
    }
}
