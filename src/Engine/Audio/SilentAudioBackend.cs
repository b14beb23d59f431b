namespace Engine.Audio;

/// <summary>Plays nothing but keeps time, so that sounds begin and end as they would on a device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public IAudioVoice Play(AudioClip clip, AudioMixerGroup? group, bool loop) =>
        new Voice(loop ? double.PositiveInfinity : clip.Length);

    private sealed class Voice(double length) : IAudioVoice
    {
        private double endTime = Time.RealtimeSinceStartup + length;
        private double? pausedAt;

        public bool IsFinished => (pausedAt ?? Time.RealtimeSinceStartup) >= endTime;

        public void Pause() => pausedAt ??= Time.RealtimeSinceStartup;

        public void Resume()
        {
            endTime += (Time.RealtimeSinceStartup - pausedAt) ?? 0;
            pausedAt = null;
        }

        public void Stop() => endTime = double.NegativeInfinity;
    }
}
