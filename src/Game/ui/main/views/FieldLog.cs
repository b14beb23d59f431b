namespace Game.UI;

/// <summary>Reports farm data that cannot be drawn. The fields are redrawn every second, so each complaint is made once.</summary>
internal sealed class FieldLog
{
    private readonly HashSet<string> reported = [];

    public void Once(string problem)
    {
        if (reported.Add(problem))
        {
            LogUtil.LogWaring($"MainScene->{problem}");
        }
    }

    /// <summary>The configuration of a species; null for a field that holds none, or one the server never described.</summary>
    public CropConfig? SpeciesOf(int vegeId)
    {
        if (!GameMgr.Instance.ServerConfig.CropConfig.TryGetValue(vegeId, out CropConfig? species) && vegeId >= 0)
        {
            Once($"no configuration for species {vegeId}");
        }

        return species;
    }
}
