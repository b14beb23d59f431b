using Microsoft.Data.Sqlite;

namespace Server.Tests;

/// <summary>Messages that only look leave the database alone, so a farm left open costs no writes.</summary>
public sealed class QuietMessagesTests : ServerTest
{
    [Fact]
    public void TheHeartbeatAndThePagesWriteNothingWithinASecond()
    {
        Do(MessageType.HeartBeat);

        // The cloud saves make their table beside the login, and that first start's commit is not a message's.
        StepUntil(() => Server.Ready.IsCompleted);
        using var observer = new SqliteConnection($"Data Source={Path.Combine(DataDir, PlayerStore.FileName)};Pooling=False");
        observer.Open();

        // The version moves whenever another connection commits a change.
        long before = DataVersion(observer);
        for (int i = 0; i < 4; i++)
        {
            Wait(0.2);
            Do(MessageType.HeartBeat);
            Do(MessageType.FarmMainInfo);
            Do(MessageType.OrderMainInfo);
        }

        Assert.Equal(before, DataVersion(observer));

        // The time away is still measured from the last second the player was seen.
        long seen = Player.Events.LastSeen;
        Wait(1);
        Do(MessageType.HeartBeat);
        Assert.Equal(seen + 1800, Player.Events.LastSeen);
    }

    private static long DataVersion(SqliteConnection observer)
    {
        using SqliteCommand ask = observer.CreateCommand();
        ask.CommandText = "PRAGMA data_version";
        return (long)ask.ExecuteScalar()!;
    }
}
