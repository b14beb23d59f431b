namespace Game.Core;

/// <summary>A developer's check that an HTTP client starts on its own, outside the app.</summary>
public sealed class NetTest : Behaviour
{
    private HttpNetManager? netManager;

    /// <summary>A sample login to send by hand from a debugger; nothing sends it.</summary>
    public loginNetData? Login { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        netManager = new HttpNetManager();
        netManager.Initialize();
        Login = new loginNetData("test-union-id", "测试农夫", "", "test-device", "1000000000001");
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => netManager?.Terminate();

    /// <summary>The fields of a test login.</summary>
    public sealed record loginNetData(string unionId, string nickName, string avatarUrl, string vlDeviceId, string vlUserId);
}
