using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>
/// Playings of a sound once they have stopped, for its next: a sound that starts then makes nothing new. A stopped playing
/// holds none of the device's channels, so keeping it costs only its object.
/// </summary>
internal sealed class InstancePool
{
    // More idle playings of one sound than this are let go; no sound is heard that many times at once.
    private const int MostKept = 16;

    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> idle = [];

    // The room for a sound's idle playings is made with its first, so that a frame in which one stops makes nothing.
    public SoundEffectInstance Take(SoundEffect effect)
    {
        if (!idle.TryGetValue(effect, out Stack<SoundEffectInstance>? kept))
        {
            kept = idle[effect] = new Stack<SoundEffectInstance>(MostKept);
        }

        return kept.TryPop(out SoundEffectInstance? instance) ? instance : effect.CreateInstance();
    }

    public void Return(SoundEffect effect, SoundEffectInstance instance)
    {
        if (!idle.TryGetValue(effect, out Stack<SoundEffectInstance>? kept)
            || instance.IsDisposed || effect.IsDisposed || kept.Count >= MostKept)
        {
            instance.Dispose();
            return;
        }

        kept.Push(instance);
    }
}
