namespace Server;

/// <summary>
/// What a message claims in the tables that players share, checked and written with the player in one transaction:
/// a messaging wallet, which belongs to one player only, and for a player taking an install secret, one of the few
/// places an install has.
/// </summary>
internal readonly record struct Claims(string? Wallet, string? Install, int PlayersPerInstall)
{
    public bool Any => Wallet is not null || Install is not null;
}
