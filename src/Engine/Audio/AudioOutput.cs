namespace Engine.Audio;

/// <summary>Where every audio source sends its clips.</summary>
public static class AudioOutput
{
    static AudioOutput() => RunScope.OnReset(() => Backend = new SilentAudioBackend());

    /// <summary>The device in use; silent until the program installs a real one.</summary>
    public static IAudioBackend Backend { get; set; } = new SilentAudioBackend();
}
