using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>
/// A decoded sound with its playings that are not playing: as many as it keeps are made with it, on the worker that decodes
/// it, and each is back once it has stopped, so that a sound heard more times at once than before makes nothing new. A stopped
/// playing holds none of the device's channels, so keeping it costs only its object.
/// </summary>
internal sealed class InstancePool
{
    // More idle playings of one sound than this are let go; no sound is heard that many times at once.
    private const int MostKept = 16;

    private readonly Stack<SoundEffectInstance> idle = new(MostKept);

    /// <summary>Made where the sound is decoded, with its playings.</summary>
    public InstancePool(SoundEffect effect)
    {
        Effect = effect;
        try
        {
            while (idle.Count < MostKept)
            {
                idle.Push(effect.CreateInstance());
            }
        }
        catch (InstancePlayLimitException)
        {
            // The device plays no more at once; those made are enough, and a play later makes its own.
        }
    }

    public SoundEffect Effect { get; }

    public SoundEffectInstance Take() => idle.TryPop(out SoundEffectInstance? instance) ? instance : Effect.CreateInstance();

    public void Return(SoundEffectInstance instance)
    {
        if (instance.IsDisposed || Effect.IsDisposed || idle.Count >= MostKept)
        {
            instance.Dispose();
            return;
        }

        idle.Push(instance);
    }
}
