namespace Longshot.Engine.Audio.Synth;

/// <summary>The shape an <see cref="Oscillator"/> repeats.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
