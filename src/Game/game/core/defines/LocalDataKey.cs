namespace Game.Core;

/// <summary>The keys of the local-data file.</summary>
public static class LocalDataKey
{
    public const string GameLocalData = "GameLocalData";
    public const string CashRecord = "CashRecord";
    public const string SingleReportRecord = "SingleReportRecord";
    public const string TaskGuideLocalData = "TaskGuideLocalData";
    public const string NewPlayerGuideData = "NewPlayerGuideData";

    /// <summary>Misspelt in players' files, so it stays.</summary>
    public const string GiftBoxLocalData = "GifxBoxLocalData";
}
