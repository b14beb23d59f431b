using Protocol.Crypto;

namespace Server.Tests;

/// <summary>Replies sent again as they were scrambled, only while they read the same under the same key.</summary>
public sealed class ReplyMemoTests
{
    private const string Key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private const string OtherKey = "9876543210ZYXWVUTSRQPONMLKJIHGFEDCBA";

    public static TheoryData<string, string, string, string> Changes => new()
    {
        // the second reply, its player, its message type, its key
        { """{"error":0,"coins":1}""", "one", "farm", Key },
        { """{"error":0,"coins":2}""", "one", "farm", Key },
        { """{"error":0,"coins":1}""", "one", "farm", OtherKey },
        { """{"error":0,"coins":1}""", "two", "farm", OtherKey },
        { """{"error":0,"coins":1}""", "one", "order", Key },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AReplyIsWhatTheCipherGivesForItAndItsKey(string reply, string openId, string messageType, string key)
    {
        var memo = new ReplyMemo();
        memo.Scramble("one", "farm", """{"error":0,"coins":1}""", Key);

        string sent = memo.Scramble(openId, messageType, reply, key);
        Assert.Equal(EDcodeString.EncodeString(reply, key), sent);
        Assert.Equal(reply, EDcodeString.DecodeString(sent, key));
    }

    [Theory]
    // A nickname of plain text, one with a combining mark the wire escapes, and the same one with another mark.
    [InlineData("Zoe", "Zoe\u0301")]
    [InlineData("Zoe\u0301 \u2764\uFE0F", "Zoe\u0301 \u2764\uFE0F")]
    [InlineData("Zoe\u0301", "Zoe\u0300")]
    public void ARecordIsScrambledAsItsWireTextAndSentAgainOnlyWhileItReadsTheSame(string first, string second)
    {
        var memo = new ReplyMemo();
        var reply = new ShareMoneyRankReceiveData { list = [new() { nickName = first }] };
        Assert.Equal(EDcodeString.EncodeString(WireJson.Write(reply), Key), memo.Scramble("one", "rank", reply, Key));

        reply.list[0].nickName = second;
        string sent = memo.Scramble("one", "rank", reply, Key);
        Assert.Equal(EDcodeString.EncodeString(WireJson.Write(reply), Key), sent);
        Assert.Equal(second, WireJson.Read<ShareMoneyRankReceiveData>(EDcodeString.DecodeString(sent, Key))!.list[0].nickName);
    }

    [Fact]
    public void TheMemoStaysWithinItsBound()
    {
        var memo = new ReplyMemo(capacity: 16);
        for (int i = 0; i < 100; i++)
        {
            memo.Scramble($"player {i}", "farm", $$"""{"error":0,"coins":{{i}}}""", Key);
        }

        Assert.InRange(memo.Count, 1, 16);
    }
}
