/*
 * Checks generated sound clips as raw sample arrays: loudness, loop seams, length, repeatability
 * by seed, pitch and energy over time, and a trip through a WAV file. The tests measure the shared
 * bank, and the two theories receive clip names, which Named turns back into clips.
 * CrossingsPerSecond and Energy take windows in seconds, so a test compares one part of a clip
 * with another part and needs no stored reference audio.
 */
using Longshot.Engine.Audio;
using Longshot.Game.Audio;

namespace Longshot.Game.Tests.Audio;

public sealed class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    public static TheoryData<string> ClipNames => new(SoundBank.Shared.All.Select(c => c.Name));

    public static TheoryData<string> LoopNames => new(SoundBank.Shared.Loops.Select(c => c.Name));

    /// <summary>
    /// Single throws on a missing or repeated name, so names have to be unique within the bank.
    /// </summary>
    private static AudioClip Named(string name) => Bank.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void EveryClipIsAudibleFiniteAndWithinFullScale(string name)
    {
        var samples = Named(name).Samples;
        double energy = 0;
        foreach (float sample in samples)
        {
            Assert.True(float.IsFinite(sample), $"{name} holds a sample that is not a number");
            Assert.InRange(sample, -1f, 1f);
            energy += sample * sample;
        }

        // Root mean square over the whole clip, so one loud click in a long silence does not count
        // as audible.
        Assert.True(Math.Sqrt(energy / samples.Length) > 0.02, $"{name} is close to silent");
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void LoopsMeetAtZeroWithoutAJumpAtTheSeam(string name)
    {
        var samples = Named(name).Samples;
        double meanStep = 0;
        for (int i = 1; i < samples.Length; i++)
            meanStep += MathF.Abs(samples[i] - samples[i - 1]);
        // There is one step fewer than there are samples. The mean step scales the seam limit to
        // the clip itself: with a mean of 0.002 the two ends may differ by 0.006.
        meanStep /= samples.Length - 1;

        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= 3 * meanStep, $"{name} jumps at its seam");
        Assert.True(Named(name).Length >= 8f, $"{name} is too short to loop without being noticed");
    }

    [Fact]
    public void OneShotsAreShortAndStartFromQuiet()
    {
        // A one-shot is whatever the bank does not list among its loops, so a loop left out of
        // that list would fail the length limit here.
        foreach (var clip in Bank.All.Except(Bank.Loops))
        {
            Assert.InRange(clip.Length, 0.02f, 3.5f);
            Assert.InRange(MathF.Abs(clip.Samples[0]), 0f, 0.05f);
        }
    }

    [Fact]
    public void SameSeedMakesTheSameSoundsAndAnotherSeedOthers()
    {
        var again = new SoundBank();
        var other = new SoundBank(seed: 2);

        Assert.True(again.Gunshot.Samples.SequenceEqual(Bank.Gunshot.Samples));
        Assert.True(again.Music.Samples.SequenceEqual(Bank.Music.Samples));
        Assert.False(other.Gunshot.Samples.SequenceEqual(Bank.Gunshot.Samples));
        Assert.False(other.AmbienceDay.Samples.SequenceEqual(Bank.AmbienceDay.Samples));
    }

    [Fact]
    public void FlyByDropsInPitchAsTheBulletPasses()
    {
        var clip = Bank.BulletFlyBy;
        // Both windows last 0.2 s. Zero crossings stand in for pitch: a pure 400 Hz tone crosses
        // about 800 times a second.
        double approaching = CrossingsPerSecond(clip, 0.25f, 0.45f);
        double leaving = CrossingsPerSecond(clip, 0.65f, 0.85f);

        Assert.True(approaching > 1.5 * leaving, $"approaching {approaching:0} vs leaving {leaving:0} crossings a second");
    }

    [Fact]
    public void GunshotPutsItsEnergyUpFrontAndRingsOut()
    {
        var clip = Bank.Gunshot;
        double first = Energy(clip, 0f, 0.2f), tail = Energy(clip, 0.5f, 1.5f);

        // Energy is a sum, not an average, so the first 0.2 s must outweigh a tail window five
        // times as long.
        Assert.True(first > 4 * tail);
        Assert.True(tail > 0.001 * first, "the shot has no tail");
    }

    [Fact]
    public void EveryClipSurvivesAWavRoundTrip()
    {
        string folder = Path.Combine(Path.GetTempPath(), "longshot-sounds");
        Directory.CreateDirectory(folder);
        foreach (var clip in Bank.All)
        {
            string path = Path.Combine(folder, clip.Name + ".wav");
            WavFile.Write(clip, path);

            var read = WavFile.Decode(clip.Name, File.ReadAllBytes(path));

            Assert.Equal(clip.SampleRate, read.SampleRate);
            Assert.Equal(clip.FrameCount, read.FrameCount);
            for (int i = 0; i < clip.FrameCount; i += 97)
                Assert.Equal(clip.Samples[i], read.Samples[i], 1e-4f);
        }
    }

    private static double CrossingsPerSecond(AudioClip clip, float from, float to)
    {
        int start = (int)(from * clip.SampleRate), end = (int)(to * clip.SampleRate), crossings = 0;
        for (int i = start + 1; i < end; i++)
        {
            // Zero counts as not negative: -0.1, 0, 0.1 is one crossing, and 0.1, 0, 0.1 is none.
            if (clip.Samples[i - 1] < 0f != clip.Samples[i] < 0f)
                crossings++;
        }

        return crossings / (to - from);
    }

    private static double Energy(AudioClip clip, float from, float to)
    {
        double sum = 0;
        // Nothing clamps the window to the array, so it has to lie inside the clip.
        for (int i = (int)(from * clip.SampleRate); i < (int)(to * clip.SampleRate); i++)
            sum += clip.Samples[i] * clip.Samples[i];
        return sum;
    }
}
