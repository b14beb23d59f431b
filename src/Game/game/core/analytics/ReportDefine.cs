/*
 * Holds the text constants that name analytics events and the keys sent with them, with no logic
 * or state. A caller takes EventName and one key from the same nested class and passes them, with
 * an int or string value, to ReportUtil, which sends a JSON object holding that single key.
 * Nothing checks the pairing, so a key from another class compiles and is sent as given. The
 * once-only reports store their memory under these same texts, so changing a value makes an
 * already reported pair count as new. Being constants, the values are compiled into their users,
 * and another assembly needs rebuilding to see a change.
 */
namespace Game.Core;

/// <summary>The analytics catalogue: one class per event, holding its name and its keys exactly as the service knows them.</summary>
public static partial class ReportDefine
{
    /// <summary>The event "ABTest79" and its keys.</summary>
    public static class ABTest79_Define
    {
        /// <summary>
        /// The event name is also the first half of the once-only key: ReportSingle with TestGroup
        /// looks up "ABTest79/TestGroup". The name is escaped first, which leaves letters, digits
        /// and underscores as they are but would turn a slash into %2F.
        /// </summary>
        public const string EventName = "ABTest79";
        /// <summary>
        /// ABTest80 and ABTest81 declare the same key text. Payloads are kept by key and value
        /// without the event, so {"TestGroup":1} is written once per thread and reused for the
        /// three events.
        /// </summary>
        public const string TestGroup = "TestGroup";
        public const string ClickShareButton = "ClickShareButton";
    }

    /// <summary>The event "ABTest80" and its keys.</summary>
    public static class ABTest80_Define
    {
        public const string EventName = "ABTest80";
        /// <summary>
        /// The once-only memory does tell the events apart: "ABTest80/TestGroup" and
        /// "ABTest79/TestGroup" are two entries, so reporting the group of one test does not
        /// silence the other.
        /// </summary>
        public const string TestGroup = "TestGroup";
        public const string ClickGiftButton = "ClickGiftButton";
    }

    /// <summary>The event "ABTest81" and its keys.</summary>
    public static class ABTest81_Define
    {
        public const string EventName = "ABTest81";
        public const string TestGroup = "TestGroup";
        /// <summary>
        /// The overload chosen decides the JSON type: an int gives {"MaxEcpm":120}, a string gives
        /// {"MaxEcpm":"120"}. Keep to one form per key, or the receiver gets a mix of numbers and
        /// texts.
        /// </summary>
        public const string MaxEcpm = "MaxEcpm";
        public const string PlayerBeahviours = "PlayerBeahviours";
        public const string ad_isok = "ad_isok";
        public const string RewardRedCoin = "RewardRedCoin";
    }

    /// <summary>The event "CashAll" and its keys.</summary>
    public static class CashAll_Define
    {
        public const string EventName = "CashAll";
        /// <summary>
        /// JSON keys are case-sensitive, so this is a different key from the open_times used by
        /// many other events. Taking the constant from another class would change what is sent.
        /// </summary>
        public const string openTimes = "openTimes";
        /// <summary>
        /// An amount can take many values, and each new one fills a place among the 512 payloads
        /// ReportUtil keeps per thread and value type. Once that store is full, a payload not yet
        /// in it is written afresh at every report.
        /// </summary>
        public const string money = "money";
    }

    /// <summary>The event "SpExpress" and its keys.</summary>
    public static class SpExpress_Define
    {
        public const string EventName = "SpExpress";
        /// <summary>
        /// The number is part of the key, so LoadResult1, LoadResult3 and LoadResult8 each have
        /// their own once-only entry. Recording "SpExpress/LoadResult1" leaves the other two free
        /// to be sent.
        /// </summary>
        public const string LoadResult1 = "LoadResult1";
        public const string LoadResult3 = "LoadResult3";
        public const string LoadResult8 = "LoadResult8";
    }

