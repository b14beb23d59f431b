namespace Protocol.Net;

/// <summary>Login request; the only one sent unscrambled.</summary>
public struct RequestUserLoginData
{
    public string? vlDeviceId;
    public string? vlUserId;

    /// <summary>The install's secret: bound to the open id at the first login, required at every later one.</summary>
    public string? loginSecret;
}

/// <summary>The player's state, the server clock, the configuration tables and the session key.</summary>
public sealed class UserLoginNetReceiveData : BaseNetReceiveData
{
    /// <summary>Total withdrawn, in fen.</summary>
    public int drawSum;

    /// <summary>Cash balance, in fen.</summary>
    public int uMoney;

    public int LoginDayCount;

    /// <summary>Videos counted by the server; negative leaves the client's count alone.</summary>
    public int videoCount = -1;

    public int allVideoCount;
    public int ThousandYuanCurrent;
    public int ThousandYuanMax;

    /// <summary>0 while the event is not open.</summary>
    public int ThousandYuanOpenType;

    /// <summary>Town level.</summary>
    public int farmUpgradeLevel;

    /// <summary>1 opens the gold-ingot withdrawal.</summary>
    public int firstState;

    /// <summary>Gold-ingot balance, in 1/10000 yuan.</summary>
    public int uWing;

    public int coin;

    /// <summary>The gift box opens at this recent eCPM.</summary>
    public int openGiftEcpmMin;

    /// <summary>The gift box closes below this recent eCPM.</summary>
    public int closeGiftEcpmMin;

    public int drawAliSuccCNT;
    public int drawAliSuccMAX;

    /// <summary>Coins earned while away.</summary>
    public int offLineGoldCoin;

    /// <summary>Produce earned while away: item id to count.</summary>
    public Dictionary<int, int> offLineBotany = [];

    /// <summary>Time away, in milliseconds.</summary>
    public int offLineTime;

    /// <summary>The server clock at login.</summary>
    public long nowTime;

    public long CreateTime;

    /// <summary>Whether a WeChat account is bound.</summary>
    public bool isBind;

    public bool freshSubjectAB;
    public double UserPreviousEcpm;

    /// <summary>Recent eCPM; selects the video-limit tier.</summary>
    public double userNearestEcpm20;

    public double videoRevenue;
    public UserBindInfo? userBindInfo;
    public float roi;

    /// <summary>Video-limit tiers, tried in map order.</summary>
    public Dictionary<int, RedRewardLimitBean> redRewardLimitMap = [];

    /// <summary>Gold-ingot withdrawal tiers.</summary>
    public Dictionary<int, GoldBeanConfig> wingMap = [];

    /// <summary>Crops, animals and fish by id.</summary>
    public Dictionary<int, CropConfig> farmlandConfigMap = [];

    /// <summary>Buildings by plot id.</summary>
    public Dictionary<int, BuildConfig> farmlandBuildMap = [];

    /// <summary>Dishes by id.</summary>
    public Dictionary<int, FoodConfig> foodConfigMap = [];

    /// <summary>Rare finds by id.</summary>
    public Dictionary<int, RareConfig> rarecropsConfigMap = [];

    /// <summary>Null for a player who never started the tutorial.</summary>
    public NewPlayerGuideData? newPlayerGuide;

    /// <summary>Null for a player who never started the task chain.</summary>
    public TaskGuideLocalData? taskGuide;

    /// <summary>The key that scrambles every later request. Never log it.</summary>
    public string sk = "";

    /// <summary>The bound WeChat account.</summary>
    public sealed class UserBindInfo
    {
        public string nickName = "";
        public string avatarUrl = "";
    }

    /// <summary>One video-limit tier.</summary>
    public sealed class RedRewardLimitBean
    {
        public int id;
        public int ecpmmin;

        /// <summary>The first tier whose bound lies above the player's recent eCPM applies.</summary>
        public int ecpmmax;

        /// <summary>Videos are allowed while the count is below this.</summary>
        public int videolimit;

        /// <summary>Cool-downs between videos.</summary>
        public RedRewardVideoTimeBean[] config = [];

        /// <summary>Switch for banner and interstitial adverts.</summary>
        public int banner_and_insert;

        /// <summary>The cool-down for a range of video counts.</summary>
        public sealed class RedRewardVideoTimeBean
        {
            public int videomin;
            public int videomax;

            /// <summary>Seconds.</summary>
            public int time;
        }
    }
}
