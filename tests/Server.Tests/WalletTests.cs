/*
 * Checks that a wallet and a player are tied one to one, and that payouts are recorded with the
 * wallet they went to. The first two tests talk to the running server as a client, switching
 * players through HttpNetSetting.OpenID and logging in with an install secret before binding. The
 * last two work directly on PlayerStore in a temporary folder, where writes can be held back or an
 * older database laid out by hand.
 */
using Microsoft.Data.Sqlite;

namespace Server.Tests;

/// <summary>One wallet, one player: the binding, the ledger's wallet of each payout, and ledgers kept from before.</summary>
public sealed class WalletTests : ServerTest
{
    private const string Secret = "install secret";
    private const string Wallet = "wx_open";

    [Fact]
    public void AWalletBindsItsFirstPlayerOnlyAndThatPlayerNoOtherWallet()
    {
        LogInWith(Secret);
        Do(MessageType.BindWeiXin, BindRequest(Secret, Wallet));

        const string Stranger = "stranger";
        // The client's identity is shared state, so the requests from here on are the stranger's
        // until it is set back to OpenId below.
        HttpNetSetting.OpenID = Stranger;
        LogInWith("another install");
        NetResult<BaseNetReceiveData> refused = Exchange<BaseNetReceiveData>(MessageType.BindWeiXin, BindRequest("another install", Wallet));
        // The refusal travels in the reply's error field while the HTTP status stays 200, so both
        // are checked.
        Assert.Equal((200, ErrorCode.WalletTaken), (refused.Status, (ErrorCode?)refused.Data?.error));
        // A refused binding must leave no half-done change: neither the profile nor the wallet is
        // stored.
        Assert.Equal((null, null), (Server.ReadPlayer(Stranger)!.Profile, Server.ReadPlayer(Stranger)!.WalletId));

        // So the wallet's daily allowances are the first player's alone.
        Assert.Equal((int)ErrorCode.NotBound, Exchange<SignDrawByDayReceiveData>(MessageType.SignDrawByDay).Data!.error);
        Assert.Equal((int)ErrorCode.NotBound, Exchange<DrawAlipayRTANetReceiveData>(MessageType.DrawAlipayRTA).Data!.error);
        Assert.Empty(Server.ReadPayouts(Stranger));

        HttpNetSetting.OpenID = OpenId;
        LogInWith(Secret);
        // Binding the same wallet again is accepted for its own player; only a different wallet is
        // refused.
        Do(MessageType.BindWeiXin, BindRequest(Secret, Wallet));
        AssertRefused(ErrorCode.WalletTaken, MessageType.BindWeiXin, BindRequest(Secret, "wx_second"));
        Assert.Equal(Wallet, Player.WalletId);
    }

    [Fact]
    public void TheLedgerNamesTheWalletOfEveryPayoutTheOrderPoolsIncluded()
    {
        int pool = Rules.Economy.OrderCashPayout;
        int last = Rules.Orders.Length - 1;
        int wxMoney = Rules.Orders[last].WxMoney;
        // Puts the player at the last order with exactly the items it asks for, each pair being
        // item id and count, and with a chosen sum already in the pool.
        void ArrangeLastOrder(int inPool) => Arrange(player =>
            (player.TownLevel, player.OrderCash, player.Depot) = (last, inPool, new(Rules.Orders[last].Order.ToDictionary(pair => pair[0], pair => pair[1]))));

        // Without a wallet there is nowhere to pay the pool to, so it waits.
        ArrangeLastOrder(pool - 1);
        Do(MessageType.OrderGetReward, new { orderId = last });
        // The order's wxMoney lifts the pool from one below the payout threshold to at least the
        // threshold, yet without a wallet the whole sum stays in the pool and no payout is
        // counted.
        Assert.Equal((pool - 1 + wxMoney, 0), (Player.OrderCash, Player.OrderChain.Payouts));
        Assert.Empty(Server.ReadPayouts(OpenId));

        LogInWith(Secret);
        Do(MessageType.BindWeiXin, BindRequest(Secret, Wallet));
        // The same position is set up again because the first delivery has already changed it; the
        // wallet is now the only difference that matters.
        ArrangeLastOrder(pool - 1);
        Do(MessageType.OrderGetReward, new { orderId = last });
        Arrange(player => player.Cash = 3000);
        int main = Ask<MainCashOutReceiveData>(MessageType.MainCashOut).money;
        Do(MessageType.DrawAlipayRTA);

        // The three expected payouts share this one time, which holds because the test's clock
        // does not move between the requests.
        long now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        Assert.Equal(
            [
                new Payout(now, "order-pool", "wx", pool - 1 + wxMoney, Wallet),
                new Payout(now, "main", "wx", main, Wallet),
                new Payout(now, "one-time", "alipay", Rules.CashOut.OneTimeDraw, Wallet),
            ],
            Server.ReadPayouts(OpenId));
        // The player's running total must agree with the ledger, so pool payouts have to be added
        // to it as well.
        Assert.Equal(Server.ReadPayouts(OpenId).Sum(payout => payout.Fen), Player.Withdrawals.Total);
    }