    /// <summary>The event "ad_loading" and its keys.</summary>
    public static class ad_loading_Define
    {
        public const string EventName = "ad_loading";
        public const string ad_loading_result = "ad_loading_result";
        public const string ad_loading_ecpm = "ad_loading_ecpm";
        public const string ad_loading_average_ecpm = "ad_loading_average_ecpm";
    }

    /// <summary>The event "alipay_mainCsh" and its keys.</summary>
    public static class alipay_mainCsh_Define
    {
        public const string EventName = "alipay_mainCsh";
        public const string click_mainCsh = "click_mainCsh";
        public const string drawSuccess = "drawSuccess";
    }

    /// <summary>The event "alipay_red" and its keys.</summary>
    public static class alipay_red_Define
    {
        public const string EventName = "alipay_red";
        public const string open_times = "open_times";
        public const string drawSuccess = "drawSuccess";
    }

    /// <summary>The event "alipay_sign" and its keys.</summary>
    public static class alipay_sign_Define
    {
        public const string EventName = "alipay_sign";
        public const string open_times = "open_times";
        public const string clickDraw = "clickDraw";
        public const string drawSuccess = "drawSuccess";
        /// <summary>
        /// Success and failure are independent keys. With ReportSingle, a device that fails first
        /// and succeeds later sends both, and neither entry clears the other.
        /// </summary>
        public const string drawFail = "drawFail";
    }

    /// <summary>The event "cashRed" and its keys.</summary>
    public static class cashRed_Define
    {
        public const string EventName = "cashRed";
        public const string openTimes = "openTimes";
        public const string showVideo = "showVideo";
        /// <summary>
        /// A null text value is sent as an empty string, {"videoState":""}, so the key is present
        /// even when the caller has no state to give.
        /// </summary>
        public const string videoState = "videoState";
        public const string money = "money";
    }

    /// <summary>The event "download_money" and its keys.</summary>
    public static class download_money_Define
    {
        public const string EventName = "download_money";
        public const string open_times = "open_times";
        public const string click_download = "click_download";
        public const string click_goto = "click_goto";
        public const string click_goto_type = "click_goto_type";
        public const string click_reward = "click_reward";
        /// <summary>
        /// The once-only check looks at event and key, not at the value. If ReportSingle has sent
        /// this key with 1, a later call with 2 is dropped; values that must be seen every time
        /// need Report.
        /// </summary>
        public const string click_reward_type = "click_reward_type";
        public const string click_reward_num = "click_reward_num";
    }

    /// <summary>The event "energy" and its keys.</summary>
    public static class energy_Define
    {
        public const string EventName = "energy";
        /// <summary>
        /// Prepare takes only the key and the value, so preparing open_times with 1 serves every
        /// event that uses this key text, not energy alone.
        /// </summary>
        public const string open_times = "open_times";
        public const string ad_isok = "ad_isok";
        public const string physical_money = "physical_money";
    }

    /// <summary>The event "first_load_ecpm" and its keys.</summary>
    public static class first_load_ecpm_Define
    {
        public const string EventName = "first_load_ecpm";
        /// <summary>
        /// Event and key share one text here, giving the once-only key
        /// "first_load_ecpm/first_load_ecpm". The constant can carry this name only because the
        /// class has the _Define suffix: C# forbids a member named like its enclosing type.
        /// </summary>
        public const string first_load_ecpm = "first_load_ecpm";
        public const string first_load_code = "first_load_code";
    }

    /// <summary>The event "first_play_info" and its keys.</summary>
    public static class first_play_info_Define
    {
        public const string EventName = "first_play_info";
        /// <summary>
        /// The name does not limit how often this is sent. ReportSingle sends it once per device
        /// for as long as the saved record lasts, while Report sends it on every call.
        /// </summary>
        public const string first_play_ecpm = "first_play_ecpm";
        public const string first_play_code = "first_play_code";
    }

