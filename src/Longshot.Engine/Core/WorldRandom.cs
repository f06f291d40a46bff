namespace Longshot.Engine;

/// <summary>
/// The world's randomness: one stream per system, each seeded from the world's seed and the stream's
/// name, so a system's rolls do not shift when another system rolls more or less.
/// </summary>
public sealed class WorldRandom
{
    private readonly Dictionary<string, Random> _streams = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    public WorldRandom(int seed) => Seed = seed;

    /// <summary>The world's seed; setting it starts every stream afresh from the new seed.</summary>
    public int Seed
    {
        get;
        set
        {
            lock (_lock)
            {
                field = value;
                _streams.Clear();
            }
        }
    }

    /// <summary>The named stream of the current world (<see cref="World.Current"/>).</summary>
    public static Random Of(string stream) =>
        (World.Current ?? throw new InvalidOperationException($"The random stream '{stream}' needs a world.")).Random.Stream(stream);

    /// <summary>The named stream, made on first use.</summary>
    public Random Stream(string name)
    {
        lock (_lock)
        {
            if (!_streams.TryGetValue(name, out var stream))
            {
                stream = new Random(MixSeed(Seed, name));
                _streams[name] = stream;
            }

            return stream;
        }
    }

    /// <summary>Restarts one stream from its own seed, as a test does to fix one system's rolls.</summary>
    public void SeedStream(string name, int seed)
    {
        lock (_lock)
            _streams[name] = new Random(seed);
    }

    /// <summary>Puts a stream of the caller's making in place of the named one.</summary>
    public void SetStream(string name, Random stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        lock (_lock)
            _streams[name] = stream;
    }

    // FNV-1a over the name: string.GetHashCode changes from run to run, which would unseed the stream.
    private static int MixSeed(int seed, string name)
    {
        uint hash = 2166136261u ^ (uint)seed;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }

        return (int)hash;
    }
}
