using Engine.Assets;

namespace Engine.Audio;

/// <summary>A tree of groups whose levels are set through named parameters, in decibels.</summary>
public sealed class AudioMixer
{
    /// <summary>The level at and below which a group is mute.</summary>
    public const float SilentLevel = -80f;

    private readonly List<AudioMixerGroup> groups = [];
    private readonly Dictionary<string, AudioMixerGroup> parameters = [];

    static AudioMixer() => AssetDecoders.Register(file => Parse(file.Text), ".json");

    private AudioMixer(GroupData master) => Add(master, parent: null);

    /// <summary>Builds a mixer from the JSON of its top group: a name, an optional parameter and its child groups.</summary>
    public static AudioMixer Parse(string json) =>
        new(Json.Read<GroupData>(json) ?? throw new InvalidDataException("The mixer has no group."));

    /// <summary>The groups whose path begins with the text, parents before their children.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string pathPrefix) =>
        [.. groups.Where(group => group.Path.StartsWith(pathPrefix, StringComparison.Ordinal))];

    /// <summary>Sets the level behind a parameter; false when no group exposes it.</summary>
    public bool SetLevel(string parameter, float decibels)
    {
        if (!parameters.TryGetValue(parameter, out var group))
        {
            return false;
        }

        group.Level = decibels;
        return true;
    }

    /// <summary>The level behind a parameter; null when no group exposes it.</summary>
    public float? GetLevel(string parameter) => parameters.GetValueOrDefault(parameter)?.Level;

    private void Add(GroupData data, AudioMixerGroup? parent)
    {
        var group = new AudioMixerGroup(data.Name, parent);
        groups.Add(group);
        if (data.Parameter is not null)
        {
            parameters.Add(data.Parameter, group);
        }

        foreach (var child in data.Groups ?? [])
        {
            Add(child, group);
        }
    }

    private sealed record GroupData(string Name, string? Parameter, GroupData[]? Groups);
}
