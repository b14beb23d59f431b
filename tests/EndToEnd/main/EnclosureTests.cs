/*
 * Plays the goat pasture and the carp pond of the farm map against a game server that runs beside
 * the client. A test enters the farm, usually with a callback that stocks a field with animals of
 * a chosen age, then taps buildings or dispatches events and lets time pass with Play. Results are
 * read from both sides: effects and animals on the screen, and message counts and the stored
 * player on the server.
 */
using Engine.UI;
using Game.UI;

namespace EndToEnd;

public sealed class EnclosureTests : MainSceneTest
{
    /// <summary>
    /// Read afresh at each use, so a stored array goes stale once animals are hidden or added.
    /// </summary>
    private static fui_AnimalComp[] Animals => [.. Map.animalBuild.AnimalGroup.Children.Cast<fui_AnimalComp>().Where(animal => animal.Visible)];

    [Theory]
    [InlineData(GameDef.AnimalFieldId, Goat, "left_mc", MessageType.HarvestAnimal)]
    [InlineData(GameDef.FishFieldId, Carp, "right_ct", MessageType.HarvestFish)]
    public void The_edge_bubble_leads_to_a_ripe_field_which_a_double_click_harvests_once(int fieldId, int species, string animation, string harvest)
    {
        EnterFarm(player => Stock(player, fieldId, species, secondsAgo: 3600));
        (fui_MainSceneBubble bubble, UIObject building) =
            fieldId == GameDef.AnimalFieldId ? (Screen.LeftBubble, (UIObject)Map.animalBuild) : (Screen.RightBubble, Map.AquaticBuild);
        Assert.Equal(animation, AnimationOf(bubble.Effect));

        Click(bubble);
        Play(0.5f);
        // The bubble hides once its tap has brought the building into view; the half second covers
        // that move.
        Assert.False(bubble.Visible);

        DoubleClick(building);
        // Two taps must give one request, so the second may not harvest again.
        Assert.Equal(1, GameServer.CountReceived(harvest));
        Assert.NotEqual(0, StoredPlayer.Depot[species]);
        Assert.Equal($"{StoredPlayer.Coins}", Screen.CoinComp.TextCoin.Text);
        Assert.Empty(Animals);

        Modules.Events.Dispatch(EventDefine.MoveToFarmBuild);
        Play(0.5f);
        // Back at the plots the bubble returns with another animation, such as "left_mc_ts" after
        // "left_mc", because nothing is ripe now.
        Assert.Equal(animation + "_ts", AnimationOf(bubble.Effect));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Animals_stroll_inside_the_fence_and_never_jump_even_when_ripe()
    {
        // The seed makes the random walk repeatable and has to be set before the animals are
        // created.
        Engine.Rand.Seed(1);
        EnterFarm(player => Stock(player, GameDef.AnimalFieldId, Goat, secondsAgo: 400));
        Assert.Equal(2, Animals.Length);

        float walked = 0;
        for (int tenth = 0; tenth < 900; tenth++)
        {
            Vector2[] before = [.. Animals.Select(animal => animal.Position)];
            Play(0.1f);
            // Takes the longest move of any animal in this tenth of a second. Zip pairs by
            // position in the list, so the order of the children must hold across the step. The
            // limit of 3 equals 30 units a second.
            float step = Animals.Zip(before, (animal, place) => Vector2.Distance(animal.Position, place)).Max();
            Assert.InRange(step, 0, 3);
            Assert.All(Animals, animal => Assert.True(Map.animalBuild.MoveArea.Bounds.Contains(animal.Position)));
            walked += step;
        }

        Assert.Equal(FieldState.Ripe, Map.animalBuild.state.SelectedIndex);
        // Sums the longest step of 900 tenths, 90 seconds in all, to prove that the animals did
        // not merely stand still.
        Assert.True(walked > 50);
    }

    [Fact]
    public void A_species_without_configuration_leaves_the_pasture_empty_and_cannot_be_sped_up()
    {
        EnterFarm(player => Stock(player, GameDef.AnimalFieldId, Goat, secondsAgo: 0));
        Modules.Events.Dispatch(EventDefine.MoveToAnimalBuild);
        // Puts an unknown species into the client's page while the server still holds goats. The
        // state is Growing so that the double click would otherwise be a speed-up.
        Publish(MessageType.AnimalMainInfo, new AnimalMainInfoReceiveData { data = [new() { state = FieldState.Growing, vegeId = 999 }] });
        DoubleClick(Map.animalBuild);
        Play(3);

        Assert.Empty(Animals);
        Assert.Equal(0, GameServer.CountReceived(MessageType.AccelerateCrop));
        Assert.Single(Logs, line => line.Contains("no configuration for species 999"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_locked_pond_says_what_opens_it_and_an_open_one_fills_and_can_be_sped_up()
    {
        EnterFarm();
        Modules.Events.Dispatch(EventDefine.MoveToFishBuild);
        Play(0.1f);
        Click(Map.AquaticBuild);
        Assert.True(Shows("完成12级订单后解锁"));
        Assert.Equal("lock", AnimationOf(Map.AquaticBuild.AquaticEffect));

        GameServer.EditPlayer(OpenId, player => Stock(player, GameDef.FishFieldId, Carp, secondsAgo: 0));
        // The edit changes the stored player, so the client asks for the pond's page to learn of
        // it.
        Game.Farm.MainMediator.Instance.RequestFishMainInfo();
        PlayUntil(() => AnimationOf(Map.AquaticBuild.AquaticEffect) == "unlock", withinSeconds: 3);

        Click(Map.AquaticBuild);
        Assert.Equal("jiasu", AnimationOf(Map.AquaticBuild.FishStateEffect));
        DoubleClick(Map.AquaticBuild);
        Assert.Equal(1, GameServer.CountReceived(MessageType.AccelerateCrop));
        Assert.Equal("shouhuo", AnimationOf(Map.AquaticBuild.FishStateEffect));
        Assert.Equal(StoredPlayer.Coins, Player.Coin);
    }
}