    /// <summary>The event "force_normalVideo" and its keys.</summary>
    public static class force_normalVideo_Define
    {
        public const string EventName = "force_normalVideo";
        public const string forceVideo = "forceVideo";
    }

    /// <summary>The event "gameover" and its keys.</summary>
    public static class gameover_Define
    {
        public const string EventName = "gameover";
        public const string open_times = "open_times";
        public const string click_position = "click_position";
    }

    /// <summary>The event "gift_box" and its keys.</summary>
    public static class gift_box_Define
    {
        public const string EventName = "gift_box";
        public const string open_times = "open_times";
        public const string open_position = "open_position";
        public const string ad_isok = "ad_isok";
        /// <summary>
        /// Sending all five cash_suc keys takes five calls, because ReportUtil puts one key in each
        /// payload. It adds no common id, so nothing in the reports themselves marks them as
        /// belonging together.
        /// </summary>
        public const string cash_suc_money = "cash_suc_money";
        public const string cash_suc_video_times = "cash_suc_video_times";
        public const string cash_suc_target_id = "cash_suc_target_id";
        public const string cash_suc_day = "cash_suc_day";
        public const string cash_suc_video_target = "cash_suc_video_target";
    }

    /// <summary>The event "grandprize" and its keys.</summary>
    public static class grandprize_Define
    {
        public const string EventName = "grandprize";
        public const string openTimes = "openTimes";
        public const string ad_isok = "ad_isok";
        /// <summary>
        /// PrepareSingle readies one exact value. If it prepared 5 and the report then carries 6,
        /// the prepared once-only key is still used, but the payload for 6 is written at that
        /// moment.
        /// </summary>
        public const string money = "money";
        public const string cash_suc_money = "cash_suc_money";
        public const string cash_suc_video_times = "cash_suc_video_times";
        public const string cash_suc_target_id = "cash_suc_target_id";
    }

    /// <summary>The event "house" and its keys.</summary>
    public static class house_Define
    {
        public const string EventName = "house";
        public const string open_times = "open_times";
        public const string ad_isok = "ad_isok";
        public const string red_money = "red_money";
        public const string house_up_times = "house_up_times";
        public const string house_up_suc_times = "house_up_suc_times";
    }

    /// <summary>The event "joinprepare" and its keys.</summary>
    public static class joinprepare_Define
    {
        public const string EventName = "joinprepare";
        /// <summary>
        /// ReportSingle and PrepareSingle load their record through the data manager at first use,
        /// whereas Report does not touch it. That matters for any key sent while modules are still
        /// being set up.
        /// </summary>
        public const string preInit = "preInit";
        public const string agree = "agree";
        public const string trueInit = "trueInit";
        public const string deviceActivate = "deviceActivate";
        public const string Authorize = "Authorize";
        public const string postion = "postion";
        public const string postionparm = "postionparm";
    }

    /// <summary>The event "key_behaviors" and its keys.</summary>
    public static class key_behaviors_Define
    {
        public const string EventName = "key_behaviors";
        public const string key_behaviors_result = "key_behaviors_result";
    }

    /// <summary>The event "loading_wechat" and its keys.</summary>
    public static class loading_wechat_Define
    {
        public const string EventName = "loading_wechat";
        public const string openTimes = "openTimes";
        public const string loading_wechat_click = "openTimes";
    }

    /// <summary>The event "logout" and its keys.</summary>
    public static class logout_Define
    {
        public const string EventName = "logout";
        /// <summary>
        /// The key text does not say what was clicked. The event name supplies that, both in the
        /// report and in the once-only key "logout/click".
        /// </summary>
        public const string click = "click";
    }

