namespace Server;

/// <summary>
/// Draws from a source one call at a time. Different players' turns run at once and share the server's source, which
/// need not be safe on many threads: a seeded one, as tests give, breaks when two threads draw together.
/// </summary>
internal sealed class SerialRandom(Random source) : Random
{
    private readonly Lock gate = new();

    /// <summary>The source itself when it is already safe on any thread.</summary>
    public static Random Over(Random source) => ReferenceEquals(source, Shared) || source is SerialRandom ? source : new SerialRandom(source);

    public override int Next()
    {
        lock (gate)
        {
            return source.Next();
        }
    }

    public override int Next(int maxValue)
    {
        lock (gate)
        {
            return source.Next(maxValue);
        }
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (gate)
        {
            return source.Next(minValue, maxValue);
        }
    }

    public override long NextInt64()
    {
        lock (gate)
        {
            return source.NextInt64();
        }
    }

    public override long NextInt64(long maxValue)
    {
        lock (gate)
        {
            return source.NextInt64(maxValue);
        }
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (gate)
        {
            return source.NextInt64(minValue, maxValue);
        }
    }

    public override double NextDouble()
    {
        lock (gate)
        {
            return source.NextDouble();
        }
    }

    public override float NextSingle()
    {
        lock (gate)
        {
            return source.NextSingle();
        }
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (gate)
        {
            source.NextBytes(buffer);
        }
    }

    public override void NextBytes(Span<byte> buffer)
    {
        lock (gate)
        {
            source.NextBytes(buffer);
        }
    }

    protected override double Sample() => NextDouble();
}
