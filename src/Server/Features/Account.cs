using System.Diagnostics;

namespace Server;

/// <summary>The account itself: its first farm, the day change, the login reply and the small start-up questions.</summary>
internal static class Account
{
    private const int FallbackUserTag = 4;
    private const int MaxProfileText = 512;
    private const int MaxWalletId = 128;

    /// <summary>
    /// Brings a player up to date with the rules and the calendar before any message acts, and touches the turn when
    /// that changed the player, so that a read-only message stores it. A player <paramref name="fitted"/> to these rules
    /// already, one that a message under them stored, is not looked through for what the rules lack or have gained.
    /// </summary>
    public static void Prepare(Turn turn, bool isNew, bool fitted = false)
    {
        PlayerState player = turn.Player;
        bool changed = false;
        if (fitted)
        {
            RequireFitted(turn);
        }
        else
        {
            changed = UnknownIds.Drop(turn);
            changed |= FitToRules(turn);
        }

        if (isNew)
        {
            GiveFirstFarm(turn);
            changed = true;
        }

        if (turn.IsNewDay(player.Today.Day))
        {
            Dividend.CloseDay(player, turn.Rules.Progress.Dividend);
            player.Today = new DailyCounters { Day = turn.Day };
            player.LoginDays++;
            changed = true;
        }

        changed |= Fields.OpenByTownLevel(turn);
        if (changed)
        {
            turn.Touch();
        }
    }

    /// <summary>The login reply, still without its key. The first secret a player logs in with becomes the only one accepted.</summary>
    public static UserLoginNetReceiveData LogIn(Turn turn, string secret)
    {
        PlayerState player = turn.Player;
        if (LoginKey.Check(player, secret))
        {
            AdmitToInstall(turn);
        }

        player.Videos.RewardOpen = false;
        player.Videos.TimeoutOpen = false;
        var reply = new UserLoginNetReceiveData
        {
            nowTime = turn.Now,
            CreateTime = player.CreateTime,
            LoginDayCount = player.LoginDays,
            coin = player.Coins,
            uMoney = player.Cash,
            uWing = player.Ingots,
            drawAliSuccCNT = player.Withdrawals.AlipayPayouts,
            drawAliSuccMAX = turn.Rules.CashOut.AlipaySuccessMax,
            firstState = 1,
            farmUpgradeLevel = player.TownLevel,
            ThousandYuanOpenType = ThousandYuan.Follow(turn).OpenType,
            ThousandYuanCurrent = player.Progress.ThousandYuan.Money,
            ThousandYuanMax = turn.Rules.Progress.ThousandYuan.MaxMoney,
            videoCount = player.Today.Videos,
            allVideoCount = player.Videos.Total,
            userNearestEcpm20 = player.Videos.AverageEcpm(),
            UserPreviousEcpm = player.Videos.RecentEcpms.LastOrDefault(),
            freshSubjectAB = true,
            openGiftEcpmMin = turn.Rules.DailyRewards.GiftBox.OpenEcpm,
            closeGiftEcpmMin = turn.Rules.DailyRewards.GiftBox.CloseEcpm,
            isBind = player.Profile is not null,
            userBindInfo = player.Profile is { } profile ? new() { nickName = profile.NickName, avatarUrl = profile.AvatarUrl } : null,
            redRewardLimitMap = turn.Rules.VideoTiers,
            wingMap = turn.Rules.IngotTiers,
            farmlandConfigMap = turn.Rules.Species,
            farmlandBuildMap = turn.Rules.Buildings,
            foodConfigMap = turn.Rules.Dishes,
            rarecropsConfigMap = turn.Rules.RareSpecies,
            newPlayerGuide = new() { CurrentStep = player.Guidance.TutorialStep },
            taskGuide = new() { CurrentId = player.Guidance.TasksRewarded, Record = player.Guidance.ReportedCounts },
        };
        OfflineReward.Grant(turn, reply);
        return reply;
    }

    public static HeartBeatReceiveData HeartBeat(Turn turn) => new()
    {
        uMoney = turn.Player.Cash,
        cropUnLockCount = FarmWork.CollectedSpecies(turn).Count,
        ombrelFarmPrizeRedPoint = CashProgress.FarmPrizeRedPoint(turn),
        ombrelFarmUpgradePoint = CashProgress.FarmUpgradeRedPoint(turn),
        thousandRedPoint = ThousandYuan.RedPoint(turn),
    };

