/*
 * Holds the names under which client progress is reported to analytics, as one nested class per
 * event with the event's own name in EventName and its keys beside it. A report pairs an EventName
 * with a key from the same class and adds a value, as VideoRequest does with the pair its context
 * carries. Several classes repeat the same key text, so a key means something only together with
 * its event. The strings are constants, which the compiler copies into the calling code, so other
 * assemblies that use them must be rebuilt after a change.
 */
namespace Game.Core;

// Events of the client's start-up and first-time flows.
public static partial class ReportDefine
{
    /// <summary>The event "unity_bigCash" and its keys.</summary>
    public static class unity_bigCash_Define
    {
        public const string EventName = "unity_bigCash";
        /// <summary>
        /// Many events declare their own openTimes; changing the text here leaves the others as
        /// they are.
        /// </summary>
        public const string openTimes = "openTimes";
        public const string red_sum = "red_sum";
    }

    /// <summary>The event "unity_check_points" and its keys.</summary>
    public static class unity_check_points_Define
    {
        public const string EventName = "unity_check_points";
        public const string level_number = "level_number";
        /// <summary>
        /// Begins with the whole of level_number, so a search by prefix finds both keys while an
        /// exact match keeps them apart.
        /// </summary>
        public const string level_number_new = "level_number_new";
    }

    /// <summary>The event "unity_clearance_red_1" and its keys.</summary>
    public static class unity_clearance_red_1_Define
    {
        /// <summary>
        /// Shares openTimes, whether_video, ad_isok, red_money and red_sum with
        /// unity_clearance_red. Swapping the two classes by mistake would still compile for those
        /// five keys and file the value under the wrong event.
        /// </summary>
        public const string EventName = "unity_clearance_red_1";
        public const string openTimes = "openTimes";
        /// <summary>
        /// Belongs to this event alone; unity_clearance_red has no such key.
        /// </summary>
        public const string red_type = "red_type";
        public const string whether_video = "whether_video";
        public const string ad_isok = "ad_isok";
        public const string red_money = "red_money";
        public const string red_sum = "red_sum";
    }

    /// <summary>The event "unity_clearance_red" and its keys.</summary>
    public static class unity_clearance_red_Define
    {
        public const string EventName = "unity_clearance_red";
        public const string openTimes = "openTimes";
        public const string whether_video = "whether_video";
        public const string ad_isok = "ad_isok";
        public const string red_money = "red_money";
        public const string red_sum = "red_sum";
        /// <summary>
        /// This key and the next exist only here and not in unity_clearance_red_1, so code that
        /// moves between the two events cannot carry them over.
        /// </summary>
        public const string Ordinary_claim = "Ordinary_claim";
        public const string Ordinary_claim_sum = "Ordinary_claim_sum";
    }

    /// <summary>The event "unity_firstRed" and its keys.</summary>
    public static class unity_firstRed_Define
    {
        /// <summary>
        /// Has the five keys that the two clearance events share, and openLevel besides.
        /// </summary>
        public const string EventName = "unity_firstRed";
        public const string openTimes = "openTimes";
        public const string openLevel = "openLevel";
        public const string whether_video = "whether_video";
        public const string ad_isok = "ad_isok";
        public const string red_money = "red_money";
        public const string red_sum = "red_sum";
    }

    /// <summary>The event "unity_gold" and its keys.</summary>
    public static class unity_gold_Define
    {
        public const string EventName = "unity_gold";
        public const string openTimes = "openTimes";
        /// <summary>
        /// Differs from openTimes only in its ending, and both are plain strings, so the compiler
        /// cannot notice when one is passed for the other.
        /// </summary>
        public const string openValue = "openValue";
        public const string firstType = "firstType";
        public const string successDraw = "successDraw";
    }

    /// <summary>The event "unity_hotStart" and its keys.</summary>
    public static class unity_hotStart_Define
    {
        public const string EventName = "unity_hotStart";
        public const string start = "start";
        /// <summary>
        /// Repeats the hotStart of the event's name, unlike start and pause, which are short enough
        /// to be understood only beside their event.
        /// </summary>
        public const string hotStartEnterGame = "hotStartEnterGame";
        public const string pause = "pause";
    }

    /// <summary>The event "unity_loginProcess" and its keys.</summary>
    public static class unity_loginProcess_Define
    {
        public const string EventName = "unity_loginProcess";
        /// <summary>
        /// The one key here with the unity_ prefix; the prefix is part of the text and cannot be
        /// assumed or stripped for the rest.
        /// </summary>
        public const string unity_get_to_Android = "unity_get_to_Android";
        public const string game_version = "game_version";
        public const string native = "native";
        public const string channel_code = "channel_code";
        public const string ipAddress = "ipAddress";
        public const string tag = "tag";
        public const string SuccessToHome = "SuccessToHome";
    }

