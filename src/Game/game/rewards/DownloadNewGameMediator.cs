namespace Game.Rewards;

/// <summary>The promotion of other versions of the game.</summary>
public sealed class DownloadNewGameMediator : Singleton<DownloadNewGameMediator>
{
    /// <summary>The entry into the promotion, whose list only its window reads.</summary>
    public void InitConfig() => NotBuilt.Log("WinDownloadNewGame");
}
