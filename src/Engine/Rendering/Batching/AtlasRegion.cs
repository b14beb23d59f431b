namespace Engine.Rendering.Batching;

/// <summary>Some pixels of the atlas, and for a character where they go relative to the pen.</summary>
internal readonly record struct AtlasRegion(Box Pixels, Vector2 Offset = default);
