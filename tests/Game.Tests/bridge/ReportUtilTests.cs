/*
 * Checks the JSON payloads and the once-only rules of event reporting. The tests raise reports
 * directly or through host resume messages, then compare the calls the scripted host received.
 */
using System.Text.Json.Nodes;

namespace Game.Tests;

public class ReportUtilTests : BridgeTest
{
    /// <summary>
    /// The same text serves as key and value, so quotes, backslashes and control characters must be
    /// escaped on both sides or parsing yields a different pair.
    /// </summary>
    [Theory]
    [InlineData("开始看视频")]
    [InlineData("""a"b\c","x":"y""")]
    [InlineData("line\nbreak\u0001")]
    public void PayloadIsOneKeyOfValidJson(string text)
    {
        var (key, value) = Assert.Single(JsonNode.Parse(ReportUtil.ToJson(text, text))!.AsObject());
        Assert.Equal((text, text), (key, (string?)value));
    }

    /// <summary>
    /// Both pairs join to abcd, so the event and key must be remembered separately. The value plays
    /// no part: the second call differs in value alone and is dropped.
    /// </summary>
    [Fact]
    public void OnceOnlyReportsAreToldApartByEventAndKey()
    {
        var host = ScriptedHost.Ready();
        ReportUtil.ReportSingle("ab", "cd", 1);
        ReportUtil.ReportSingle("ab", "cd", "other value");
        ReportUtil.ReportSingle("abc", "d", "1");
        Assert.Equal(["""reportEvent_ShenCe ab {"cd":1}""", """reportEvent_ShenCe abc {"d":"1"}"""], host.Calls);
    }

    [Fact]
    public void HotStartIsReportedOncePerInstall()
    {
        // The first pass expects one report and the second none, because the modules are restarted
        // in between and the fact that it was reported must outlive them.
        foreach (var expected in (int[])[1, 0])
        {
            var host = ScriptedHost.Ready();
            var resumes = Watch(EventDefine.VL_PLATFORM_ONSHOW);
            host.Say("onresume()");
            host.Say("onresume()");
            StepSeconds(1.1f);
            Assert.Equal(2, resumes.Count);
            Assert.Equal(Enumerable.Repeat("""reportEvent_ShenCe unity_hotStart {"hotStartEnterGame":"1"}""", expected), host.Calls);

            CloseApp();
            StartModules();
        }
    }
}
