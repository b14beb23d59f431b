namespace Game.Bridge;

/// <summary>What a banner's show tells the host, in the names it reads; a named record, so that its wire form can be made ahead.</summary>
public sealed record BannerPlacement(string? id, int top);
