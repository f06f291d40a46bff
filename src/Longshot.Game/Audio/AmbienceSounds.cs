using Longshot.Engine.Audio.Synth;

namespace Longshot.Game.Audio;

/// <summary>
/// The two level ambiences as seamless loops: every part is periodic in the loop's length (the noise
/// repeats, gusts and cricket rhythms fit a whole number of times) and tails wrap over the seam.
/// </summary>
internal static class AmbienceSounds
{
    private const int Rate = SampleBuffer.DefaultSampleRate;
    private const float LoopSeconds = 12f;

    /// <summary>Day: wind in gusts with distant birds calling now and then.</summary>
    public static SampleBuffer Day(uint seed)
    {
        var noise = new NoiseSource(seed);
        var day = new SampleBuffer(LoopSeconds, isLoop: true);
        day.Mix(Wind(noise, baseCutoff: 260f, gustCutoff: 520f, whistle: 0.18f), 0f, 0.45f);

        var birds = new SampleBuffer(LoopSeconds, isLoop: true);
        float at = noise.Range(0.2f, 1f);
        while (at < LoopSeconds)
        {
            switch ((int)(noise.NextFloat() * 3f))
            {
                case 0:
                    Whistler(birds, noise, at);
                    break;
                case 1:
                    Chirper(birds, noise, at);
                    break;
                default:
                    Trill(birds, noise, at);
                    break;
            }

            at += noise.Range(0.9f, 2.2f);
        }

        // Far away: the top end is lost on the way.
        var distance = new OnePoleFilter(5500f, Rate);
        for (int i = 0; i < birds.Length; i++)
            birds.Data[i] = distance.Process(birds.Data[i]);
        birds.Normalize(1f);
        day.Mix(birds, 0f, 0.16f);

        day.Normalize(0.55f);
        day.RotateToZeroCrossing(0.05f);
        return day;
    }

    /// <summary>Night: a soft breeze, three crickets at their own rates and an owl far off.</summary>
    public static SampleBuffer Night(uint seed)
    {
        var noise = new NoiseSource(seed);
        var night = new SampleBuffer(LoopSeconds, isLoop: true);
        night.Mix(Wind(noise, baseCutoff: 180f, gustCutoff: 260f, whistle: 0.05f), 0f, 0.3f);

        var crickets = new SampleBuffer(LoopSeconds, isLoop: true);
        Cricket(crickets, noise, frequency: 4700f, chirps: 20, pulses: 3, level: 1f);
        Cricket(crickets, noise, frequency: 4150f, chirps: 17, pulses: 4, level: 0.7f);
        Cricket(crickets, noise, frequency: 5200f, chirps: 26, pulses: 2, level: 0.45f);
        crickets.Normalize(1f);
        night.Mix(crickets, 0f, 0.12f);

        var owl = new SampleBuffer(LoopSeconds, isLoop: true);
        float hoot = noise.Range(3f, 6f);
        Hoot(owl, hoot, 0.45f);
        Hoot(owl, hoot + 0.75f, 0.25f);
        Hoot(owl, hoot + 1.05f, 0.35f);
        owl.Normalize(1f);
        night.Mix(owl, 0f, 0.1f);

        night.Normalize(0.5f);
        night.RotateToZeroCrossing(0.05f);
        return night;
    }

