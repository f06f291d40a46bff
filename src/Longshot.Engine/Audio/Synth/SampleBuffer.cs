using System.Runtime.CompilerServices;
namespace Longshot.Engine.Audio.Synth;

/// <summary>
/// A mono buffer that sounds are mixed into before they become a clip. A looping buffer wraps what
/// is written past its end round to its start, so tails carry over the seam and the loop is seamless.
/// </summary>
public sealed class SampleBuffer
{
    public const int DefaultSampleRate = 44100;

    public SampleBuffer(float seconds, int sampleRate = DefaultSampleRate, bool isLoop = false)
    {
        if (seconds <= 0f || sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), "A buffer needs a positive length and rate.");
        SampleRate = sampleRate;
        IsLoop = isLoop;
        Data = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    public int SampleRate { get; }

    public bool IsLoop { get; }

    /// <summary>The samples themselves, for generators that run their own loop.</summary>
    public float[] Data { get; }

    public int Length => Data.Length;

    public float Seconds => (float)Data.Length / SampleRate;

    public int IndexAt(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Adds to one sample; past the end it wraps on a loop and is dropped otherwise.</summary>
    public void Add(int index, float value)
    {
        if (IsLoop)
        {
            index %= Data.Length;
            if (index < 0)
                index += Data.Length;
        }
        else if ((uint)index >= (uint)Data.Length)
        {
            return;
        }

        Data[index] += value;
    }

    /// <summary>Adds <paramref name="voice"/>(t) for t from 0 to <paramref name="seconds"/>, starting at <paramref name="atSeconds"/>.</summary>
    // Run for every sample of every sound as the game starts: compiled optimised from the first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(float atSeconds, float seconds, Func<float, float> voice)
    {
        int start = IndexAt(atSeconds);
        int count = (int)MathF.Round(seconds * SampleRate);
        float step = 1f / SampleRate;
        for (int i = 0; i < count; i++)
            Add(start + i, voice(i * step));
    }

    /// <summary>Adds another buffer's samples at a time offset, scaled.</summary>
    public void Mix(SampleBuffer other, float atSeconds, float gain = 1f)
    {
        int start = IndexAt(atSeconds);
        for (int i = 0; i < other.Length; i++)
            Add(start + i, other.Data[i] * gain);
    }

    public float Peak()
    {
        float peak = 0f;
        foreach (float sample in Data)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public void Normalize(float peak)
    {
        float current = Peak();
        if (current <= 0f)
            return;
        Scale(peak / current);
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < Data.Length; i++)
            Data[i] *= gain;
    }

    public void FadeIn(float seconds)
    {
        int count = Math.Min(Data.Length, IndexAt(seconds));
        for (int i = 0; i < count; i++)
            Data[i] *= (float)i / count;
    }

    public void FadeOut(float seconds)
    {
        int count = Math.Min(Data.Length, IndexAt(seconds));
        for (int i = 0; i < count; i++)
            Data[Data.Length - 1 - i] *= (float)i / count;
    }

    /// <summary>
    /// Turns a loop so that it begins at the quietest zero crossing within <paramref name="searchSeconds"/>
    /// of its start: both ends then sit next to zero and the seam stays continuous.
    /// </summary>
    public void RotateToZeroCrossing(float searchSeconds)
    {
        int n = Data.Length;
        int window = Math.Clamp(IndexAt(searchSeconds), 1, n);
        int best = 0;
        float bestScore = float.MaxValue;
        for (int i = 0; i < window; i++)
        {
            float before = Data[(i - 1 + n) % n], here = Data[i];
            if (before < 0f == here < 0f && here != 0f)
                continue;
            float score = MathF.Abs(before) + MathF.Abs(here);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        if (best == 0)
            return;
        var turned = new float[n];
        Array.Copy(Data, best, turned, 0, n - best);
        Array.Copy(Data, 0, turned, n - best, best);
        turned.CopyTo(Data, 0);
    }

    /// <summary>Makes a clip of a copy of the samples.</summary>
    public AudioClip ToClip(string name) => new(name, (float[])Data.Clone(), SampleRate);
}
