namespace Game.Core;

/// <summary>The window a banner or express advert belongs to, carried as the advert request's serial.</summary>
public enum ExpressBannerAdPostion
{
    orderMain = 1,
    getReward = 2,
    cashMain = 3,
    eventReward = 4,
    chuchong = 5,
    tongbi = 6,
}
