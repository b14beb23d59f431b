using Protocol.Adverts;

namespace Game.Farm;

public sealed partial class MainMediator
{
    /// <summary>Speeds up every plot for a video.</summary>
    public void RequestVegetableAccelerate(Action<bool, EndVideoNetReceiveData?>? callback) => farmingModule.RequestAccelerate(callback);

    /// <summary>Rids a plot of pests for a video.</summary>
    public void RequestDeworming(int farmId, Action<bool, EndVideoNetReceiveData?>? callback) => farmingModule.RequestDeworming(farmId, callback);

    /// <summary>Unlocks a plot for a video.</summary>
    public void RequestUnlockFarming(int id, Action<bool, EndVideoNetReceiveData?>? callback) => farmingModule.RequestUnlockFarming(id, callback);

    /// <summary>Unlocks the crop, animal or fish <paramref name="type"/> for a video, reported under the caller's names.</summary>
    public void RequestCropUnlockByVideo(
        int type, Action<bool, EndVideoNetReceiveData?>? callback, string reportEventName, string reportPropertyName) =>
        ADManager.ShowVideo(FarmVideo.For(new RequestEndVideoData { type = (int)VideoEndType.CropUnlock, id = type }, callback) with
        {
            ReportEventName = reportEventName,
            ReportEventProperty = reportPropertyName,
        });

    /// <summary>Collects a field's rare find for a video; <paramref name="farmType"/> is its <see cref="RareConfig.type"/>.</summary>
    public void RequestRareCropGet(int farmlandId, int farmType, Action<bool, EndVideoNetReceiveData?>? callback) =>
        ADManager.ShowVideo(FarmVideo.For(
            new RequestEndVideoData { type = (int)VideoEndType.VideoGetRareCrop, farmlandId = farmlandId, FarmType = farmType }, callback));

    /// <summary>Takes the coin gift for a video and credits it.</summary>
    public void RequestGetCoin(Action<bool, EndVideoNetReceiveData?>? callback)
    {
        var eventName = ReportDefine.Solvane_copper_Define.EventName;
        var key = ReportDefine.Solvane_copper_Define.ad_isok;
        FarmVideo.ShowReported(VideoEndType.VideoGetCoin, eventName, key, (success, reply) =>
        {
            if (!success || reply is not { error: 0 })
            {
                callback?.Invoke(false, null);
                return;
            }

            GameMgr.Instance.AddCoin(new AddRewardData
            {
                Money = reply.currentUMoney,
                Gold = reply.currentWing,
                Coin = reply.currentCoin,
                ShowGetRewardWindow = true,
            });
            callback?.Invoke(true, reply);
            ReportUtil.Report(eventName, key, "看完视频");
        });
    }
}
