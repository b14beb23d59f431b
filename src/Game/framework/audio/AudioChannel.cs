using Engine.Audio;

namespace Game.Framework;

/// <summary>The switch and volume of either the music or the sounds, kept in the settings and applied to the mixer.</summary>
/// <param name="switchName">The setting of the switch.</param>
/// <param name="volumeName">The setting of the volume, and the mixer parameter that it drives.</param>
internal sealed class AudioChannel(string switchName, string volumeName)
{
    private AppSetting? setting;
    private AudioMixer? mixer;

    public AudioMixerGroup? Group { get; private set; }

    public bool On
    {
        get => Read(switchName)?.BoolValue ?? false;
        set
        {
            setting?.SetSetting(switchName, value);
            ApplyLevel();
        }
    }

    public float Volume
    {
        get => Read(volumeName)?.FloatValue ?? 0;
        set
        {
            setting?.SetSetting(volumeName, value);
            ApplyLevel();
        }
    }

    /// <summary>Puts the stored settings in force, and stores the defaults for those that are missing.</summary>
    public void Connect(AppSetting store, AudioMixer? master, AudioMixerGroup? group)
    {
        setting = store;
        mixer = master;
        Group = group;
        Volume = Read(volumeName)?.FloatValue ?? 1;
        On = Read(switchName)?.BoolValue ?? true;
    }

    private SettingField? Read(string name) => setting is not null && setting.TryGetSetting(name, out var stored) ? stored : null;

    private void ApplyLevel() => mixer?.SetLevel(volumeName, float.Lerp(AudioMixer.SilentLevel, 0, On ? Math.Clamp(Volume, 0, 1) : 0));
}
