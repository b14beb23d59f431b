namespace Game.UI;

/// <summary>What the crane carries, as announced: the video's cash in whole yuan and the free cash in fen.</summary>
public sealed record GetCraneReward(int predictredCoinVideo, int predictredCoin);

/// <summary>The coins the thief carries.</summary>
public sealed record CatchThiefData(int thiefMoney);

/// <summary>How the thief was stopped: <see cref="Type"/> 0 hit, 1 caught by the dog; <see cref="GetCoin"/> his coins.</summary>
public sealed record ThiefEndData(int Type, int GetCoin);

/// <summary>The visitor whose envelope was taken, by its row id.</summary>
public sealed record ShowNpcRedData(int id);
