using Longshot.Engine.Audio.Synth;

namespace Longshot.Game.Audio;

/// <summary>The short sounds of the rifle, the bullets, explosions and the menus, made from noise and tones.</summary>
internal static class EffectSounds
{
    private const int Rate = SampleBuffer.DefaultSampleRate;

    /// <summary>A sharp supersonic crack, a low boom and the report rolling back off the hills.</summary>
    public static SampleBuffer Gunshot(uint seed)
    {
        var noise = new NoiseSource(seed);
        var shot = new SampleBuffer(1.6f);

        var crackFilter = new OnePoleFilter(1800f, Rate, isHighPass: true);
        shot.Render(0f, 0.12f, t => crackFilter.Process(noise.NextWhite()) * Envelope.AttackDecay(t, 0.0004f, 55f) * 1.1f);

        var bodyFilter = BiquadFilter.LowPass(1400f, 0.8f, Rate);
        shot.Render(0f, 0.6f, t => bodyFilter.Process(noise.NextWhite()) * Envelope.AttackDecay(t, 0.001f, 10f) * 0.8f);

        var boom = new Oscillator(Waveform.Sine);
        shot.Render(0f, 0.5f, t => boom.Next(48f + 60f * Envelope.Decay(t, 25f), Rate) * Envelope.AttackDecay(t, 0.002f, 11f) * 0.9f);

        // The valley's answer: a dull wash that swells a little and dies away slowly.
        var tailFilter = BiquadFilter.LowPass(520f, 0.7f, Rate);
        shot.Render(0.02f, 1.55f, t => tailFilter.Process(noise.NextWhite()) * MathF.Min(1f, t / 0.08f) * Envelope.Decay(t, 2.8f) * 2.2f);

        var echoFilter = BiquadFilter.LowPass(900f, 0.7f, Rate);
        shot.Render(0.34f, 0.5f, t => echoFilter.Process(noise.NextWhite()) * Envelope.AttackDecay(t, 0.004f, 14f) * 0.22f);

        shot.Normalize(0.95f);
        shot.FadeOut(0.08f);
        return shot;
    }

    /// <summary>The bolt worked: lifted and drawn back with a click, then run home and locked with a heavier one.</summary>
    public static SampleBuffer BoltAction(uint seed)
    {
        var noise = new NoiseSource(seed);
        var bolt = new SampleBuffer(0.6f);
        MetalClick(bolt, noise, 0.01f, pitch: 1.15f, gain: 0.8f, weight: 0.3f);
        Slide(bolt, noise, 0.05f, 0.16f, 3200f, 2600f, 0.12f);
        Slide(bolt, noise, 0.26f, 0.1f, 2400f, 3000f, 0.1f);
        MetalClick(bolt, noise, 0.36f, pitch: 0.85f, gain: 1f, weight: 0.7f);
        bolt.Normalize(0.85f);
        bolt.FadeOut(0.03f);
        return bolt;
    }

    /// <summary>A fresh magazine: release click, the empty one slides out, the new one seats, the bolt closes.</summary>
    public static SampleBuffer Reload(uint seed)
    {
        var noise = new NoiseSource(seed);
        var reload = new SampleBuffer(1.35f);
        MetalClick(reload, noise, 0.03f, pitch: 1.3f, gain: 0.6f, weight: 0.2f);
        Slide(reload, noise, 0.1f, 0.28f, 2100f, 1300f, 0.2f);
        MetalClick(reload, noise, 0.62f, pitch: 0.6f, gain: 1f, weight: 1f);
        MetalClick(reload, noise, 0.67f, pitch: 1f, gain: 0.5f, weight: 0.2f);
        Slide(reload, noise, 0.82f, 0.16f, 2600f, 3400f, 0.14f);
        MetalClick(reload, noise, 1.02f, pitch: 0.9f, gain: 0.9f, weight: 0.6f);
        reload.Normalize(0.85f);
        reload.FadeOut(0.04f);
        return reload;
    }

