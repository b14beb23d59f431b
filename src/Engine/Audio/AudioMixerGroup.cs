namespace Engine.Audio;

/// <summary>One channel of a mixer that sources play into.</summary>
public sealed class AudioMixerGroup
{
    private readonly AudioMixerGroup? parent;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        this.parent = parent;
        Path = parent is null ? name : $"{parent.Path}/{name}";
    }

    /// <summary>The names from the top group down to this one, joined by "/".</summary>
    public string Path { get; }

    /// <summary>The group's own level in decibels.</summary>
    public float Level { get; internal set; }

    /// <summary>The factor that this group and those above it apply to a sound's amplitude.</summary>
    public float Gain => Level <= AudioMixer.SilentLevel ? 0f : MathF.Pow(10f, Level / 20f) * (parent?.Gain ?? 1f);
}