    /// <summary>No experiment is running: everybody is in group A.</summary>
    public static ABTestReceiveData Experiments(RequestABTestData request) =>
        new() { experimentIdMap = (request.ids ?? []).OfType<string>().Distinct().ToDictionary(id => id, _ => 0) };

    public static GetUserTargetReceiveData Tag() => new() { userTag = FallbackUserTag };

    /// <summary>
    /// Records the bound account once its access token shows that this player's own install made the platform login. A
    /// wallet belongs to one player and a player to one wallet, so that every daily limit of a player is also its wallet's.
    /// </summary>
    public static NoDataReceiveData Bind(Turn turn, RequestWeiXinBindData request)
    {
        PlayerState player = turn.Player;
        var profile = new Profile(request.nickName ?? "", request.avatarUrl ?? "");
        Turn.Require(
            request.wxOpenId is { Length: > 0 and <= MaxWalletId } && profile.NickName.Length + profile.AvatarUrl.Length <= MaxProfileText,
            ErrorCode.BadRequest);
        Turn.Require(LoginKey.Vouches(player, "wx", request.wxOpenId, request.accessToken), ErrorCode.NotBound);
        Turn.Require(player.WalletId is null || player.WalletId == request.wxOpenId, ErrorCode.WalletTaken);
        player.Profile = profile;
        player.WalletId = request.wxOpenId;

        // Whether another player holds the wallet is settled where the claim is written, so two at once cannot both have it.
        turn.Claims = turn.Claims with { Wallet = request.wxOpenId };
        return new NoDataReceiveData();
    }

    // A player that takes an install secret can bind a wallet, so such players are few a minute and few an install.
    private static void AdmitToInstall(Turn turn)
    {
        CashOutRules rules = turn.Rules.CashOut;
        if (turn.NewPlayers is { } gate && !gate.TryAdmit(turn.Now))
        {
            ServerLog.Log($"Account::LogIn-> refused: more than {rules.NewPlayersPerMinute} players took an install secret within a minute");
            throw new RefusedException(ErrorCode.TooManyNewPlayers);
        }

        turn.Claims = turn.Claims with { Install = turn.Player.LoginKey, PlayersPerInstall = rules.PlayersPerInstall };
    }

    // The rules do not change while the server runs, and every message fits its player to them before it acts and only
    // adds what they have; a message that broke that would leave the fault in every later message's player. The tests run
    // on debug builds, so every message they send checks it.
    [Conditional("DEBUG")]
    private static void RequireFitted(Turn turn)
    {
        if (UnknownIds.Drop(turn) | FitToRules(turn))
        {
            throw new InvalidOperationException("A stored player held what the rules do not have, or lacked what they have.");
        }
    }

    /// <summary>
    /// Adds whatever the tables have gained since the player was stored, for a new player everything; true when it added any.
    /// </summary>
    private static bool FitToRules(Turn turn)
    {
        PlayerState player = turn.Player;
        bool added = false;
        // Looked up before anything is made: this runs before every message, and mostly finds all there.
        foreach (int id in turn.Rules.Buildings.Keys)
        {
            if (!player.Fields.ContainsKey(id))
            {
                player.Fields.Add(id, new Field { Id = id });
                added = true;
            }
        }

        for (int id = 1; id <= turn.Economy.Pots; id++)
        {
            if (!player.Pots.ContainsKey(id))
            {
                player.Pots.Add(id, new Pot { Unlocked = id <= turn.Economy.StartPots });
                added = true;
            }
        }

        foreach (int id in turn.Rules.FreeIds)
        {
            added |= player.Unlocked.Add(id);
        }

        return added;
    }

    private static void GiveFirstFarm(Turn turn)
    {
        PlayerState player = turn.Player;
        player.CreateTime = turn.Now;
        player.Coins = turn.Economy.StartCoins;
        player.Ingots = turn.Economy.StartIngots;
        foreach (StartPlot start in turn.Economy.StartPlots)
        {
            Field plot = player.Fields[start.Id];
            plot.Unlocked = true;
            if (start.Species != Field.Nothing)
            {
                plot.Species = start.Species;
                plot.PlantTime = turn.Now - (start.Ripe ? turn.Rules.GrowingTime(plot) : 0);
            }
        }
    }
}
