using Game.Cash;

namespace Game.Rewards;

/// <summary>Keeps the seven-day sign-in ladder and says whether the player can sign today.</summary>
public sealed class SignInMediator : Singleton<SignInMediator>
{
    /// <summary>The amount of each day, in fen.</summary>
    public int[] ShowList { get; private set; } = [200, 200, 300, 500, 800, 1000, 8800];

    /// <summary>The state of each day: below 0 still to come, 0 open today, above 0 signed.</summary>
    public int[] DrawHistroy { get; private set; } = [-1, -1, -1, -1, -1, -1, -1];

    /// <summary>Fetches the ladder and keeps it current from then on.</summary>
    public void Init()
    {
        Modules.Data.SetPreProcessing<SignHomePageReceiveData>(MessageType.SignHomePage, OnPreSignHomePageReceiveData);
        RequestSignInHomeData();
    }

    /// <summary>Fetches the ladder.</summary>
    public void RequestSignInHomeData(Action<bool, SignHomePageReceiveData?>? callback = null) =>
        Modules.Net.Request(MessageType.SignHomePage, null, callback);

    /// <summary>Whether today's day is open.</summary>
    public bool CheckCanSign() => AlipayMgr.Instance.CheckAlipayUMSOpen() && DrawHistroy.Contains(0);

    /// <summary>Whether nothing is left to sign, which includes the feature being switched off.</summary>
    public bool CheckIsSignAll() => !AlipayMgr.Instance.CheckAlipayUMSOpen() || DrawHistroy.All(day => day >= 1);

    private void OnPreSignHomePageReceiveData(SignHomePageReceiveData page)
    {
        if (page.error == 0)
        {
            ShowList = page.showList;
            DrawHistroy = page.drawHistroy;
        }
    }
}
