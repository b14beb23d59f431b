namespace Game.Core;

/// <summary>The bundles that hold skeletons, one per group.</summary>
public static class AssetBundleDefine
{
    /// <summary>The loading bar, the video spinner and the effects of no other group.</summary>
    public const string SpineOther = "Spine/Other";

    /// <summary>Effects that many windows share.</summary>
    public const string Common = "Spine/Common";

    /// <summary>The thousand-yuan event.</summary>
    public const string ThousandYuan = "Spine/ThousandYuan";

    /// <summary>The gold ingots.</summary>
    public const string Gold = "Spine/Gold";

    /// <summary>The mini-game.</summary>
    public const string BeeGuard = "Spine/BeeGuard";

    /// <summary>The tavern window.</summary>
    public const string Tavern = "Spine/Tavern";

    /// <summary>The wandering characters.</summary>
    public const string NPC = "Spine/NPC";

    /// <summary>The farm map; preloaded at start-up.</summary>
    public const string MainScene = "Spine/MainScene";

    /// <summary>The icons of the main screen's feature buttons.</summary>
    public const string MainSceneIcon = "Spine/MainSceneIcon";

    /// <summary>The plot crops.</summary>
    public const string Icon = "Spine/Icon";

    /// <summary>The promotion windows.</summary>
    public const string MoreGame = "Spine/MoreGame";

    /// <summary>The crane and the thief.</summary>
    public const string GameEvent = "Spine/GameEvent";

    /// <summary>The payment wallet's red envelope.</summary>
    public const string Alipay = "Spine/Alipay";

    /// <summary>The cash gift box.</summary>
    public const string GiftBox = "Spine/GiftBox";

    /// <summary>The prize wheel.</summary>
    public const string SpinTable = "Spine/SpinTable";

    /// <summary>The pasture animals.</summary>
    public const string Animal = "Spine/Animal";
}
