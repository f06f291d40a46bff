using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Emits and moves camera-facing particles on game time: a steady rate and timed bursts per cycle of
/// <see cref="Duration"/>, or <see cref="Emit"/> on demand. Colour and size blend from start to end over
/// each particle's life. The simulation runs here, so effects behave the same without a window.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;
    private Particle[] _particles = new Particle[16];
    private int _count;
    private float _cycleTime;
    private float _emitDebt;
    private int _nextBurst;
    private Random _random = new(1);

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle when one ends; otherwise emission stops after one.</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = new(1f);

    public FloatRange StartSpeed { get; set; } = new(2f);

    public FloatRange StartSize { get; set; } = new(0.3f);

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's start colour is picked between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorAlternative { get; set; }

    /// <summary>The colour (and alpha) a particle fades to by the end of its life; null keeps the start colour.</summary>
    public Color? EndColor { get; set; }

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Multiple of standard gravity pulling particles down (negative floats them up).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second, 0..1 (smoke slows, sparks do not).</summary>
    public float Drag { get; set; }

    /// <summary>A steady push on every live particle in world space, in m/s² (a wind carrying smoke off).</summary>
    public Vector3 Force { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public int MaxParticles { get; set; } = 1000;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>Shows as heat through a thermal view (flames, sparks, muzzle flashes).</summary>
    public bool IsHot { get; set; }

    /// <summary>A picture for each particle; null draws a soft round dot.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Simulate on real time, so the effect plays on during a pause or slow motion.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Seeds the randomness; 0 takes one from the object, so runs repeat exactly.</summary>
    public int Seed { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or particles still in the air (the effect is still showing).</summary>
    public bool HasParticlesOrPlaying => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, valid until the next update.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Colour of a particle now, after its colour over life.</summary>
    public Color ColorOf(in Particle particle) =>
        EndColor is { } end ? Color.Lerp(particle.StartColor, end, particle.NormalizedAge) : particle.StartColor;

    /// <summary>Size of a particle now, after its size over life.</summary>
    public float SizeOf(in Particle particle) =>
        particle.StartSize * (1f + (EndSizeMultiplier - 1f) * particle.NormalizedAge);

    /// <summary>Starts (or restarts) emission from the beginning of a cycle.</summary>
    public void Play()
    {
        IsPlaying = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
        FireDueBursts();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < count; i++)
        {
            if (_count >= MaxParticles)
                return;
            if (_count == _particles.Length)
                Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
            _particles[_count++] = Spawn(origin, rotation);
        }
    }

    /// <summary>Moves the simulation on by <paramref name="seconds"/>; the component does this every frame.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
            return;
        Advance(seconds);
        if (!IsPlaying)
            return;
        _cycleTime += seconds;
        _emitDebt += EmissionRate * seconds;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
        FireDueBursts();
        if (_cycleTime < Duration)
            return;
        if (Loop)
        {
            _cycleTime -= Duration;
            _nextBurst = 0;
            FireDueBursts();
        }
        else
        {
            IsPlaying = false;
        }
    }

    protected internal override void Awake()
    {
        _random = new Random(Seed != 0 ? Seed : 7919 * SceneObject.Id + 17);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnEnable() => RenderScene.Of(World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);

    protected internal override void Update() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void FireDueBursts()
    {
        // Bursts are taken in order of their time, whatever order they were added in.
        while (true)
        {
            int pick = -1;
            for (int i = 0; i < Bursts.Count; i++)
            {
                if (i >= _nextBurst && Bursts[i].Time <= _cycleTime && (pick < 0 || Bursts[i].Time < Bursts[pick].Time))
                    pick = i;
            }

            if (pick < 0)
                return;
            if (pick != _nextBurst)
                (Bursts[pick], Bursts[_nextBurst]) = (Bursts[_nextBurst], Bursts[pick]);
            Emit(Bursts[_nextBurst].Count);
            _nextBurst++;
        }
    }

    private void Advance(float seconds)
    {
        float keep = MathF.Pow(1f - Math.Clamp(Drag, 0f, 1f), seconds);
        var gravity = (new Vector3(0f, -Gravity * GravityModifier, 0f) + Force) * seconds;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                // Swap with the last one and look at this slot again.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }

            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * seconds;
        }
    }

    private Particle Spawn(Vector3 origin, Quaternion rotation)
    {
        Vector3 direction, offset;
        switch (Shape)
        {
            case ParticleShape.Point:
                direction = RandomUnitVector();
                offset = Vector3.Zero;
                break;
            case ParticleShape.Sphere:
                direction = RandomUnitVector();
                offset = direction * ShapeRadius * MathF.Cbrt(_random.NextSingle());
                break;
            default:
                float cosMax = MathF.Cos(Math.Clamp(ShapeAngle, 0f, 180f) * MathUtil.Deg2Rad);
                float cos = 1f - _random.NextSingle() * (1f - cosMax);
                float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
                float phi = _random.NextSingle() * MathF.Tau;
                direction = Vector3.Transform(new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), -cos), rotation);
                float r = ShapeRadius * MathF.Sqrt(_random.NextSingle());
                offset = Vector3.Transform(new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), 0f), rotation);
                break;
        }

        var color = StartColorAlternative is { } other ? Color.Lerp(StartColor, other, _random.NextSingle()) : StartColor;
        return new Particle
        {
            Position = origin + offset,
            Velocity = direction * StartSpeed.Pick(_random),
            Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(_random)),
            StartSize = StartSize.Pick(_random),
            StartColor = color,
        };
    }

    private Vector3 RandomUnitVector()
    {
        float z = _random.NextSingle() * 2f - 1f;
        float phi = _random.NextSingle() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }
}