    /// <summary>The event "unity_newPlayer_1" and its keys.</summary>
    public static class unity_newPlayer_1_Define
    {
        /// <summary>
        /// Runs beside unity_newPlayer as a separate event. Nine keys are those of the other event
        /// with _1 added, for example unity_click_start and unity_click_start_1, so the suffix has
        /// to match the event that is reported.
        /// </summary>
        public const string EventName = "unity_newPlayer_1";
        public const string unity_click_start_1 = "unity_click_start_1";
        /// <summary>
        /// This key and the next carry no _1, so a key for this event cannot be built by adding the
        /// suffix to a common stem.
        /// </summary>
        public const string unity_open_new_reward = "unity_open_new_reward";
        public const string unity_click_new_reward = "unity_click_new_reward";
        public const string unity_click_answear_1 = "unity_click_answear_1";
        public const string unity_click_settlement_1 = "unity_click_settlement_1";
        public const string unity_click_next_level_1 = "unity_click_next_level_1";
        public const string unity_StartWxLogin_1 = "unity_StartWxLogin_1";
        public const string unity_wx_sign_reason_1 = "unity_wx_sign_reason_1";
        public const string unity_wx_withdraw_fail_1 = "unity_wx_withdraw_fail_1";
        /// <summary>
        /// Has no counterpart in unity_newPlayer, which declares only the failure key for
        /// withdrawals.
        /// </summary>
        public const string unity_wx_withdraw_succ_1 = "unity_wx_withdraw_succ_1";
        public const string unity_fail_reason_1 = "unity_fail_reason_1";
        public const string unity_first_ecpm_1 = "unity_first_ecpm_1";
    }

    /// <summary>The event "unity_newPlayer" and its keys.</summary>
    public static class unity_newPlayer_Define
    {
        public const string EventName = "unity_newPlayer";
        public const string unity_click_start = "unity_click_start";
        public const string unity_click_answear = "unity_click_answear";
        /// <summary>
        /// Has no counterpart with _1 in unity_newPlayer_1; the other keys of this class do.
        /// </summary>
        public const string unity_click_pass_reward = "unity_click_pass_reward";
        public const string unity_click_settlement = "unity_click_settlement";
        public const string unity_click_next_level = "unity_click_next_level";
        public const string unity_StartWxLogin = "unity_StartWxLogin";
        public const string unity_wx_sign_reason = "unity_wx_sign_reason";
        public const string unity_wx_withdraw_fail = "unity_wx_withdraw_fail";
        public const string unity_fail_reason = "unity_fail_reason";
        public const string unity_first_ecpm = "unity_first_ecpm";
    }

    /// <summary>The event "unity_passlevel_force_video" and its keys.</summary>
    public static class unity_passlevel_force_video_Define
    {
        /// <summary>
        /// Declares the same four keys as unity_passlevel_treasure_chest, so only the event name
        /// tells the two flows apart in the reports.
        /// </summary>
        public const string EventName = "unity_passlevel_force_video";
        public const string openTimes = "openTimes";
        public const string ad_isok = "ad_isok";
        public const string red_money = "red_money";
        public const string red_sum = "red_sum";
    }

    /// <summary>The event "unity_passlevel_treasure_chest" and its keys.</summary>
    public static class unity_passlevel_treasure_chest_Define
    {
        public const string EventName = "unity_passlevel_treasure_chest";
        public const string openTimes = "openTimes";
        public const string ad_isok = "ad_isok";
        public const string red_money = "red_money";
        public const string red_sum = "red_sum";
    }

    /// <summary>The event "unity_thousand" and its keys.</summary>
    public static class unity_thousand_Define
    {
        public const string EventName = "unity_thousand";
        public const string openTimes = "openTimes";
        public const string getMoneyDay = "getMoneyDay";
        public const string getMoneyType = "getMoneyType";
        /// <summary>
        /// Day, type and value are separate keys, so the three-argument report that VideoRequest
        /// uses would need one call for each.
        /// </summary>
        public const string getMoneyValue = "getMoneyValue";
    }

    /// <summary>The event "unity_toLobby" and its keys.</summary>
    public static class unity_toLobby_Define
    {
        public const string EventName = "unity_toLobby";
        /// <summary>
        /// Has the same text as EventName. Both are still needed, because a report with an empty
        /// key is dropped by ADManager.CheckReportInfo where that check is applied.
        /// </summary>
        public const string unity_toLobby = "unity_toLobby";
    }

    /// <summary>The event "unity_wechat_login" and its keys.</summary>
    public static class unity_wechat_login_Define
    {
        public const string EventName = "unity_wechat_login";
        /// <summary>
        /// This key and the next also occur in unity_newPlayer with the same text, so a login step
        /// is attributed by its event name and not by its key.
        /// </summary>
        public const string unity_StartWxLogin = "unity_StartWxLogin";
        public const string unity_wx_sign_reason = "unity_wx_sign_reason";
        /// <summary>
        /// Has no unity_ prefix, unlike the two keys above it.
        /// </summary>
        public const string wx_sign_fail = "wx_sign_fail";
    }
}
