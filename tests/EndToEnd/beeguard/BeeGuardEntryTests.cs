/*
 * Walks from the farm to the bee game's lobby and back with real clicks, checking that each scene
 * replaces the other and the two are not open together.
 */
using Game.UI;

namespace EndToEnd;

public sealed class BeeGuardEntryTests : MainSceneTest
{
    [Fact]
    public void The_farms_dog_button_opens_the_lobby_in_place_of_the_farm_and_its_close_button_brings_the_farm_back()
    {
        EnterFarm();
        Click("ButtonBeeGuard");
        PlayUntil(UI.IsOpen<BeeGuardLobbyScene>, withinSeconds: 2);
        Assert.False(UI.IsOpen<MainScene>());
        Assert.DoesNotContain(Logs, line => line.Contains("NotBuilt"));

        Click("btn_close");
        PlayUntil(UI.IsOpen<MainScene>, withinSeconds: 5);
        Assert.False(UI.IsOpen<BeeGuardLobbyScene>());
    }
}
