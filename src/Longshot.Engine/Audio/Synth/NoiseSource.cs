namespace Longshot.Engine.Audio.Synth;

/// <summary>Seeded white noise and random numbers (xorshift): the same seed always makes the same sound.</summary>
public sealed class NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / (1 << 24));
    }

    /// <summary>White noise sample, uniform in [-1, 1).</summary>
    public float NextWhite() => NextFloat() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>A block of white noise; index it modulo its length for noise that repeats seamlessly.</summary>
    public float[] WhiteBlock(int length)
    {
        var block = new float[length];
        for (int i = 0; i < length; i++)
            block[i] = NextWhite();
        return block;
    }
}