    [Fact]
    public async Task OfTwoPlayersClaimingOneWalletAtOnceOnlyOneHasIt()
    {
        using var folder = new TempFolder();
        using var store = new PlayerStore(folder.Path);
        Task<byte[]>[] claims;
        using (store.HoldWrites())
        {
            // Held, so that both wait for the same group.
            claims = [.. new[] { "one", "two" }.Select(player => Task.Run(() =>
                store.SaveAsync(player, new PlayerState { WalletId = Wallet }, claims: new Claims(Wallet, null, 0))))];
            // Gives both tasks time to reach the queue while the writer is still held.
            Thread.Sleep(100);
        }

        // WhenAll would rethrow the loser's refusal here; the empty continuation swallows it so
        // that each claim can be examined below.
        await Task.WhenAll(claims).ContinueWith(_ => { }, TaskScheduler.Default);
        Assert.Equal(1, claims.Count(claim => claim.IsCompletedSuccessfully));
        Task<byte[]> refused = Assert.Single(claims, claim => claim.IsFaulted);
        Assert.Equal(ErrorCode.WalletTaken, Assert.IsType<RefusedException>(refused.Exception!.InnerException).Code);
        // The loser's whole write is undone, not just its claim, so only the winner exists as a
        // player.
        Assert.Single(new[] { "one", "two" }, player => store.Load(player) is not null);
    }

    [Fact]
    public void ALedgerAndPlayersStoredBeforeWalletsWereNamedStillLoadAndPay()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, PlayerStore.FileName);
        using (SqliteConnection old = PlayerStore.Connect(path))
        {
            using SqliteCommand create = old.CreateCommand();
            // In this older layout the payouts' wallet column holds the kind of wallet, 'wx', and
            // nothing names the wallet itself. The player's state likewise has no wallet id and no
            // latest day.
            create.CommandText = """
                CREATE TABLE players (open_id TEXT PRIMARY KEY, state TEXT NOT NULL);
                CREATE TABLE payouts (id INTEGER PRIMARY KEY, open_id TEXT NOT NULL, time INTEGER NOT NULL,
                    source TEXT NOT NULL, wallet TEXT NOT NULL, fen INTEGER NOT NULL);
                INSERT INTO players VALUES ('old', '{"Cash":3000,"TownLevel":0,"Profile":{"NickName":"农夫","AvatarUrl":""},"Today":{"Day":800000}}');
                INSERT INTO payouts (open_id, time, source, wallet, fen) VALUES ('old', 1, 'main', 'wx', 30);
                """;
            create.ExecuteNonQuery();
        }

        using (var store = new PlayerStore(folder.Path))
        {
            PlayerState player = store.Load("old")!.State;
            // Fields absent from the stored text load as null and 0 rather than failing.
            Assert.Equal((3000, "农夫", null, 0), (player.Cash, player.Profile?.NickName, player.WalletId, player.LatestDay));
            store.Save("old", player, payouts: [new Payout(2, "main", "wx", 30, Wallet)]);
            // The old row keeps an unnamed wallet and the new one carries its name, so both kinds
            // can stand in one ledger.
            Assert.Equal([new Payout(1, "main", "wx", 30), new Payout(2, "main", "wx", 30, Wallet)], store.Payouts("old"));
        }

        // A binding recorded before wallets were named still pays, and a day counted ahead of the clock still holds.
        using var world = new GameWorld(Rules, new PlayerStore(folder.Path), new ServerOptions { DataFolder = folder.Path, Clock = Clock });
        Assert.Equal(30, world.Play("old", turn => CashOut.DrawToWX(turn).money));
        // The store alone loaded LatestDay as 0; once the player has been played in a world it
        // takes the 800000 found in Today.Day.
        Assert.Equal(800000, world.Read("old")!.LatestDay);
    }

    /// <summary>
    /// The token is computed from both secret and wallet, so a request has to be built with the
    /// secret its player logged in with.
    /// </summary>
    private static RequestWeiXinBindData BindRequest(string secret, string wallet) =>
        new() { wxOpenId = wallet, unionId = "u", nickName = "农夫", avatarUrl = "", accessToken = Token(secret, wallet) };
}
