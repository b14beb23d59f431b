using Engine.Tweening;

namespace Engine.Skeletons;

/// <summary>The part of a pose that a track changes.</summary>
internal enum Channel
{
    X,
    Y,
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>Keyframes of one channel. Positions and angles add to the pose; scales and alpha multiply it.</summary>
/// <param name="Channel">What it changes.</param>
/// <param name="Times">Seconds of each key, rising; the last is the length of one round.</param>
/// <param name="Values">The value at each key.</param>
/// <param name="Ease">The curve from each key to the next.</param>
/// <param name="Repeats">Starts over after the last key, where otherwise it would hold.</param>
internal sealed record Track(Channel Channel, float[] Times, float[] Values, Ease Ease, bool Repeats)
{
    public void Apply(ref Pose pose, double time)
    {
        float value = Sample((float)(Repeats ? time % Times[^1] : time));
        switch (Channel)
        {
            case Channel.X:
                pose.Position += new Vector2(value, 0);
                break;
            case Channel.Y:
                pose.Position += new Vector2(0, value);
                break;
            case Channel.Rotation:
                pose.Rotation += value;
                break;
            case Channel.Scale:
                pose.Scale *= value;
                break;
            case Channel.ScaleX:
                pose.Scale *= new Vector2(value, 1);
                break;
            case Channel.ScaleY:
                pose.Scale *= new Vector2(1, value);
                break;
            case Channel.Alpha:
                pose.Alpha *= Math.Clamp(value, 0, 1);
                break;
        }
    }

    private float Sample(float time)
    {
        if (time <= Times[0])
        {
            return Values[0];
        }

        for (int i = 1; i < Times.Length; i++)
        {
            if (time < Times[i])
            {
                return float.Lerp(Values[i - 1], Values[i], Ease.Evaluate((time - Times[i - 1]) / (Times[i] - Times[i - 1])));
            }
        }

        return Values[^1];
    }
}
