/*
 * Holds the analytics names of the farm's events and adds them to the same partial class as the
 * client's events, so callers reach both through ReportDefine and a nested class name may occur
 * only once across the two. Each nested class pairs one EventName with the keys reported under it.
 * Key texts such as openTimes, ad_isok and uMoney recur from class to class, which makes the event
 * name the part that separates them. Nothing here checks that a key is used with its own event;
 * that is left to the caller.
 */
namespace Game.Core;

// Events of the farm and its buildings.
public static partial class ReportDefine
{
    /// <summary>The event "Solvane_book" and its keys.</summary>
    public static class Solvane_book_Define
    {
        public const string EventName = "Solvane_book";
        public const string openTimes = "openTimes";
        public const string rewardNum = "rewardNum";
        /// <summary>
        /// The same key text stands in Solvane_great_reward and Solvane_ungrade, so a total over
        /// uMoney has to be split by event.
        /// </summary>
        public const string uMoney = "uMoney";
        public const string petCount = "petCount";
    }

    /// <summary>The event "Solvane_copper" and its keys.</summary>
    public static class Solvane_copper_Define
    {
        public const string EventName = "Solvane_copper";
        public const string openTimes = "openTimes";
        /// <summary>
        /// Separate from openTimes, so the place of opening and the count of openings are reported
        /// as two values and not as one combined text.
        /// </summary>
        public const string whereOpen = "whereOpen";
        public const string ad_isok = "ad_isok";
        public const string coin = "coin";
    }

    /// <summary>The event "Solvane_crops" and its keys.</summary>
    public static class Solvane_crops_Define
    {
        public const string EventName = "Solvane_crops";
        public const string openTimes = "openTimes";
        /// <summary>
        /// Pairs with UnlockConsumeCoin of Solvane_unlock_crops: planting is reported under this
        /// event and unlocking under that one.
        /// </summary>
        public const string PlantConsumeCoin = "PlantConsumeCoin";
        public const string PlantCropName = "PlantCropName";
    }

    /// <summary>The event "Solvane_event" and its keys.</summary>
    public static class Solvane_event_Define
    {
        public const string EventName = "Solvane_event";
        /// <summary>
        /// Takes the place of the plain openTimes that most farm events have; a query for openTimes
        /// does not find this event.
        /// </summary>
        public const string openTimes_type = "openTimes_type";
        public const string ad_isok = "ad_isok";
        public const string videoRewardType = "videoRewardType";
        public const string videoRewardNum = "videoRewardNum";
        /// <summary>
        /// Reward numbers are split by source: this key is for the free one and videoRewardNum for
        /// the one from a video. Only the video side has a type key.
        /// </summary>
        public const string freeRewardNum = "freeRewardNum";
    }

    /// <summary>The event "Solvane_farming" and its keys.</summary>
    public static class Solvane_farming_Define
    {
        /// <summary>
        /// Has no openTimes key, since its keys name single actions on the field.
        /// </summary>
        public const string EventName = "Solvane_farming";
        public const string click_plant = "click_plant";
        public const string click_harvest = "click_harvest";
        public const string click_coin = "click_coin";
        /// <summary>
        /// The suffix makes this a different key from ad_isok, so an exact search for ad_isok
        /// across the events leaves it out.
        /// </summary>
        public const string ad_isok_insect = "ad_isok_insect";
    }

    /// <summary>The event "Solvane_great_reward" and its keys.</summary>
    public static class Solvane_great_reward_Define
    {
        public const string EventName = "Solvane_great_reward";
        public const string openTimes = "openTimes";
        /// <summary>
        /// The item's id and its value are separate keys, so they reach analytics as separate
        /// values and nothing in these names ties one to the other.
        /// </summary>
        public const string itemId = "itemId";
        public const string itemValue = "itemValue";
        public const string uMoney = "uMoney";
    }

    /// <summary>The event "Solvane_hotel" and its keys.</summary>
    public static class Solvane_hotel_Define
    {
        public const string EventName = "Solvane_hotel";
        public const string openTimes = "openTimes";
        public const string cook = "cook";
        /// <summary>
        /// Is also the beginning of getFoodMaterial in Solvane_unlock_material, so match the whole
        /// key and not its start.
        /// </summary>
        public const string getFood = "getFood";
    }

    /// <summary>The event "Solvane_hotel_speed" and its keys.</summary>
    public static class Solvane_hotel_speed_Define
    {
        /// <summary>
        /// Begins with the whole of Solvane_hotel, so a filter by prefix on that event also takes
        /// in this one.
        /// </summary>
        public const string EventName = "Solvane_hotel_speed";
        public const string openTimes = "openTimes";
        /// <summary>
        /// With openTimes this makes the same pair of keys as in Solvane_speed; the event name
        /// alone separates the two.
        /// </summary>
        public const string ad_isok = "ad_isok";
    }

