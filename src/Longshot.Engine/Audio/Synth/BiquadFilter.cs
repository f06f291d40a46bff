/*
 * Filters a stream one sample at a time, computing each output from the current input and the last
 * two inputs and outputs. The public setters derive coefficients through Prepare and Set without
 * touching that history, so a filter can be retuned mid-stream. A copy of this struct carries its
 * own history, so call Process on one variable throughout.
 */
namespace Longshot.Engine.Audio.Synth;

/// <summary>A two-pole filter (12 dB per octave) for low, high and band pass with resonance.</summary>
public struct BiquadFilter
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static BiquadFilter LowPass(float cutoff, float q, int sampleRate)
    {
        var filter = default(BiquadFilter);
        filter.SetLowPass(cutoff, q, sampleRate);
        return filter;
    }

    public static BiquadFilter HighPass(float cutoff, float q, int sampleRate)
    {
        var filter = default(BiquadFilter);
        filter.SetHighPass(cutoff, q, sampleRate);
        return filter;
    }

    public static BiquadFilter BandPass(float centre, float q, int sampleRate)
    {
        var filter = default(BiquadFilter);
        filter.SetBandPass(centre, q, sampleRate);
        return filter;
    }

    public void SetLowPass(float cutoff, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(cutoff, q, sampleRate);
        // At 0 Hz the gain is the b sum over the a sum, (2 - 2cos) / (2 - 2cos) = 1, so lows pass
        // unchanged.
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(float cutoff, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(cutoff, q, sampleRate);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band pass with 0 dB at the centre.</summary>
    public void SetBandPass(float centre, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(centre, q, sampleRate);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float input)
    {
        float output = _b0 * input + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // Older values shift first; otherwise the previous sample would be overwritten before
        // being saved.
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = output;
        return output;
    }

    private static (float Cos, float Alpha) Prepare(float frequency, float q, int sampleRate)
    {
        // Staying below half the sample rate keeps sin(w), and so alpha, positive: at 48000 Hz the
        // ceiling is 23520 Hz.
        float w = MathF.Tau * Math.Clamp(frequency, 1f, sampleRate * 0.49f) / sampleRate;
        // The floor on q prevents division by zero and caps alpha at 10 sin(w).
        return (MathF.Cos(w), MathF.Sin(w) / (2f * MathF.Max(0.05f, q)));
    }

    private void Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        // Dividing by a0, which is 1 + alpha, spares Process a division per sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
