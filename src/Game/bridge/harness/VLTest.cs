using System.Diagnostics;

namespace Game.Bridge.Tests;

/// <summary>A developer's harness: each operation exercises one service of the bridge and logs what happens.</summary>
public sealed class VLTest : Behaviour
{
    private const string TestKey = "Q7W3E9R1T5Y8U2I6O4P0ASDFGHJKLZXCVBNM";

    /// <summary>Logs in to the messaging platform, then fetches the cloud save.</summary>
    public void testLogin()
    {
        Log.Info(nameof(testLogin));
        VL.PlatformBridge.LoginPlatform(new LoginPlatformInfo { LoginSuccess = CheckCloudSave });
    }

    /// <summary>Plays a rewarded video.</summary>
    public void testRewardVideo()
    {
        Log.Info(nameof(testRewardVideo));
        VL.Rule.RewardRule.Show(new RewardAdInfo { Reward = () => Log.Info("rewardFunc"), Close = () => Log.Info("closeFunc") });
    }

    /// <summary>Shows which rewarded videos are loaded.</summary>
    public void testLoadedInfo()
    {
        var loaded = Json.Write(VL.PlatformBridge.GetRewardLoadedInfo());
        Log.Info(loaded);
        VL.PlatformBridge.ShowToast(loaded);
    }

    /// <summary>Shows an interstitial.</summary>
    public void testInterstitial()
    {
        Log.Info(nameof(testInterstitial));
        VL.Rule.InterstitialRule.Show(null);
    }

    /// <summary>Shows an express advert.</summary>
    public void testExpress()
    {
        Log.Info(nameof(testExpress));
        VL.Rule.ExpressRule.Show(null);
    }

    /// <summary>Shows a splash advert.</summary>
    public void testSplash()
    {
        Log.Info(nameof(testSplash));
        VL.Rule.SplashRule.Show(null);
    }

    /// <summary>Shows a banner.</summary>
    public void testBanner()
    {
        Log.Info(nameof(testBanner));
        VL.Rule.BannerRule.Show(null);
    }

    /// <summary>Closes every banner.</summary>
    public void tesCloseBanner()
    {
        Log.Info(nameof(tesCloseBanner));
        VL.Rule.BannerRule.CloseAll();
    }

    /// <summary>Closes every express advert.</summary>
    public void testCloseExpress()
    {
        Log.Info(nameof(testCloseExpress));
        VL.Rule.ExpressRule.CloseAll();
    }

    /// <summary>Opens the user agreement.</summary>
    public void testAgreement()
    {
        Log.Info(nameof(testAgreement));
        VL.PlatformBridge.OpenAgreement("1");
    }

    /// <summary>Copies the game's name and reads it back.</summary>
    public void testClipboard()
    {
        Log.Info(nameof(testClipboard));
        VL.PlatformBridge.SetClipboardData(new SetClipboardInfo
        {
            data = GameDef.GameName,
            Success = () => Log.Info("clipboard: " + VL.PlatformBridge.GetClipboardData()),
            Fail = () => Log.Info("clipboard refused"),
        });
    }

    /// <summary>Times the cipher on a long text.</summary>
    public void testCrypto1()
    {
        var watch = Stopwatch.StartNew();
        CheckCipher(Json.Write(Enumerable.Range(0, 200).Select(id => new { id })));
        Log.Info($"{watch.ElapsedMilliseconds} ms");
    }

    /// <summary>Runs the cipher on Chinese text.</summary>
    public void testCrypto2() => CheckCipher("""{"name":"胡萝卜","count":3}""");

    /// <summary>Runs the cipher on characters beyond the basic plane.</summary>
    public void testCrypto3() => CheckCipher("丰收🥕🌽");

    private static void CheckCipher(string text)
    {
        var scrambled = VL.Crypto.EncodeString(text, TestKey);
        Log.Info("encode: " + scrambled);
        Log.Info("decode: " + VL.Crypto.DecodeString(scrambled, TestKey));
    }

    private static void CheckCloudSave(PlatformData login)
    {
        Log.Info("LoginSuccess: " + LogMask.Secret(login.openId));
        VL.Account.GetBigData(new BigDataInfo
        {
            Error = () => Log.Info("Error: 获取存档失败,使用本地存档"),
            UseServer = save => Log.Info("UseServer: 获取存档成功,使用远程存档: " + LogMask.Fields(save)),
            UseLocal = () => Log.Info("UseLocal: 使用本地存档"),
        });
    }
}
