/*
 * Renders the background music into one looping sample buffer of 4 bars × 2.4 s = 9.6 s. Build
 * walks the bars in order and has each voice method mix its notes into the shared buffer at the
 * bar's start time. The voices pass a per-sample function of the note's own time to Render, with
 * new oscillators and filters for each note, as these carry state from sample to sample. The drums
 * also draw on one noise source across all bars, so the order of drum calls affects the result for
 * a given seed.
 */
using Longshot.Engine.Audio.Synth;

namespace Longshot.Game.Audio;

/// <summary>
/// Four bars at 100 beats a minute: warm pad chords (A minor, F, C, G), a plucked arpeggio, a round
/// bass line and a light kit. The loop buffer wraps every release tail into the first bar.
/// </summary>
internal static class MusicLoop
{
    private const int Rate = SampleBuffer.DefaultSampleRate;
    private const float Beat = 0.6f;
    private const float Bar = 4 * Beat;

    /// <summary>
    /// Each row needs at least three notes, since the arpeggio indexes 0 to 2. The inversions keep
    /// each voice within two semitones of the next chord, also from the last row back to the first.
    /// </summary>
    private static readonly int[][] Chords =
    [
        [57, 60, 64],
        [57, 60, 65],
        [55, 60, 64],
        [55, 59, 62],
    ];

    /// <summary>
    /// Read with the same index as Chords, so both need the same length.
    /// </summary>
    private static readonly int[] Roots = [45, 41, 48, 43];

    public static SampleBuffer Build(uint seed)
    {
        var noise = new NoiseSource(seed);
        var music = new SampleBuffer(Chords.Length * Bar, isLoop: true);
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            float start = bar * Bar;
            foreach (int note in Chords[bar])
                Pad(music, start, note);
            Arpeggio(music, start, Chords[bar]);
            Bass(music, start, Roots[bar]);
            Drums(music, noise, start, isLastBar: bar == Chords.Length - 1);
        }

        // Levels are set only after every voice is in, so the factors inside the voices decide
        // balance, not final loudness.
        music.Normalize(0.8f);
        music.RotateToZeroCrossing(0.01f);
        return music;
    }

    // Two saws a few cents apart, softened, swelling in and releasing into the next chord.
    private static void Pad(SampleBuffer into, float at, int note)
    {
        float frequency = Oscillator.NoteFrequency(note);
        // For a 220 Hz note the pair sounds at about 219.1 and 220.8 Hz, which beats slowly, under
        // twice a second.
        foreach (float cents in new[] { -7f, 6f })
        {
            var saw = new Oscillator(Waveform.Saw, cents > 0 ? 0.37 : 0);
            var warmth = new OnePoleFilter(1100f, Rate);
            float detuned = frequency * MathF.Pow(2f, cents / 1200f);
            // The note is held 2.35 s and released over 0.7 s, ending at 3.05 s, inside the 3.1 s
            // rendered.
            into.Render(at, Bar + 0.7f, t =>
                warmth.Process(saw.Next(detuned, Rate)) * Envelope.Adsr(t, 0.3f, 0.6f, 0.7f, 0.7f, Bar - 0.05f) * 0.07f);
        }
    }

    // Eighth notes over the chord an octave up, like a muted harp.
    private static void Arpeggio(SampleBuffer into, float at, int[] chord)
    {
        int[] order = [0, 1, 2, 1, 0, 2, 1, 2];
        for (int step = 0; step < order.Length; step++)
        {
            float frequency = Oscillator.NoteFrequency(chord[order[step]] + 12);
            var tone = new Oscillator(Waveform.Triangle);
            var shimmer = new Oscillator(Waveform.Sine);
            float accent = step % 2 == 0 ? 1f : 0.75f;
            into.Render(at + step * Beat / 2f, 0.9f, t =>
                (tone.Next(frequency, Rate) + 0.3f * shimmer.Next(frequency * 2f, Rate)) * Envelope.AttackDecay(t, 0.004f, 6f) * 0.06f * accent);
        }
    }

    private static void Bass(SampleBuffer into, float at, int root)
    {
        (float Beat, float Length)[] pattern = [(0f, 1.3f), (1.5f, 0.4f), (2f, 1.3f), (3.5f, 0.4f)];
        float frequency = Oscillator.NoteFrequency(root);
        foreach (var (beat, length) in pattern)
        {
            var body = new Oscillator(Waveform.Sine);
            var edge = new Oscillator(Waveform.Triangle);
            // Pattern values are in beats: 1.3 becomes 0.78 s, and with the 0.12 s tail ends at
            // 0.9 s, just as the note on beat 1.5 starts.
            float held = length * Beat;
            into.Render(at + beat * Beat, held + 0.12f, t =>
                (body.Next(frequency, Rate) + 0.3f * edge.Next(frequency * 2f, Rate)) * Envelope.Adsr(t, 0.006f, 0.2f, 0.6f, 0.1f, held) * 0.3f);
        }
    }

    private static void Drums(SampleBuffer into, NoiseSource noise, float at, bool isLastBar)
    {
        // The extra kick, half a beat after the third, leads back into the first bar.
        float[] kicks = isLastBar ? [0f, 2f, 2.5f] : [0f, 2f];
        foreach (float beat in kicks)
        {
            var kick = new Oscillator(Waveform.Sine);
            into.Render(at + beat * Beat, 0.35f, t => kick.Next(45f + 90f * Envelope.Decay(t, 35f), Rate) * Envelope.AttackDecay(t, 0.002f, 9f) * 0.55f);
        }

        foreach (float beat in new[] { 1f, 3f })
        {
            var snap = new OnePoleFilter(1200f, Rate, isHighPass: true);
            var body = new Oscillator(Waveform.Sine);
            into.Render(at + beat * Beat, 0.25f, t =>
                snap.Process(noise.NextWhite()) * Envelope.AttackDecay(t, 0.001f, 20f) * 0.22f
                + body.Next(185f, Rate) * Envelope.AttackDecay(t, 0.001f, 25f) * 0.15f);
        }

        for (int step = 0; step < 8; step++)
        {
            var hat = new OnePoleFilter(7000f, Rate, isHighPass: true);
            float level = step % 2 == 1 ? 0.07f : 0.045f;
            into.Render(at + step * Beat / 2f, 0.06f, t => hat.Process(noise.NextWhite()) * Envelope.AttackDecay(t, 0.001f, 70f) * level);
        }
    }
}
