namespace Game.Core;

/// <summary>What triggered an interstitial; each trigger has its own chance of showing one.</summary>
public enum OpenInterstitialType
{
    lobby = 1,
    reward = 2,
    sure = 3,
}
