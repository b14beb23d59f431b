using System.Reflection;

namespace Server.Tests;

/// <summary>
/// What the server plays from memory is what it has stored, after every message it answers: a page that brings the
/// player up to date, or stores what it shows for the first time, is stored like any other change.
/// </summary>
public sealed class StoredChangeTests : ServerTest
{
    /// <summary>Every message type the server answers, read from the catalogue so that a new one is not left out.</summary>
    private static readonly string[] Answered =
    [
        .. typeof(MessageType).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field is { IsLiteral: true } && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Where(messageType => MessageRoutes.Find(messageType) is not null),
    ];

    [Theory]
    // Each case leaves one kind of change to the message: within the second to which the last message is noted, only
    // what the page itself does (orders made the first time they are shown, the thousand-yuan plan started again when it
    // ran out, or today counted as one of its days), or the day's counts started again; past that second, the time seen.
    [InlineData(0.25, true, false)]
    [InlineData(0.25, false, false)]
    [InlineData(0.25, false, true)]
    [InlineData(1.5, false, false)]
    public void EveryMessageLeavesTheStoredPlayerAsTheServerPlaysIt(double secondsBetween, bool planRanOut, bool dayEnded)
    {
        Assert.Contains(MessageType.HeartBeat, Answered);

        // Past the authored orders, and with every field the town level opens already open.
        Arrange(player => player.TownLevel = Rules.Orders.Length + 1);
        Do(MessageType.HeartBeat);
        foreach (string messageType in Answered)
        {
            Arrange(player =>
            {
                player.Events.LastSeen = Clock.GetUtcNow().ToUnixTimeMilliseconds();
                player.OrderChain.Made.Clear();
                int today = player.Today.Day;
                player.Progress.ThousandYuan = planRanOut
                    ? new ThousandYuanState { OpenType = 3, OpenDay = today - 100, DaysPlayed = [today + 1] }
                    : new ThousandYuanState { OpenType = 3, OpenDay = today, DaysPlayed = [today - 1] };
                if (dayEnded)
                {
                    player.Today = new DailyCounters { Day = today - 1 };
                }
            });
            Wait(secondsBetween);
            NetResult<BaseNetReceiveData> answer = Exchange<BaseNetReceiveData>(messageType);

            Assert.True(answer.Status != 500, $"{messageType} failed on the server.");

            // A refused message leaves no kept copy: the next one reads the player from the database.
            Assert.True(
                Server.KeptPlayer(OpenId) is not { } kept || StateJson.Write(kept) == StateJson.Write(Server.ReadPlayer(OpenId)),
                $"{messageType} changed the player without storing it.");
        }

        Do(MessageType.HeartBeat);
        PlayerState? played = Server.KeptPlayer(OpenId);
        Restart();
        Assert.Equal(StateJson.Write(played), StateJson.Write(Server.ReadPlayer(OpenId)));
    }
}
