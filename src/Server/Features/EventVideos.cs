/*
 * Settles the reward of a watched video for the visitors and the time away. Fulfil picks the claim
 * by the video's purpose; Characters or OfflineReward does the work, and the result goes into the
 * caller's reply.
 */
using Protocol.Adverts;

namespace Server;

/// <summary>The videos of the farm's visitors and of the time away.</summary>
internal static class EventVideos
{
    public static void Fulfil(Turn turn, VideoEndType purpose, EndVideoNetReceiveData reply)
    {
        switch (purpose)
        {
            case VideoEndType.VideoGetCrane:
                // Cash is added to what the reply already holds, while the coin cases overwrite
                // currentCoin.
                reply.currentUMoney += Characters.ClaimCraneByVideo(turn);
                break;
            case VideoEndType.VideoCatchThief:
                reply.currentCoin = Characters.CatchThiefByVideo(turn);
                break;
            case VideoEndType.VideoHitThief:
                reply.currentCoin = Characters.DoubleThiefByVideo(turn);
                break;
            case VideoEndType.VideoGetPanda:
                reply.currentUMoney += Characters.ClaimPandaByVideo(turn);
                break;
            case VideoEndType.VideoOffLineReward:
                reply.currentCoin = OfflineReward.Double(turn);
                break;
            default:
                throw new RefusedException(ErrorCode.NotOffered);
        }
    }
}
