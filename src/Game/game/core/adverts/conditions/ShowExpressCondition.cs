using Game.Bridge;

namespace Game.Core;

/// <summary>Chooses the placement of the express (native feed) advert.</summary>
public interface IExpressCondition
{
    /// <summary>The placement to show, given what the last load of each one paid; null when there is none.</summary>
    string? GetPlayeCode(AdPlayInfo? normalInfo, AdPlayInfo? highInfo);

    /// <summary>The high-price placement, if one is configured.</summary>
    string? GetHighCode();

    /// <summary>The ordinary placement, if one is configured.</summary>
    string? GetNormalCode();

    /// <summary>Whether a placement that has just loaded at this eCPM is to be loaded again.</summary>
    bool CanLoadExpress(double ecpm);
}

/// <summary>Prefers whichever of the two configured express placements paid more.</summary>
public sealed class ShowExpressCondition : IExpressCondition
{
    private string? highCode;
    private string? normalCode;

    /// <inheritdoc/>
    public string? GetPlayeCode(AdPlayInfo? normalInfo, AdPlayInfo? highInfo) =>
        EcpmOf(normalInfo) < EcpmOf(highInfo) ? GetHighCode() : GetNormalCode();

    /// <inheritdoc/>
    public string? GetHighCode() => highCode ??= FirstCode("expressads_sp");

    /// <inheritdoc/>
    public string? GetNormalCode() => normalCode ??= FirstCode("expressads");

    /// <inheritdoc/>
    public bool CanLoadExpress(double ecpm) => false;

    private static double EcpmOf(AdPlayInfo? info) => Math.Max(info?.ecpm ?? 0, 0);

    private static string? FirstCode(string key) =>
        RemoteConfig.Record<ConfigAdBean?[]>(key) is [{ code: { Length: > 0 } code }, ..] ? code : null;
}
