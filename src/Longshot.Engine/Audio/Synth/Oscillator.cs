using System.Runtime.CompilerServices;
namespace Longshot.Engine.Audio.Synth;

/// <summary>
/// A periodic tone whose frequency may change every sample (sweeps, vibrato, doppler). Saw and square
/// are band-limited at their jumps so high notes do not fold back into harsh tones.
/// </summary>
public struct Oscillator
{
    private double _phase;

    public Oscillator(Waveform waveform, double phase = 0)
    {
        Waveform = waveform;
        _phase = phase - Math.Floor(phase);
    }

    public Waveform Waveform { get; }

    /// <summary>Position in the cycle, 0 to 1.</summary>
    public readonly double Phase => _phase;

    /// <summary>Frequency in Hz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float NoteFrequency(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    /// <summary>The current sample, then one step along at <paramref name="frequency"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(float frequency, int sampleRate)
    {
        double step = Math.Abs(frequency) / sampleRate;
        float value = Waveform switch
        {
            Waveform.Sine => MathF.Sin((float)(_phase * Math.Tau)),
            Waveform.Triangle => 1f - 4f * MathF.Abs((float)_phase - 0.5f),
            Waveform.Saw => (float)(2 * _phase - 1 - PolyBlep(_phase, step)),
            _ => (float)((_phase < 0.5 ? 1 : -1) + PolyBlep(_phase, step) - PolyBlep((_phase + 0.5) % 1, step)),
        };
        _phase += step;
        _phase -= Math.Floor(_phase);
        return value;
    }

    // Smooths the jump of a saw or square over the sample on either side of it.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