    /// <summary>The event "main_cash" and its keys.</summary>
    public static class main_cash_Define
    {
        public const string EventName = "main_cash";
        public const string open_times = "open_times";
        public const string cash_suc_money = "cash_suc_money";
        public const string cash_suc_level = "cash_suc_level";
        public const string balance = "balance";
        public const string video_play_count = "video_play_count";
        public const string video_profit = "video_profit";
        /// <summary>
        /// The number overload takes an int, which ends at 2,147,483,647. A larger total has to be
        /// passed as text, since an unchecked cast would wrap it to a wrong number.
        /// </summary>
        public const string cash_total = "cash_total";
        public const string pure_profit = "pure_profit";
        public const string ecpm = "ecpm";
    }

    /// <summary>The event "money_god" and its keys.</summary>
    public static class money_god_Define
    {
        public const string EventName = "money_god";
        public const string open_times = "open_times";
        public const string open_position = "open_position";
        public const string lottery_type = "lottery_type";
        public const string lottery_num = "lottery_num";
        public const string cash_money_god = "cash_money_god";
        public const string lottery_position = "lottery_position";
        public const string lottery_times = "lottery_times";
    }

    /// <summary>The event "more_game" and its keys.</summary>
    public static class more_game_Define
    {
        public const string EventName = "more_game";
        public const string open_times = "open_times";
        /// <summary>
        /// ReportUtil logs the event name and payload before it calls VL.reportEvent, so a log
        /// entry with this key shows that sending was attempted, not that the report arrived.
        /// </summary>
        public const string downloadID = "downloadID";
        public const string getRewardID = "getRewardID";
        public const string getRewardType = "getRewardType";
        public const string getRewardNum = "getRewardNum";
        public const string getCashNum = "getCashNum";
    }

    /// <summary>The event "native_user" and its keys.</summary>
    public static class native_user_Define
    {
        public const string EventName = "native_user";
        public const string native = "native";
    }

    /// <summary>The event "newPlayerSplash" and its keys.</summary>
    public static class newPlayerSplash_Define
    {
        public const string EventName = "newPlayerSplash";
        /// <summary>
        /// ReportUtil has no bool overload. A flag has to be turned into a number or text by the
        /// caller, for example 1 to give {"is_load_suc":1}, and in the same way at each call.
        /// </summary>
        public const string is_load_suc = "is_load_suc";
        public const string splash_ecpm = "splash_ecpm";
    }

    /// <summary>The event "new_ad" and its keys.</summary>
    public static class new_ad_Define
    {
        public const string EventName = "new_ad";
        public const string videoNums = "videoNums";
        public const string videoPosition = "videoPosition";
        public const string videoCode = "videoCode";
    }

    /// <summary>The event "price_releva_new" and its keys.</summary>
    public static class price_releva_new_Define
    {
        public const string EventName = "price_releva_new";
        public const string total_cash_money_new = "total_cash_money_new";
        public const string total_cash_count_new = "total_cash_count_new";
        /// <summary>
        /// ReportUtil computes nothing, so the caller works out the average. A total of 30 over a
        /// count of 4 gives 7.5, which the int overload cannot carry; the caller must guard against
        /// a count of zero.
        /// </summary>
        public const string ave_cash_money_new = "ave_cash_money_new";
        /// <summary>
        /// The once-only key holds no date. Sent with ReportSingle, a daily figure would go out
        /// once for the device, not once a day.
        /// </summary>
        public const string total_cash_money_today_new = "total_cash_money_today_new";
        public const string total_cash_count_today_new = "total_cash_count_today_new";
        public const string ave_cash_money_today_new = "ave_cash_money_today_new";
        public const string profit_today_new = "profit_today_new";
        public const string add_up_login_new = "add_up_login_new";
        /// <summary>
        /// A fraction passed as text should be formatted with the invariant culture. Under a
        /// culture with a decimal comma, 7.5 would otherwise be sent as "7,5".
        /// </summary>
        public const string ave_ecpm_new = "ave_ecpm_new";
        public const string total_video_price_today_new = "total_video_price_today_new";
        public const string total_video_price_history_new = "total_video_price_history_new";
        public const string add_up_video_count_today_new = "add_up_video_count_today_new";
        /// <summary>
        /// With its event name this makes the longest once-only key declared here, 16 + 1 + 30 = 47
        /// characters. That fits the 128-character buffer in which ReportUtil looks keys up, so the
        /// buffer need not grow.
        /// </summary>
        public const string add_up_video_count_history_new = "add_up_video_count_history_new";
        /// <summary>
        /// The 3, 5 and 7 in these keys are fixed text, not values, so another number needs a
        /// constant of its own.
        /// </summary>
        public const string day_loss_3_new = "day_loss_3_new";
        public const string day_loss_5_new = "day_loss_5_new";
        public const string day_loss_7_new = "day_loss_7_new";
        public const string user_all_profit_new = "user_all_profit_new";
        public const string user_pure_profit_new = "user_pure_profit_new";
        public const string dau_new = "dau_new";
    }

