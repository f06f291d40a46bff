namespace Longshot.Engine.Audio.Synth;

/// <summary>The gentlest filter (6 dB per octave): dulls or thins a sound; the cutoff may move per sample.</summary>
public struct OnePoleFilter
{
    private float _low;

    public OnePoleFilter(float cutoff, int sampleRate, bool isHighPass = false)
    {
        IsHighPass = isHighPass;
        Coefficient = CoefficientFor(cutoff, sampleRate);
    }

    public bool IsHighPass { get; }

    public float Coefficient { get; private set; }

    public void SetCutoff(float cutoff, int sampleRate) => Coefficient = CoefficientFor(cutoff, sampleRate);

    public float Process(float input)
    {
        _low += Coefficient * (input - _low);
        return IsHighPass ? input - _low : _low;
    }

    private static float CoefficientFor(float cutoff, int sampleRate) =>
        1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoff, 1f, sampleRate * 0.49f) / sampleRate);
}
