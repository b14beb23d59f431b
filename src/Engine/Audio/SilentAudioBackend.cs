/*
 * Models each playing as an end time on the real-time clock: a voice has finished once the clock,
 * or the moment it was paused, reaches that time, which is infinity for a loop and minus infinity
 * after a stop.
 */
namespace Engine.Audio;

/// <summary>Plays nothing but keeps time, so that sounds begin and end as they would on a device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public IAudioVoice Play(AudioClip clip, AudioMixerGroup? group, bool loop) =>
        new Voice(loop ? double.PositiveInfinity : clip.Length);

    public IAudioVoice Reserve() => new Voice(0);

    public IAudioVoice Play(AudioClip clip, AudioMixerGroup? group, bool loop, IAudioVoice spent)
    {
        if (spent is not Voice again)
        {
            return Play(clip, group, loop);
        }

        again.Start(loop ? double.PositiveInfinity : clip.Length);
        return again;
    }

    private sealed class Voice : IAudioVoice
    {
        private double endTime;
        private double? pausedAt;

        public Voice(double length) => Start(length);

        public void Start(double length) => (endTime, pausedAt) = (Time.RealtimeSinceStartup + length, null);

        public bool IsFinished => (pausedAt ?? Time.RealtimeSinceStartup) >= endTime;

        public void Pause() => pausedAt ??= Time.RealtimeSinceStartup;

        public void Resume()
        {
            // Shifts the end by the time spent paused: due at 15, paused at 12 and resumed at 20,
            // a voice ends at 23; one that was not paused shifts by 0.
            endTime += (Time.RealtimeSinceStartup - pausedAt) ?? 0;
            pausedAt = null;
        }

        public void Stop() => endTime = double.NegativeInfinity;
    }
}
