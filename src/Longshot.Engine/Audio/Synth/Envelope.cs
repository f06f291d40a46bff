namespace Longshot.Engine.Audio.Synth;

/// <summary>Loudness shapes over time, t in seconds since the sound began.</summary>
public static class Envelope
{
    /// <summary>Exponential fall from 1, losing a factor e every 1/<paramref name="rate"/> seconds.</summary>
    public static float Decay(float t, float rate) => t < 0f ? 0f : MathF.Exp(-rate * t);

    /// <summary>A straight rise over <paramref name="attack"/> seconds, then an exponential fall.</summary>
    public static float AttackDecay(float t, float attack, float rate)
    {
        if (t < 0f)
            return 0f;
        if (t < attack)
            return t / attack;
        return MathF.Exp(-rate * (t - attack));
    }

    /// <summary>Attack, decay to the sustain level while held for <paramref name="held"/> seconds, then release.</summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float held)
    {
        if (t < 0f)
            return 0f;
        float level = t < attack ? t / attack
            : t < attack + decay ? 1f - (1f - sustain) * (t - attack) / decay
            : sustain;
        if (t <= held)
            return level;
        float atRelease = Adsr(held, attack, decay, sustain, release, held);
        return release <= 0f ? 0f : atRelease * MathF.Max(0f, 1f - (t - held) / release);
    }

    /// <summary>A smooth bump, sin² shaped, that rises from and falls back to 0 over <paramref name="length"/>.</summary>
    public static float Hump(float t, float length)
    {
        if (t <= 0f || t >= length)
            return 0f;
        float s = MathF.Sin(MathF.PI * t / length);
        return s * s;
    }
}