    /// <summary>A short, soft tick for buttons.</summary>
    public static SampleBuffer UiClick(uint seed)
    {
        var noise = new NoiseSource(seed);
        var click = new SampleBuffer(0.045f);
        var tone = new Oscillator(Waveform.Sine);
        var tick = new OnePoleFilter(3000f, Rate, isHighPass: true);
        click.Render(0f, 0.045f, t =>
            tone.Next(2200f, Rate) * Envelope.AttackDecay(t, 0.0005f, 420f) * 0.8f
            + tick.Process(noise.NextWhite()) * Envelope.AttackDecay(t, 0.0003f, 1800f) * 0.3f);
        click.Normalize(0.6f);
        click.FadeOut(0.005f);
        return click;
    }

    /// <summary>Night or thermal optics powering up: a rising electronic whine over a faint buzz, ending in a blip.</summary>
    public static SampleBuffer VisionSwitch(uint seed)
    {
        var noise = new NoiseSource(seed);
        var vision = new SampleBuffer(0.6f);
        var whine = new Oscillator(Waveform.Sine);
        vision.Render(0f, 0.5f, t =>
        {
            float rise = t / 0.5f;
            return whine.Next(500f + 2500f * rise * rise, Rate) * Envelope.Adsr(t, 0.03f, 0.1f, 0.7f, 0.15f, 0.35f) * 0.5f;
        });

        var buzz = new Oscillator(Waveform.Square);
        var soften = new OnePoleFilter(2500f, Rate);
        vision.Render(0f, 0.5f, t => soften.Process(buzz.Next(120f, Rate)) * Envelope.Hump(t, 0.5f) * 0.12f);

        var hiss = new OnePoleFilter(4000f, Rate, isHighPass: true);
        vision.Render(0f, 0.5f, t => hiss.Process(noise.NextWhite()) * Envelope.Hump(t, 0.5f) * 0.05f);

        var blip = new Oscillator(Waveform.Sine);
        vision.Render(0.46f, 0.14f, t => blip.Next(3200f, Rate) * Envelope.AttackDecay(t, 0.002f, 45f) * 0.4f);

        vision.Normalize(0.7f);
        vision.FadeOut(0.02f);
        return vision;
    }

    /// <summary>A blast of noise over a deep falling boom, then rumble and scattered debris.</summary>
    public static SampleBuffer Explosion(uint seed)
    {
        var noise = new NoiseSource(seed);
        var blast = new SampleBuffer(3.2f);

        var burstFilter = BiquadFilter.LowPass(5000f, 0.7f, Rate);
        blast.Render(0f, 0.4f, t => burstFilter.Process(noise.NextWhite()) * Envelope.AttackDecay(t, 0.002f, 14f) * 0.9f);

        var boom = new Oscillator(Waveform.Sine);
        blast.Render(0f, 1.6f, t => boom.Next(26f + 50f * Envelope.Decay(t, 6f), Rate) * Envelope.AttackDecay(t, 0.004f, 3.2f) * 1f);

        var rumble = BiquadFilter.LowPass(260f, 0.9f, Rate);
        var rumbleSweep = 0;
        blast.Render(0f, 3.2f, t =>
        {
            if ((rumbleSweep++ & 63) == 0)
                rumble.SetLowPass(140f + 500f * Envelope.Decay(t, 2.5f), 0.9f, Rate);
            return rumble.Process(noise.NextWhite()) * Envelope.AttackDecay(t, 0.02f, 1.25f) * 1.3f;
        });

        // Debris: sparse crackles, thick at first and thinning out.
        var crackle = new OnePoleFilter(1500f, Rate, isHighPass: true);
        blast.Render(0.05f, 2.2f, t =>
        {
            float density = 0.004f * Envelope.Decay(t, 1.6f);
            float impulse = noise.NextFloat() < density ? noise.NextWhite() : 0f;
            return crackle.Process(impulse) * 0.8f;
        });

        blast.Normalize(0.95f);
        blast.FadeOut(0.3f);
        return blast;
    }

