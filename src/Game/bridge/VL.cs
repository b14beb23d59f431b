using Protocol.Crypto;

namespace Game.Bridge;

/// <summary>The entry to everything the host application offers: bridge, configuration, account and advert rules.</summary>
public static class VL
{
    private static PlatformBridge? platform;
    private static ICrypto? crypto;
    private static VLConfig? vlconfig;
    private static UserAccount? account;
    private static VLRule? rule;

    static VL() => RunScope.OnReset(() =>
    {
        platform = null;
        crypto = null;
        vlconfig = null;
        account = null;
        rule = null;
        GlobalData = null;
    });

    /// <summary>Receives the host's start-up record.</summary>
    public delegate void CompleteDelegate(VLGlobalData globalData);

    /// <summary>The channel to the host.</summary>
    public static IPlatformBridge PlatformBridge => Platform;

    /// <summary>The string cipher of the game-server protocol.</summary>
    public static ICrypto Crypto => crypto ??= new Crypto();

    /// <summary>The remote SDK configuration.</summary>
    public static VLConfig VLConfig => vlconfig ??= new VLConfig();

    /// <summary>Platform logins and advert statistics of the player.</summary>
    public static IAccount Account => UserAccount;

    /// <summary>The advert rules; usable once the handshake has completed.</summary>
    public static IRule Rule => Rules;

    /// <summary>The host's start-up record; null until the handshake has completed.</summary>
    public static VLGlobalData? GlobalData { get; private set; }

    internal static UserAccount UserAccount => account ??= new UserAccount();

    private static PlatformBridge Platform => platform ??= new PlatformBridge();

    private static VLRule Rules => rule ??= new VLRule();

    /// <summary>Starts the handshake; <paramref name="complete"/> runs once, after the rules and the account are set up.</summary>
    public static void Init(CompleteDelegate? complete) => Platform.init(record =>
    {
        if (GlobalData is not null)
        {
            LogUtil.LogWaring("VL::Init->repeated start-up record ignored");
            return;
        }

        GlobalData = record;
        VLConfig.setGameId(record.gameid);
        Rules.init();
        UserAccount.init();
        complete?.Invoke(record);
    });

    /// <summary>Sends an analytics event; <paramref name="eventProp"/> is the JSON text of its properties.</summary>
    public static void reportEvent(string? eventName, string? eventProp) =>
        PlatformBridge.reportEventByShenCe(eventName, eventProp);
}
