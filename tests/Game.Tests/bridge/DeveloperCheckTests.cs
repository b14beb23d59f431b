/*
 * Runs the developer check components beside a configured game on a ScriptedHost, stepping frames
 * until their closing log lines appear, and then expects the decoded text and no errors.
 */
using Game.Bridge.Tests;

namespace Game.Tests;

public class DeveloperCheckTests : BridgeTest
{
    [Fact]
    public void ChecksRunBesideTheGameWithoutErrors()
    {
        ScriptedHost.Ready().Configure(new { });
        var bench = new SceneObject("Checks");
        bench.AddComponent<NetTest>();
        bench.AddComponent<DataTest>();
        bench.AddComponent<AssetManagerTest>();
        bench.AddComponent<VLTestRunner>().Operations = ["testCrypto3", "testLoadedInfo", "testBanner"];
        StepUntil(() => Logs.Contains("testBanner") && Logs.Contains("2"));
        Assert.Contains("decode: 丰收🥕🌽", Logs);
        Assert.Empty(Errors);
    }
}
