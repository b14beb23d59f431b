using Game.Bridge;
using Game.UI;

namespace Game.Rewards;

/// <summary>The other games the player may try for cash: the server's list, the host's install states and each game's trial state.</summary>
public sealed class MoreGameMediator : Singleton<MoreGameMediator>
{
    /// <summary>The download slot when a download was started elsewhere.</summary>
    public const int ForeignDownload = 99999;

    private const int CashToDraw = 1;
    private const int CashDrawn = 2;

    private readonly List<MoreGameItemData> outGameList = [];

    /// <summary>The latest accepted "trialGame/list" reply.</summary>
    public MoreGameCashListReceiveData? ServerData { get; internal set; }

    /// <summary>Whether each app is installed, by package name, as the host last answered.</summary>
    internal Dictionary<string, bool>? appIsInstallDictionary { get; set; }

    /// <summary>The games in display order.</summary>
    public IReadOnlyList<MoreGameItemData> OutGameList => outGameList;

    /// <summary>The list position of the game this window downloads; -1 none, <see cref="ForeignDownload"/> one started elsewhere.</summary>
    public int DOWNLOADINDEX { get; set; } = -1;

    /// <summary>Empties the list and asks the server for it again.</summary>
    public void UpdateListByServer()
    {
        outGameList.Clear();
        Modules.Net.Send<MoreGameGameListReceiveData>(MessageType.MoreGameGameList);
    }

    public void OnUpdateServerData(MoreGameGameListReceiveData reply)
    {
        if (reply.error != 0)
        {
            return;
        }

        if (reply.list is { } games)
        {
            string? ownPackage = VL.GlobalData?.packageName;
            outGameList.Clear();
            outGameList.AddRange(games.Values.Where(game => game is not null && game.appid != ownPackage));
        }

        CheckAppInstall();
        UpdateCashListByServer();
    }

    public void CheckAppInstall()
    {
        if (outGameList.Count == 0)
        {
            return;
        }

        appIsInstallDictionary = VL.PlatformBridge.CheckAppInstall([.. outGameList.Select(game => game.appid)]);
        OnRefreshList();
    }

    public void UpdateCashListByServer()
    {
        if (outGameList.Count == 0)
        {
            return;
        }

        var request = new MoreGameCashListRequestData { ids = string.Join(",", outGameList.Select(game => game.gameid)) };
        Modules.Net.Send<MoreGameCashListReceiveData>(MessageType.MoreGameCashList, request, result =>
        {
            if (result.IsSuccess)
            {
                ServerData = result.Data;
                OnRefreshList();
                Modules.Events.Dispatch(EventDefine.UpdateMoreGame);
            }
        });
    }

    /// <summary>Games with cash to draw first, then installed ones, then the rest; drawn ones last.</summary>
    public void OnRefreshList()
    {
        MoreGameItemData[] sorted = [.. outGameList.OrderByDescending(GetOutGameListScore)];
        outGameList.Clear();
        outGameList.AddRange(sorted);
    }

    public int GetOutGameListScore(MoreGameItemData item)
    {
        bool installed = CheckHasPkg(item.appid);
        return StateOf(item) switch
        {
            CashToDraw => 999 + (installed ? 10 : 9),
            CashDrawn => installed ? -999 : -90,
            _ => installed ? 10 : 9,
        };
    }

    /// <summary>The server's trial state of a game: 0 untried, 1 cash to draw, 2 drawn.</summary>
    public int StateOf(MoreGameItemData item) => ServerData?.list?.GetValueOrDefault(item.gameid) ?? 0;

    public bool CheckHasPkg(string? appid) => appid is not null && appIsInstallDictionary?.GetValueOrDefault(appid) == true;

    /// <summary>The game at a list position, or none.</summary>
    public MoreGameItemData? At(int index) => index >= 0 && index < outGameList.Count ? outGameList[index] : null;

    /// <summary>The list position of a game, or -1.</summary>
    public int IndexOf(string? gameid) => outGameList.FindIndex(game => game.gameid == gameid);

    public void DownLoadApp(int index)
    {
        if (At(index) is not { } game)
        {
            return;
        }

        DOWNLOADINDEX = index;
        VL.PlatformBridge.DownloadApp(new DownLoadAppInfo { appid = game.appid, download_url = game.url ?? "", title = game.name, serial = 0 });
    }

    public void UpdateStateToServer(string gid) =>
        Modules.Net.Send<MoreGameUpdateStateReceiveData>(MessageType.MoreGameUpdateState, new MoreGameUpdateStateRequestData { gid = gid }, result =>
        {
            if (result.Status != NetStatus.Ok || result.Data is not { } reply)
            {
                return;
            }

            LogUtil.Log(reply.error switch
            {
                2001 => "MoreGameDataMediator CS_PlayOtherGameUpdateStateNetVO error = 已提现",
                1001 => "MoreGameDataMediator CS_PlayOtherGameUpdateStateNetVO error = " + reply.msg,
                0 => "MoreGameDataMediator CS_PlayOtherGameUpdateStateNetVO success ",
                _ => string.Format("MoreGameDataMediator CS_PlayOtherGameUpdateStateNetVO error = {0}", reply.error),
            });
            UpdateListByServer();
        });

    public void GetDailyReward() => Modules.Net.Send<MoreGameBoxRewardReceiveData>(MessageType.MoreGameBoxReward, null, result =>
    {
        if (result.Status != NetStatus.Ok)
        {
            return;
        }

        Credit(result.IsSuccess ? result.Data.currentUMoney : 0);
        UpdateCashListByServer();
    });

    public void GetCashReward(string gid) =>
        Modules.Net.Send<MoreGameMoneyDrawReceiveData>(MessageType.MoreGameMoneyDraw, new MoreGameMoneyDrawRequestData { gid = gid }, result =>
        {
            if (result.Status != NetStatus.Ok)
            {
                return;
            }

            Credit(result.IsSuccess ? result.Data.currentUMoney : 0);
            UpdateListByServer();
        });

    public bool IsShowRedPoint() =>
        ServerData?.list is { } states && (ServerData.boxState == 0 || states.Values.Any(state => state == CashToDraw));

    public MoreGameItemData? GetDownloadingGame() => At(DOWNLOADINDEX);

    protected override void OnInit() =>
        Modules.Data.SetPreProcessing<MoreGameGameListReceiveData>(MessageType.MoreGameGameList, OnUpdateServerData);

    private static void Credit(int money)
    {
        if (money > 0)
        {
            GameMgr.Instance.AddCoin(new AddRewardData { Money = money, ShowGetRewardWindow = true });
        }
    }
}