    // Low-passed noise breathing in gusts, with a faint whistle riding on the strongest ones.
    private static SampleBuffer Wind(NoiseSource noise, float baseCutoff, float gustCutoff, float whistle)
    {
        var wind = new SampleBuffer(LoopSeconds, isLoop: true);
        int n = wind.Length;
        float[] white = noise.WhiteBlock(n);
        float p1 = noise.NextFloat(), p2 = noise.NextFloat(), p3 = noise.NextFloat();
        var body = default(BiquadFilter);
        var band = default(BiquadFilter);

        // Two passes over the repeating noise: the first only settles the filters, so the second
        // ends in exactly the state it started in and the seam does not click.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                float x = (float)i / n;
                float gust = 0.55f + 0.25f * MathF.Sin(MathF.Tau * (x + p1))
                    + 0.14f * MathF.Sin(MathF.Tau * (3 * x + p2))
                    + 0.06f * MathF.Sin(MathF.Tau * (7 * x + p3));
                if ((i & 63) == 0)
                {
                    body.SetLowPass(baseCutoff + gustCutoff * gust, 0.9f, Rate);
                    band.SetBandPass(500f + 450f * gust, 9f, Rate);
                }

                float sample = body.Process(white[i]) * gust + band.Process(white[i]) * whistle * gust * gust;
                if (pass == 1)
                    wind.Data[i] = sample;
            }
        }

        wind.Normalize(1f);
        return wind;
    }

    // Two or three long falling whistles with a little vibrato.
    private static void Whistler(SampleBuffer into, NoiseSource noise, float at)
    {
        int notes = 2 + (int)(noise.NextFloat() * 2f);
        float top = noise.Range(2800f, 3600f);
        for (int k = 0; k < notes; k++)
        {
            var tone = new Oscillator(Waveform.Sine);
            float start = at + k * 0.26f, length = noise.Range(0.14f, 0.2f), fall = noise.Range(300f, 700f);
            into.Render(start, length, t =>
                tone.Next(top - fall * t / length + 60f * MathF.Sin(MathF.Tau * 28f * t), Rate) * Envelope.Hump(t, length));
        }
    }

    // A run of quick rising chirps.
    private static void Chirper(SampleBuffer into, NoiseSource noise, float at)
    {
        int chirps = 3 + (int)(noise.NextFloat() * 4f);
        float low = noise.Range(3600f, 4400f);
        for (int k = 0; k < chirps; k++)
        {
            var tone = new Oscillator(Waveform.Sine);
            float length = noise.Range(0.04f, 0.06f);
            into.Render(at + k * 0.085f, length, t => tone.Next(low + 1400f * t / length, Rate) * Envelope.Hump(t, length) * 0.8f);
        }
    }

    // A fast warble on one pitch.
    private static void Trill(SampleBuffer into, NoiseSource noise, float at)
    {
        var tone = new Oscillator(Waveform.Sine);
        float pitch = noise.Range(4200f, 5000f), length = noise.Range(0.35f, 0.6f), rate = noise.Range(22f, 32f);
        into.Render(at, length, t =>
        {
            float warble = 0.5f + 0.5f * MathF.Sin(MathF.Tau * rate * t);
            return tone.Next(pitch + 250f * warble, Rate) * warble * Envelope.Hump(t, length) * 0.6f;
        });
    }

    // Chirps of a few short pulses repeating a whole number of times per loop, swelling and fading slowly.
    private static void Cricket(SampleBuffer into, NoiseSource noise, float frequency, int chirps, int pulses, float level)
    {
        float period = LoopSeconds / chirps, offset = noise.Range(0f, period), phase = noise.NextFloat();
        const float pulse = 0.014f, gap = 0.012f;
        for (int k = 0; k < chirps; k++)
        {
            float swell = 0.6f + 0.4f * MathF.Sin(MathF.Tau * ((float)k / chirps + phase));
            for (int p = 0; p < pulses; p++)
            {
                var tone = new Oscillator(Waveform.Sine);
                var overtone = new Oscillator(Waveform.Sine);
                into.Render(offset + k * period + p * (pulse + gap), pulse, t =>
                    (tone.Next(frequency, Rate) + 0.2f * overtone.Next(frequency * 2f, Rate)) * Envelope.Hump(t, pulse) * swell * level);
            }
        }
    }

    // A soft, slightly falling hoot.
    private static void Hoot(SampleBuffer into, float at, float length)
    {
        var tone = new Oscillator(Waveform.Sine);
        var air = new Oscillator(Waveform.Sine);
        into.Render(at, length, t =>
        {
            float shape = MathF.Pow(Envelope.Hump(t, length), 0.7f);
            float pitch = 390f - 40f * t / length;
            return (tone.Next(pitch, Rate) + 0.15f * air.Next(pitch * 2f, Rate)) * shape;
        });
    }
}
