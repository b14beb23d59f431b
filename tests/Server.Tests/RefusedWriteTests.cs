namespace Server.Tests;

/// <summary>A player kept in memory never outlives a write that the database refused.</summary>
public sealed class RefusedWriteTests : IDisposable
{
    private static readonly GameRules Rules = new(Path.Combine(Paths.Assets, "server"));

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AWriteTheDatabaseRefusesLeavesTheNextActionWithWhatIsStored()
    {
        using var world = new GameWorld(Rules, new PlayerStore(folder.Path), new ServerOptions { DataFolder = folder.Path });
        world.Play("one", turn => turn.Player.Coins = 100);

        // The action itself succeeds; only its write breaks the ledger's rule, after the player has been changed.
        Assert.ThrowsAny<Exception>(() => world.Play("one", turn =>
        {
            turn.Player.Coins = 999;
            turn.Payouts.Add(new Payout(1, null!, "cash", 5));
            return 0;
        }));

        Assert.Equal(100, world.Play("one", turn => turn.Player.Coins));
        Assert.Empty(world.Payouts("one"));
    }
}
