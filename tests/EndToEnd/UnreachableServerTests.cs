/*
 * Checks that an outage is announced by one toast, however many requests fail, and that the next
 * outage is announced anew. The test switches the server address between the real one and a port
 * that refuses connections, and taps twice in each phase.
 */
using Engine.Host;
using Game.Farm;
using Game.UI;

namespace EndToEnd;

public sealed class UnreachableServerTests : GameTest
{
    public UnreachableServerTests() => EnterGame();

    [Fact]
    public void Taps_that_cannot_reach_the_server_are_told_once_until_it_answers_again()
    {
        string address = HttpNetSetting.ServerUrl;
        using var refusing = new RefusingPort();
        string nowhere = new UriBuilder(address) { Port = refusing.Port }.Uri.ToString();
        string? Toast() => Host.Screen.Find(HostPanelKind.Toast)?.Body;
        void TapTwice()
        {
            MainMediator.Instance.RequestCultivationVegetable(1, 0, (_, _) => { });
            MainMediator.Instance.RequestCultivationVegetable(2, 0, (_, _) => { });
            Settle();
        }

        HttpNetSetting.ServerUrl = nowhere;
        TapTwice();
        Assert.Equal(UnreachableServerNotice.Text, Toast());
        Play(3);
        TapTwice();
        // The first toast has gone after three seconds, and failures within the same outage raise
        // no other.
        Assert.Null(Toast());

        HttpNetSetting.ServerUrl = address;
        // An answered request ends the outage, which is what allows the notice to appear again.
        TapTwice();
        HttpNetSetting.ServerUrl = nowhere;
        TapTwice();
        Assert.Equal(UnreachableServerNotice.Text, Toast());
    }
}
