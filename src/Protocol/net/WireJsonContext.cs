using System.Text.Json;
using System.Text.Json.Serialization;

namespace Protocol.Net;

/// <summary>
/// The records of the start-up's exchanges, as compiled code; the options are those of <see cref="WireJson"/>, which
/// keeps reflection for every other record.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(RequestUserLoginData))]
[JsonSerializable(typeof(UserLoginNetReceiveData))]
[JsonSerializable(typeof(RequestUserMarketingPlatformData))]
[JsonSerializable(typeof(RequestUserChannelCodeData))]
[JsonSerializable(typeof(BaseNetReceiveData))]
[JsonSerializable(typeof(GetUserTargetReceiveData))]
[JsonSerializable(typeof(RequestABTestData))]
[JsonSerializable(typeof(ABTestReceiveData))]
[JsonSerializable(typeof(RequestGetUnlockInfo))]
[JsonSerializable(typeof(GetUnlockInfoReceiveData))]
[JsonSerializable(typeof(FarmingFieldMainInfoReceiveData))]
[JsonSerializable(typeof(AnimalMainInfoReceiveData))]
[JsonSerializable(typeof(FishMainInfoReceiveData))]
[JsonSerializable(typeof(OrderMainInfoReceiveData))]
[JsonSerializable(typeof(DepotInfoReceiveData))]
[JsonSerializable(typeof(HeartBeatReceiveData))]
[JsonSerializable(typeof(OmbrelHandBookReceiveData))]
[JsonSerializable(typeof(TavernMainInfoReceiveData))]
[JsonSerializable(typeof(RequestFirstLevelEcpmData))]
[JsonSerializable(typeof(GoldHomeNetReceiveData))]
[JsonSerializable(typeof(MainCashInfoReceiveData))]
[JsonSerializable(typeof(SignHomePageReceiveData))]
[JsonSerializable(typeof(GiftBoxHomeInfoReceiveData))]
[JsonSerializable(typeof(GiftBoxItemData))]
[JsonSerializable(typeof(ShareMoneyReceiveData))]
internal sealed partial class WireJsonContext : JsonSerializerContext;
