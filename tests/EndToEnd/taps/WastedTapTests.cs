using Game.Cash;
using Game.Farm;
using Game.UI;

namespace EndToEnd;

/// <summary>Taps that used to do nothing, or spend something for nothing, and now do what they say or tell why not.</summary>
public sealed class WastedTapTests : MainSceneTest
{
    private const int Carrot = 1;
    private const int Potato = 3;
    private const int PotatoOrder = 4;
    private const int SaladOrder = 5;

    private static IEnumerable<int> Planted(Server.PlayerState player, params int[] plots) =>
        plots.Select(id => player.Fields[id].Species).Where(species => species >= 0);

    [Fact]
    public void Planting_an_order_that_needs_a_locked_crop_plants_the_rest_and_offers_the_unlock()
    {
        // The order wants three potatoes, still locked, and two carrots, of which one is ripe on plot 2.
        EnterFarm(player => player.TownLevel = PotatoOrder);
        QuietDay();
        Click("ButtonGet");
        Play(0.5f);

        Assert.Equal([Carrot], Planted(StoredPlayer, 1));
        Assert.True(UI.IsOpen<WinUnlockVegetable>());
        Assert.True(Shows(GameMgr.Instance.ServerConfig.CropConfig[Potato].name));
    }

    [Fact]
    public void Planting_an_order_with_a_dish_plants_only_the_materials_neither_the_depot_nor_the_plots_hold()
    {
        // A salad takes two cabbages, in the depot, and a carrot, ripe on plot 2; the three corn lack two, as one grows on plot 3.
        EnterFarm(player =>
        {
            Array.ForEach([4, 5, 6], id => player.Fields[id].Unlocked = true);
            (player.TownLevel, player.Depot) = (SaladOrder, new() { [Cabbage] = 2 });
        });
        QuietDay();
        Click("ButtonGet");
        Play(0.5f);

        Assert.Equal([Corn, Corn], Planted(StoredPlayer, 1, 4, 5, 6));
    }

    [Fact]
    public void The_all_pots_speed_up_with_no_pot_cooking_shows_no_video_and_the_server_would_not_take_it()
    {
        EnterFarm();
        QuietDay();
        Open<WinPotAllSpeedUp>();
        Click(UI.GetUI<WinPotAllSpeedUp>()!.Component<fui_WinPotAllSpeedUp>().content.ButtonSpeedUp);
        Play(1);

        Assert.Null(Host.Screen.Find(HostPanelKind.RewardedVideo));
        Assert.True(Shows("没有正在制作的菜品"));

        // A claim that comes all the same pays nothing and spends neither a speed-up nor a video of the day.
        int ingots = StoredPlayer.Ingots;
        EndVideoNetReceiveData? reply = null;
        TavernMediator.Instance.RequestAllSpeedUp((_, answer) => reply = answer);
        WatchVideo();
        Assert.NotEqual(0, reply?.error ?? -1);
        Assert.Equal((0, 0, ingots), (StoredPlayer.Today.PotSpeedUps, StoredPlayer.Today.Videos, StoredPlayer.Ingots));
    }

    [Fact]
    public void A_tap_on_the_thousand_yuan_show_before_it_can_go_on_says_it_will_open_soon()
    {
        EnterFarm(configure: options => options.SdkConfig["alipay_fornewuser_open"] = 0);
        GameMgr.Instance.Data.DailyOnLineTime = ThousandYuanOpen.DELAY_ALIVE + 1;
        PlayUntil(UI.IsOpen<WinThousandYuanOpen>, withinSeconds: 5);
        Play(1);
        WinThousandYuanOpen show = UI.GetUI<WinThousandYuanOpen>()!;
        Click(show.Stage.GlobalBounds.Center);

        Assert.True(Shows("红包马上打开"));
        Assert.False(show.ChoicesBound);
    }

    [Fact]
    public void A_farm_video_refused_by_the_click_cool_down_fails_with_the_cool_downs_word_alone()
    {
        EnterFarm();
        QuietDay();
        ADManager.ShowVideo(new ShowVideoContext());
        PlayUntil(() => Host.Screen.Find(HostPanelKind.RewardedVideo) is not null, withinSeconds: 2);
        Host.Screen.Find(HostPanelKind.RewardedVideo)!.Close();
        Play(0.5f);

        var answers = new List<bool>();
        MainMediator.Instance.RequestUnlockFarming(4, (success, _) => answers.Add(success));
        Play(0.2f);

        Assert.Equal([false], answers);
        Assert.True(Shows("视频加载中"));
        Assert.False(Shows("暂时无法观看视频"));
    }
}
