namespace Game.Core;

/// <summary>The game's constants.</summary>
public static class GameDef
{
    /// <summary>The smallest messaging-wallet cash-out, in fen.</summary>
    public const int MinDrawMoneyNum = 30;

    /// <summary>The smallest payment-wallet cash-out, in fen.</summary>
    public const int MinDrawAliMoneyNum = 1;

    /// <summary>The largest payment-wallet cash-out, in fen.</summary>
    public const int MaxDrawAliMoneyNum = 100;

    /// <summary>Item ids from here on are tavern dishes.</summary>
    public const int FoodStartId = 10000;

    /// <summary>Item ids from here up to the dishes are rare crops.</summary>
    public const int RareStartId = 1000;

    public const string DefaultIconUrl = "ui://A_Common/UI_0_icon_app";
    public const string DefaultDownloadUrl = "";
    public const string DefaultTipWordColor = "#EF5824";

    /// <summary>The pond's building id.</summary>
    public const int FishFieldId = 9;

    /// <summary>The pasture's building id.</summary>
    public const int AnimalFieldId = 10;

    /// <summary>The smallest gap between two cash-out clicks, in milliseconds.</summary>
    public const long CashOutInterval = 1000;

    /// <summary>The display name when the host gives none.</summary>
    public const string DefaultGameName = "丰收小镇";

    static GameDef() => RunScope.OnReset(() => GameName = DefaultGameName);

    /// <summary>The display name, set from the host's start-up record.</summary>
    public static string GameName { get; set; } = DefaultGameName;
}