    /// <summary>The event "prop" and its keys.</summary>
    public static class prop_Define
    {
        public const string EventName = "prop";
        public const string open_times = "open_times";
        public const string WindowType = "WindowType";
        public const string videoState = "videoState";
        public const string Reward = "Reward";
        public const string TotalReward = "TotalReward";
        public const string UserProp = "UserProp";
    }

    /// <summary>The event "rank" and its keys.</summary>
    public static class rank_Define
    {
        public const string EventName = "rank";
        public const string open_times = "open_times";
    }

    /// <summary>The event "real_name" and its keys.</summary>
    public static class real_name_Define
    {
        public const string EventName = "real_name";
        public const string openTimes = "openTimes";
        public const string real_name_qudao = "real_name_qudao";
        public const string real_name_ver = "real_name_ver";
        /// <summary>
        /// ReportSingle records the key only after the send call returns. If sending throws, the
        /// entry is not written and a later call tries again.
        /// </summary>
        public const string real_name_success = "real_name_success";
    }

    /// <summary>The event "revive" and its keys.</summary>
    public static class revive_Define
    {
        public const string EventName = "revive";
        public const string open_times = "open_times";
        public const string videoState = "videoState";
        /// <summary>
        /// Reward, TotalReward and videoState are declared in prop_Define as well. The constants
        /// are not linked, so changing a text there leaves this event sending the old one.
        /// </summary>
        public const string Reward = "Reward";
        public const string TotalReward = "TotalReward";
    }

    /// <summary>The event "share_money" and its keys.</summary>
    public static class share_money_Define
    {
        public const string EventName = "share_money";
        public const string open_times = "open_times";
        public const string reach_target = "reach_target";
        public const string cash_suc_num = "cash_suc_num";
        public const string cash_suc_pass = "cash_suc_pass";
        public const string cash_suc_video = "cash_suc_video";
    }

    /// <summary>The event "sign" and its keys.</summary>
    public static class sign_Define
    {
        public const string EventName = "sign";
        public const string open_times = "open_times";
        /// <summary>
        /// This event has two ad_isok keys, told apart by suffix. A payload holds only key and
        /// value, so under one shared key the two could not be separated.
        /// </summary>
        public const string ad_isok_day = "ad_isok_day";
        public const string sign_reward_type = "sign_reward_type";
        public const string sign_reward_num = "sign_reward_num";
        public const string cash_money_sign = "cash_money_sign";
        public const string sign_reward_day = "sign_reward_day";
        public const string ad_isok_sign = "ad_isok_sign";
        public const string red_money = "red_money";
    }

    /// <summary>The event "spin_table" and its keys.</summary>
    public static class spin_table_Define
    {
        public const string EventName = "spin_table";
        public const string open_times = "open_times";
        public const string ad_isok_spin = "ad_isok_spin";
        public const string ad_isok_big = "ad_isok_big";
        public const string reward_type = "reward_type";
        public const string reward_num = "reward_num";
        public const string cash_money_spin = "cash_money_spin";
    }