    /// <summary>The event "Solvane_mai_guide" and its keys.</summary>
    public static class Solvane_mai_guide_Define
    {
        public const string EventName = "Solvane_mai_guide";
        public const string ClickGuide = "ClickGuide";
        public const string openTimes = "openTimes";
        public const string ClickReward = "ClickReward";
        /// <summary>
        /// Differs from getRewards of Solvane_ungrade in case and in the final s. String comparison
        /// in C# is case-sensitive by default, so the spelling has to be kept exactly.
        /// </summary>
        public const string GetReward = "GetReward";
    }

    /// <summary>The event "Solvane_newPlayer" and its keys.</summary>
    public static class Solvane_newPlayer_Define
    {
        /// <summary>
        /// Distinct from unity_newPlayer and unity_newPlayer_1 of the client's events; all three
        /// nested classes sit in ReportDefine and differ only in prefix or suffix.
        /// </summary>
        public const string EventName = "Solvane_newPlayer";
        public const string Solvane_click_start = "Solvane_click_start";
        public const string Solvane_open_new_reward = "Solvane_open_new_reward";
        public const string Solvane_click_new_reward = "Solvane_click_new_reward";
        /// <summary>
        /// The numbered keys run from 1 to 5 with a constant for each step, so a sixth step needs a
        /// constant of its own.
        /// </summary>
        public const string Solvane_click_1 = "Solvane_click_1";
        public const string Solvane_click_2 = "Solvane_click_2";
        public const string Solvane_click_3 = "Solvane_click_3";
        public const string Solvane_click_4 = "Solvane_click_4";
        public const string Solvane_click_5 = "Solvane_click_5";
    }

    /// <summary>The event "Solvane_offline" and its keys.</summary>
    public static class Solvane_offline_Define
    {
        public const string EventName = "Solvane_offline";
        public const string openTimes = "openTimes";
        /// <summary>
        /// Stands beside ad_isok so that the free claim and the advert are counted under different
        /// keys.
        /// </summary>
        public const string offlineFree = "offlineFree";
        public const string ad_isok = "ad_isok";
    }

    /// <summary>The event "Solvane_order" and its keys.</summary>
    public static class Solvane_order_Define
    {
        public const string EventName = "Solvane_order";
        public const string openTimes = "openTimes";
        public const string CompletedOrder = "CompletedOrder";
        /// <summary>
        /// Completing an order and its reward are two keys, so one finished order can give two
        /// reports.
        /// </summary>
        public const string OrderReward = "OrderReward";
    }

    /// <summary>The event "Solvane_sell" and its keys.</summary>
    public static class Solvane_sell_Define
    {
        public const string EventName = "Solvane_sell";
        public const string openTimes = "openTimes";
        /// <summary>
        /// Carries the kind of sale as a value, so a new kind needs no new key here.
        /// </summary>
        public const string sellType = "sellType";
        public const string ad_isok = "ad_isok";
    }

    /// <summary>The event "Solvane_speed" and its keys.</summary>
    public static class Solvane_speed_Define
    {
        public const string EventName = "Solvane_speed";
        public const string openTimes = "openTimes";
        public const string ad_isok = "ad_isok";
    }

    /// <summary>The event "Solvane_store" and its keys.</summary>
    public static class Solvane_store_Define
    {
        public const string EventName = "Solvane_store";
        /// <summary>
        /// The only key of this event, which therefore tells how often something was opened and
        /// nothing of what followed.
        /// </summary>
        public const string openTimes = "openTimes";
    }

    /// <summary>The event "Solvane_task" and its keys.</summary>
    public static class Solvane_task_Define
    {
        public const string EventName = "Solvane_task";
        public const string openTimes = "openTimes";
        /// <summary>
        /// Carries a suffix, as ad_isok_insect does in Solvane_farming, and is likewise missed by
        /// an exact search for ad_isok.
        /// </summary>
        public const string ad_isok_red = "ad_isok_red";
        /// <summary>
        /// Also the stem of the four keys below it, which add type, number and activity figures. A
        /// search by prefix returns all five, an exact one just this key.
        /// </summary>
        public const string completeTask = "completeTask";
        public const string completeTask_RewardType = "completeTask_RewardType";
        public const string completeTask_RewardNum = "completeTask_RewardNum";
        public const string completeTask_ActiveNum = "completeTask_ActiveNum";
        public const string completeTask_ActiveSum = "completeTask_ActiveSum";
        /// <summary>
        /// The box has its own group: this key for the claim, and two keys starting with boxTask_
        /// for what it gave. The stem differs, so a prefix search for boxTask does not include this
        /// one.
        /// </summary>
        public const string getBoxTask = "getBoxTask";
        public const string boxTask_RewardType = "boxTask_RewardType";
        public const string boxTask_RewardNum = "boxTask_RewardNum";
    }

