namespace Game.Core;

/// <summary>Where in the game a rewarded video is offered; selects the group of advert ids.</summary>
[Flags]
public enum ADGroupID
{
    PassPlayVideo = 1,
    LobbyClickNameUpLevelVideo = 2,
    LobbyClickWifeUpLevelVideo = 4,
    LobbyClickHouseUpLevelVideo = 8,
    CashGiftBoxVideo = 16,
    VideoAddEnergy = 32,
    SignVideo = 64,
    SignOnlineVideo = 128,
    POPShareBonusVideo = 256,
    LevelTimeVideo = 512,
    EventCraneVideo = 1024,
    SpinTableVideo = 2048,
    SpinTableTenFoldVideo = 4096,
    TaskAwardVideo = 8192,
    TaskAchievementVideo = 16384,
    ShareBonusVideo = 32768,
}
