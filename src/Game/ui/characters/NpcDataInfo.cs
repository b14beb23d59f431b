namespace Game.UI;

/// <summary>What a character is spawned with.</summary>
/// <param name="Config">Its table row; null for a thief when the table is empty.</param>
/// <param name="Router">
/// Its path, in the coordinates of the characters' container. An array rather than a list interface: reading an array through
/// one runs code that the ahead-of-time compile does not hold for points, and the first walker's frame would compile it.
/// </param>
/// <param name="Forward">Whether it walks the path from the first point, or back from the last.</param>
/// <param name="AbName">The bundle of its skeleton.</param>
/// <param name="SpineName">Its skeleton.</param>
public sealed record NpcDataInfo(Npc? Config, Vector2[] Router, bool Forward, string AbName, string SpineName);