    /// <summary>The event "super_red" and its keys.</summary>
    public static class super_red_Define
    {
        public const string EventName = "super_red";
        public const string open_times = "open_times";
        public const string open_type = "open_type";
        public const string watchVideoType = "watchVideoType";
        public const string ad_isok = "ad_isok";
    }

    /// <summary>The event "task_system" and its keys.</summary>
    public static class task_system_Define
    {
        public const string EventName = "task_system";
        public const string open_times = "open_times";
        public const string ad_isok_daywork = "ad_isok_daywork";
        public const string red_money_daywork = "red_money_daywork";
        /// <summary>
        /// Id, type and reward type travel in separate reports. If tasks 4 and 5 complete in a row,
        /// their ids and types arrive as four reports, and only the order of sending hints at which
        /// type goes with which id.
        /// </summary>
        public const string complete_task_id = "complete_task_id";
        public const string complete_task_type = "complete_task_type";
        public const string complete_task_reward_type = "complete_task_reward_type";
        public const string cash_money_task = "cash_money_task";
        public const string ad_isok_task = "ad_isok_task";
        public const string red_money_task = "red_money_task";
        public const string task_system_id = "task_system_id";
    }

    /// <summary>The event "time_money" and its keys.</summary>
    public static class time_money_Define
    {
        public const string EventName = "time_money";
        public const string show_times = "show_times";
        public const string ad_isok = "ad_isok";
        public const string red_money = "red_money";
        /// <summary>
        /// Values are sent as passed and never added up by ReportUtil, so a sum must be complete
        /// before the call.
        /// </summary>
        public const string red_sum = "red_sum";
    }

    /// <summary>The event "title" and its keys.</summary>
    public static class title_Define
    {
        public const string EventName = "title";
        public const string open_times = "open_times";
        public const string ad_isok = "ad_isok";
        public const string red_money = "red_money";
        public const string level_up_type = "level_up_type";
        public const string level_up_suc_times = "level_up_suc_times";
    }

    /// <summary>The event "video_releva" and its keys.</summary>
    public static class video_releva_Define
    {
        public const string EventName = "video_releva";
        public const string client_all_video_count = "client_all_video_count";
        public const string server_all_video_count = "server_all_video_count";
        public const string user_video_system_sure_count = "user_video_system_sure_count";
        public const string user_click_count = "user_click_count";
        /// <summary>
        /// A ratio must not simply be cast to int: 3 out of 12 is 0.25, and the cast makes it 0.
        /// Pass it as text, or scale it in the way the receiver expects.
        /// </summary>
        public const string user_click_ad_rate = "user_click_ad_rate";
        public const string user_click_csj_ad_rate = "user_click_csj_ad_rate";
        public const string user_click_gdt_ad_rate = "user_click_gdt_ad_rate";
        public const string user_click_ks_ad_rate = "user_click_ks_ad_rate";
        /// <summary>
        /// The four rates above are repeated with a _today ending, so a further ad source needs a
        /// constant in both groups.
        /// </summary>
        public const string user_click_ad_rate_today = "user_click_ad_rate_today";
        public const string user_click_csj_ad_rate_today = "user_click_csj_ad_rate_today";
        public const string user_click_gdt_ad_rate_today = "user_click_gdt_ad_rate_today";
        public const string user_click_ks_ad_rate_today = "user_click_ks_ad_rate_today";
    }

    /// <summary>The event "wife" and its keys.</summary>
    public static class wife_Define
    {
        public const string EventName = "wife";
        public const string open_times = "open_times";
        public const string ad_isok = "ad_isok";
        public const string red_money = "red_money";
        public const string wife_suc_type = "wife_suc_type";
        /// <summary>
        /// Kept payloads and prepared keys belong to the thread that made them. Preparing this key
        /// on one thread spares no work for a report sent from another.
        /// </summary>
        public const string wife_suc_times = "wife_suc_times";
    }
}