    /// <summary>A bullet striking: a dull thud with a short smack on top.</summary>
    public static SampleBuffer BulletImpact(uint seed)
    {
        var noise = new NoiseSource(seed);
        var hit = new SampleBuffer(0.35f);
        var thud = new Oscillator(Waveform.Sine);
        hit.Render(0f, 0.35f, t => thud.Next(60f + 90f * Envelope.Decay(t, 30f), Rate) * Envelope.AttackDecay(t, 0.001f, 18f));
        var body = BiquadFilter.LowPass(700f, 0.8f, Rate);
        hit.Render(0f, 0.2f, t => body.Process(noise.NextWhite()) * Envelope.AttackDecay(t, 0.001f, 30f) * 0.9f);
        var smack = new OnePoleFilter(2500f, Rate, isHighPass: true);
        hit.Render(0f, 0.03f, t => smack.Process(noise.NextWhite()) * Envelope.AttackDecay(t, 0.0005f, 220f) * 0.5f);
        hit.Normalize(0.9f);
        hit.FadeOut(0.04f);
        return hit;
    }

    /// <summary>
    /// A round passing close by: a whoosh and a whine whose pitch falls as it goes past, from the
    /// doppler shift of a source flying straight past the ear.
    /// </summary>
    public static SampleBuffer BulletFlyBy(uint seed)
    {
        const float speed = 170f, closest = 3f, passAt = 0.55f, soundSpeed = 343f;
        var noise = new NoiseSource(seed);
        var pass = new SampleBuffer(1.2f);
        var whoosh = default(BiquadFilter);
        var whine = new Oscillator(Waveform.Triangle);
        int sample = 0;
        pass.Render(0f, 1.2f, t =>
        {
            float along = speed * (t - passAt);
            float distance = MathF.Sqrt(along * along + closest * closest);
            float approach = speed * along / distance;
            float shift = soundSpeed / (soundSpeed + approach);
            float loudness = MathF.Pow(closest / distance, 1.4f);
            if ((sample++ & 31) == 0)
                whoosh.SetBandPass(1100f * shift, 1.3f, Rate);
            return (whoosh.Process(noise.NextWhite()) * 1.2f + whine.Next(780f * shift, Rate) * 0.25f) * loudness;
        });
        pass.Normalize(0.9f);
        pass.FadeIn(0.05f);
        pass.FadeOut(0.1f);
        return pass;
    }

    // Struck steel: a few inharmonic partials that ring briefly over a tick of noise and a low knock.
    private static void MetalClick(SampleBuffer into, NoiseSource noise, float at, float pitch, float gain, float weight)
    {
        float[] partials = [1f, 1.47f, 2.09f, 2.56f, 3.31f];
        float baseFrequency = 2300f * pitch;
        for (int p = 0; p < partials.Length; p++)
        {
            var ring = new Oscillator(Waveform.Sine, noise.NextFloat());
            float frequency = baseFrequency * partials[p];
            float decay = 70f + 40f * p;
            float level = gain * 0.35f / (1 + p * 0.6f);
            into.Render(at, 0.08f, t => ring.Next(frequency, Rate) * Envelope.AttackDecay(t, 0.0003f, decay) * level);
        }

        var tick = new OnePoleFilter(3500f, Rate, isHighPass: true);
        into.Render(at, 0.01f, t => tick.Process(noise.NextWhite()) * Envelope.Decay(t, 700f) * gain);

        var knock = new Oscillator(Waveform.Sine);
        into.Render(at, 0.08f, t => knock.Next(190f * pitch, Rate) * Envelope.AttackDecay(t, 0.0008f, 55f) * gain * weight);
    }

    // Metal rubbing on metal: band-passed noise whose centre moves from one frequency to another.
    private static void Slide(SampleBuffer into, NoiseSource noise, float at, float seconds, float from, float to, float gain)
    {
        var band = default(BiquadFilter);
        int sample = 0;
        into.Render(at, seconds, t =>
        {
            if ((sample++ & 31) == 0)
                band.SetBandPass(from + (to - from) * t / seconds, 2.5f, Rate);
            float grit = 0.7f + 0.3f * noise.NextFloat();
            return band.Process(noise.NextWhite()) * Envelope.Hump(t, seconds) * grit * gain * 3f;
        });
    }
}
