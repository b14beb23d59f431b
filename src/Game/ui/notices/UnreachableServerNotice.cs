using Game.Bridge;

namespace Game.UI;

/// <summary>
/// Tells the player once that the game server cannot be reached, instead of letting taps go unanswered until the
/// recovery gets through; after the server answers again, the next outage is told again.
/// </summary>
public sealed class UnreachableServerNotice
{
    public const string Text = "网络连接失败，请检查网络后重试";

    private bool told;

    /// <summary>A request could not even reach the server.</summary>
    public void Unreachable()
    {
        if (!told)
        {
            told = true;
            VL.PlatformBridge.ShowToast(Text);
        }
    }

    /// <summary>The server answered.</summary>
    public void Reached() => told = false;
}
