/*
 * Sends one cloud save to the local server, forgets its version on the device and fetches it back,
 * checking that the text returns unchanged.
 */
using Game.Bridge;

namespace EndToEnd;

public sealed class CloudSaveTests : GameTest
{
    [Fact]
    public void The_game_uploads_its_save_and_downloads_it_again_from_the_server_it_logged_in_to()
    {
        EnterGame();
        VLCommonConfig.CloudSaveBaseUrl = GameServer.Address.TrimEnd('/');
        string versionKey = $"hwSdVer_{VL.VLConfig.GameId}_{VL.GlobalData!.deviceId}";
        var data = App.Module<IDataManager>();

        VL.UserAccount.BigData.sendDataToServer("云存档 1");
        Settle();
        // The first upload moves the local version to 1, so putting it back to 0 below makes the
        // server's copy the newer one.
        Assert.Equal(1, data.LoadData<int>(versionKey));

        // As on a device whose local data was lost: the service's copy is newer, and comes back whole.
        data.SaveData(versionKey, 0);
        // All three callbacks write to one list, so the check fails on a wrong outcome as well as
        // on a second one.
        var outcomes = new List<string>();
        VL.Account.GetBigData(new BigDataInfo
        {
            Error = () => outcomes.Add("error"),
            UseLocal = () => outcomes.Add("local"),
            UseServer = save => outcomes.Add(save),
        });
        PlayUntil(() => outcomes.Count > 0);
        Assert.Equal(["云存档 1"], outcomes);
        Assert.Equal(1, data.LoadData<int>(versionKey));
        Assert.DoesNotContain(Logs, line => line.Contains("CloudSaves::Refuse"));
    }
}