    /// <summary>The event "Solvane_ungrade" and its keys.</summary>
    public static class Solvane_ungrade_Define
    {
        public const string EventName = "Solvane_ungrade";
        public const string openTimes = "openTimes";
        public const string getRewards = "getRewards";
        public const string uMoney = "uMoney";
        /// <summary>
        /// The level reported here is the town's; the farm's level has its own key,
        /// UpgradeFarmLevel, in Solvane_ungrade_land.
        /// </summary>
        public const string townLevel = "townLevel";
    }

    /// <summary>The event "Solvane_ungrade_land" and its keys.</summary>
    public static class Solvane_ungrade_land_Define
    {
        /// <summary>
        /// Extends the name Solvane_ungrade, so the two events must be matched by their whole
        /// names.
        /// </summary>
        public const string EventName = "Solvane_ungrade_land";
        public const string openTimes = "openTimes";
        public const string Upgrade = "Upgrade";
        public const string UpgradeFarmLevel = "UpgradeFarmLevel";
    }

    /// <summary>The event "Solvane_unlock_animal" and its keys.</summary>
    public static class Solvane_unlock_animal_Define
    {
        public const string EventName = "Solvane_unlock_animal";
        public const string openTimes = "openTimes";
        /// <summary>
        /// Solvane_unlock_animal, Solvane_unlock_crops and Solvane_unlock_fish follow one pattern:
        /// what was consumed, the name unlocked by coin, ad_isok, and the name unlocked by video.
        /// </summary>
        public const string UnlockConsumeAnimal = "UnlockConsumeAnimal";
        public const string CoinUnlockAnimalName = "CoinUnlockAnimalName";
        public const string ad_isok = "ad_isok";
        /// <summary>
        /// Kept apart from CoinUnlockAnimalName so that the way of unlocking can be read from the
        /// key, while the value is free to hold the name.
        /// </summary>
        public const string VideoUnlockAnimalName = "VideoUnlockAnimalName";
    }

    /// <summary>The event "Solvane_unlock_cooking" and its keys.</summary>
    public static class Solvane_unlock_cooking_Define
    {
        /// <summary>
        /// The cooking, dishes, land and material events each have openTimes, ad_isok and one key
        /// of their own for what was obtained; they have no separate coin and video keys.
        /// </summary>
        public const string EventName = "Solvane_unlock_cooking";
        public const string openTimes = "openTimes";
        public const string ad_isok = "ad_isok";
        public const string unlcokPot = "unlcokPot";
    }

    /// <summary>The event "Solvane_unlock_crops" and its keys.</summary>
    public static class Solvane_unlock_crops_Define
    {
        public const string EventName = "Solvane_unlock_crops";
        public const string openTimes = "openTimes";
        /// <summary>
        /// Ends in Coin where the animal and fish events end in the thing unlocked, so this key
        /// cannot be formed by putting the category's name into the pattern.
        /// </summary>
        public const string UnlockConsumeCoin = "UnlockConsumeCoin";
        public const string CoinUnlockCropName = "CoinUnlockCropName";
        public const string ad_isok = "ad_isok";
        public const string VideoUnlockCropName = "VideoUnlockCropName";
    }

    /// <summary>The event "Solvane_unlock_dishes" and its keys.</summary>
    public static class Solvane_unlock_dishes_Define
    {
        public const string EventName = "Solvane_unlock_dishes";
        public const string openTimes = "openTimes";
        public const string ad_isok = "ad_isok";
        /// <summary>
        /// Names the food unlocked, while getFood in Solvane_hotel belongs to a different event and
        /// must not be used in its place.
        /// </summary>
        public const string unlockFood = "unlockFood";
    }

    /// <summary>The event "Solvane_unlock_fish" and its keys.</summary>
    public static class Solvane_unlock_fish_Define
    {
        public const string EventName = "Solvane_unlock_fish";
        public const string openTimes = "openTimes";
        /// <summary>
        /// Follows the animal event's pattern, ending in the category and not in Coin.
        /// </summary>
        public const string UnlockConsumeFish = "UnlockConsumeFish";
        public const string CoinUnlockFishName = "CoinUnlockFishName";
        public const string ad_isok = "ad_isok";
        public const string VideoUnlockFishName = "VideoUnlockFishName";
    }

    /// <summary>The event "Solvane_unlock_land" and its keys.</summary>
    public static class Solvane_unlock_land_Define
    {
        public const string EventName = "Solvane_unlock_land";
        public const string openTimes = "openTimes";
        public const string ad_isok = "ad_isok";
        /// <summary>
        /// Is named for an id, where the crop, animal and fish events have keys named for a name.
        /// </summary>
        public const string UnlockFarmId = "UnlockFarmId";
    }

    /// <summary>The event "Solvane_unlock_material" and its keys.</summary>
    public static class Solvane_unlock_material_Define
    {
        public const string EventName = "Solvane_unlock_material";
        public const string openTimes = "openTimes";
        public const string ad_isok = "ad_isok";
        /// <summary>
        /// The last of the single-result keys; it says get where the cooking, dishes and land
        /// events speak of unlocking.
        /// </summary>
        public const string getFoodMaterial = "getFoodMaterial";
    }
}
