/*
 * Gives the sound files constant names, so a call names a constant instead of repeating a file
 * name; the constants hold only text, and nothing here loads or plays a sound.
 */
namespace Game.Core;

/// <summary>The names under which sounds are played.</summary>
public static class AudioDefine
{
    public const string BGM = "bgm.ogg";
    public const string click = "click.ogg";
    public const string WXCash = "wxCash.ogg";
    public const string money = "money.ogg";
    public const string SignIn = "sign_in.ogg";
    /// <summary>
    /// Easily confused with the next constant: this one names redpackage_fly.ogg, while FlyRed
    /// names red_fly.ogg.
    /// </summary>
    public const string RedpackageFly = "redpackage_fly.ogg";
    public const string FlyRed = "red_fly.ogg";
    /// <summary>
    /// The constant and its file share no word, so a search for caishen.ogg among the assets leads
    /// here.
    /// </summary>
    public const string TessilLaile = "caishen.ogg";
    public const string GaiZhang = "GaiZhang.ogg";
    public const string ThousandYuanGoldRain = "gold_rain.ogg";
    public const string ThousandYuanGoldUp = "gold_up.ogg";
    public const string ThousandYuanGoldGet = "get_gold.ogg";
    public const string Alipay = "alipay.ogg";
    public const string Crane = "crane.ogg";
    public const string Plant = "plant.ogg";
    public const string Harvest = "harvest.ogg";
    public const string Smile = "smile.ogg";
    public const string OrderCompletion = "Order_completion.ogg";
    public const string CookFood = "CookFood.ogg";
    public const string TurntableOpen = "turntable_open.ogg";
    public const string RouletteTurn = "roulette_turn.ogg";
    public const string RouletteGet = "roulette_get.ogg";
    public const string PlantFish = "PlantFish";
}
