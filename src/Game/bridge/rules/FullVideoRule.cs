namespace Game.Bridge;

/// <summary>No placements exist for full-screen videos, so this rule only warns.</summary>
public sealed class FullVideoRule : IFullVideoRule
{
    /// <inheritdoc/>
    public void PreLoad() => LogUtil.LogWaring("FullVideoRule::PreLoad->暂未实现");

    /// <inheritdoc/>
    public void Show(FullVideoAdInfo? info) => LogUtil.LogWaring("FullVideoRule::Show->暂未实现");
}
