/*
 * Exercises the listener that turns host messages of the form name(parameter) into callback calls.
 * Tests register callbacks on the shared instance, send messages through OnNativeListener, and
 * compare what the callbacks recorded in heard, or the last log line, with the expectation.
 */
using Game.Bridge;

namespace Game.Tests;

public class NativeListenerTests : EngineTest
{
    private readonly List<string> heard = [];

    private static NativeListener Listener => NativeListener.Instance;

    /// <summary>
    /// The parameter runs from the first opening bracket to the last closing one, so x(a)b) gives
    /// a)b. One surrounding pair of single quotes is removed, and a lone quote is kept.
    /// </summary>
    [Theory]
    [InlineData("x(success)", "success")]
    [InlineData("x('abc')", "abc")]
    [InlineData("x(''a'')", "'a'")]
    [InlineData("x('')", "")]
    [InlineData("x(')", "'")]
    [InlineData("x()", "")]
    [InlineData("x(a)b)", "a)b")]
    [InlineData("""x({"a":"(b)"})""", """{"a":"(b)"}""")]
    public void RoutesTheParameterByName(string message, string parameter)
    {
        Listener.AddSingleCallBack("x", heard.Add);
        // Differs from the registered name in case alone, so a lookup that ignored case would add
        // a second entry to heard.
        Listener.AddSingleCallBack("X", _ => heard.Add("wrong name"));
        Listener.OnNativeListener(message);
        Assert.Equal([parameter], heard);
    }

    [Theory]
    [InlineData("x", "解析错误")]
    [InlineData("x(a", "解析错误")]
    [InlineData("x)a(", "解析错误")]
    [InlineData("(a)", "解析错误")]
    [InlineData(null, "解析错误")]
    [InlineData("y(a)", "方法未注册 y")]
    public void LogsAndSurvivesAMessageItCannotRoute(string? message, string warning)
    {
        Listener.AddSingleCallBack("x", heard.Add);
        Listener.OnNativeListener(message);
        Assert.Contains(warning, Logs[^1]);
        // A bad message must leave the registration usable, so a good one follows it.
        Listener.OnNativeListener("x(next)");
        Assert.Equal(["next"], heard);
    }

    [Fact]
    public void NewestCallbackRunsFirstAndOnceMeansOnce()
    {
        Listener.AddCallBack("x", p => heard.Add("kept" + p), false);
        Listener.AddCallBack("x", null, false);
        Listener.AddCallBack("x", p => heard.Add("once" + p), true);
        Listener.OnNativeListener("x(1)");
        Listener.OnNativeListener("x(2)");
        // A null callback removes the whole list for the name, yet the name still counts as
        // registered: x(3) reaches nobody and logs no missing-method warning.
        Listener.RemoveCallBack("x", null);
        Listener.OnNativeListener("x(3)");
        Assert.Equal(["once1", "kept1", "kept2"], heard);
        Assert.DoesNotContain(Logs, line => line.Contains("方法未注册"));
    }

    [Fact]
    public void CallbackRegisteredDuringAReplyWaitsForTheNext()
    {
        Listener.AddCallBack("x", _ => heard.Add("replaced"), false);
        // Replaces the list for x while x(1) is being delivered. Neither the replaced callback nor
        // the new one may see that message, so heard holds nothing but 2.
        Listener.AddCallBack("x", _ => Listener.AddSingleCallBack("x", heard.Add), true);
        Listener.OnNativeListener("x(1)");
        Listener.OnNativeListener("x(2)");
        Assert.Equal(["2"], heard);
    }
}
