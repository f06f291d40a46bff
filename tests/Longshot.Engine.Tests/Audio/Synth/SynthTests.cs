/*
 * Checks the sound-making parts one by one with plain numbers instead of by ear. Oscillators and
 * filters are run sample by sample and judged by crossing count or peak level, envelopes and
 * buffers by exact values, and noise by its seed and spread. Low sample rates such as 1000 keep
 * buffer positions easy to work out by hand.
 */
using Longshot.Engine.Audio.Synth;

namespace Longshot.Engine.Tests.Audio.Synth;

public sealed class SynthTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void OscillatorRepeatsAtItsFrequencyWithinFullScale(Waveform waveform)
    {
        var oscillator = new Oscillator(waveform, 0.1);
        var samples = new float[Rate];
        for (int i = 0; i < Rate; i++)
            samples[i] = oscillator.Next(440f, Rate);

        // One second of sound was made, so the number of rising crossings is the frequency, give
        // or take two at the edges.
        Assert.InRange(CountRisingCrossings(samples), 438, 442);
        Assert.All(samples, s => Assert.InRange(s, -1.1f, 1.1f));
    }

    /// <summary>
    /// Twelve notes make an octave, so 57 lies one octave under 69 and has half its frequency.
    /// </summary>
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(57, 220f)]
    [InlineData(60, 261.63f)]
    public void NoteNumbersGiveConcertPitch(int note, float hertz) => Assert.Equal(hertz, Oscillator.NoteFrequency(note), 0.01f);

    [Theory]
    [InlineData("low", 100f, true)]
    [InlineData("low", 8000f, false)]
    [InlineData("high", 100f, false)]
    [InlineData("high", 8000f, true)]
    [InlineData("band", 1000f, true)]
    [InlineData("band", 150f, false)]
    [InlineData("band", 7000f, false)]
    [InlineData("onepole-low", 50f, true)]
    [InlineData("onepole-low", 10000f, false)]
    [InlineData("onepole-high", 10000f, true)]
    public void FiltersPassTheirBandAndCutTheRest(string kind, float tone, bool passes)
    {
        // For the one-pole kinds the last arm builds a band-pass that is never run; the choice is
        // made again inside the loop.
        var biquad = kind switch
        {
            "low" => BiquadFilter.LowPass(1000f, 0.707f, Rate),
            "high" => BiquadFilter.HighPass(1000f, 0.707f, Rate),
            _ => BiquadFilter.BandPass(1000f, 2f, Rate),
        };
        var onePole = new OnePoleFilter(1000f, Rate, isHighPass: kind == "onepole-high");
        var oscillator = new Oscillator(Waveform.Sine);
        float peak = 0f;
        for (int i = 0; i < Rate / 4; i++)
        {
            float input = oscillator.Next(tone, Rate);
            float output = kind.StartsWith("onepole", StringComparison.Ordinal) ? onePole.Process(input) : biquad.Process(input);
            // The first half of the run is left out, so the filter's settling does not count
            // towards the peak.
            if (i > Rate / 8)
                peak = MathF.Max(peak, MathF.Abs(output));
        }

        if (passes)
            Assert.InRange(peak, 0.85f, 1.1f);
        else
            Assert.InRange(peak, 0f, 0.2f);
    }

    /// <summary>
    /// The peak comes at 0.1 s; at 0.2 s the decay is half done, between 1 and 0.5, so 0.75.
    /// Release starts at 0.9 s and takes 0.4 s: at 1.1 s half of 0.5 is left, and after 1.3 s
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(1.1f, 0.25f)]
    [InlineData(1.5f, 0f)]
    public void AdsrRisesFallsHoldsAndReleases(float t, float level) =>
        Assert.Equal(level, Envelope.Adsr(t, attack: 0.1f, decay: 0.2f, sustain: 0.5f, release: 0.4f, held: 0.9f), 3);

    [Fact]
    public void LoopBufferWrapsWhatRunsPastItsEndAndAPlainOneDropsIt()
    {
        var loop = new SampleBuffer(0.01f, 1000, isLoop: true);
        var plain = new SampleBuffer(0.01f, 1000);
        foreach (var buffer in new[] { loop, plain })
            buffer.Render(0.008f, 0.004f, _ => 1f);

        Assert.Equal([1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f], loop.Data);
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f], plain.Data);
    }

    [Fact]
    public void RotatingToAZeroCrossingKeepsTheLoopAndPutsBothEndsAtTheCrossing()
    {
        var loop = new SampleBuffer(0.1f, 1000, isLoop: true);
        var oscillator = new Oscillator(Waveform.Sine, 0.2);
        // 50 Hz at this rate is 20 samples a cycle, so the 100 samples hold five whole cycles and
        // the loop has no seam.
        for (int i = 0; i < loop.Length; i++)
            loop.Data[i] = oscillator.Next(50f, 1000);
        // A copy is needed because the rotation changes the buffer's own data.
        var before = (float[])loop.Data.Clone();

        loop.RotateToZeroCrossing(0.02f);

        Assert.InRange(MathF.Abs(loop.Data[0]), 0f, 0.01f);
        // One step of this sine is at most about 0.31, so a neighbour of the crossing stays under
        // 0.33.
        Assert.InRange(MathF.Abs(loop.Data[^1]), 0f, 0.33f);
        // Comparisons bind tighter than !=, so this demands that the two ends have opposite signs.
        Assert.True(loop.Data[0] >= 0f != loop.Data[^1] >= 0f);
        // Finds how far the data moved, then checks each sample against that single shift, so
        // nothing was lost or altered.
        int shift = Array.IndexOf(before, loop.Data[0]);
        for (int i = 0; i < before.Length; i++)
            Assert.Equal(before[(i + shift) % before.Length], loop.Data[i]);
    }

    [Fact]
    public void NoiseIsSeededAndFillsItsRange()
    {
        var first = new NoiseSource(7).WhiteBlock(10_000);
        var again = new NoiseSource(7).WhiteBlock(10_000);
        var other = new NoiseSource(8).WhiteBlock(10_000);

        // Equal seeds must repeat the block exactly, and a neighbouring seed must not.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.InRange(first.Min(), -1f, -0.99f);
        Assert.InRange(first.Max(), 0.99f, 1f);
        Assert.InRange(first.Average(), -0.03f, 0.03f);
    }

    private static int CountRisingCrossings(float[] samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // A sample of exactly zero counts as already risen, so a crossing that lands on it is
            // counted once.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
                count++;
        }

        return count;
    }
}
