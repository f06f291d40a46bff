/*
 * Checks particle emission, motion and ageing by stepping a test world and comparing counts,
 * positions and colours with values worked out by hand. Every test builds its system through Make,
 * which applies the settings before the component wakes. Tests that need a known number of
 * particles turn PlayOnAwake off and call Emit, so nothing else is emitted.
 */
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// The order matters: reactivating the holder wakes the system, which may start playing and
    /// emitting at once, so setup has to run before that.
    /// </summary>
    private static ParticleSystem Make(TestWorld world, Action<ParticleSystem> setup)
    {
        var holder = world.Spawn("fx");
        // Settings go in before the component wakes, as a template would set them.
        holder.SetActive(false);
        var system = holder.AddComponent<ParticleSystem>();
        setup(system);
        holder.SetActive(true);
        return system;
    }

    [Fact]
    public void BurstsAndRateEmitOnGameTimeAndParticlesDieAtTheirLifetime()
    {
        using var world = TestWorld.Create(0.1f);
        var system = Make(world, s =>
        {
            s.Duration = 2f;
            s.EmissionRate = 10f;
            // Lies between two frame times of 0.1 s, so rounding cannot change the frame in which
            // a particle dies.
            s.StartLifetime = 0.55f;
            s.Bursts.Add(new ParticleBurst(0.5f, 20));
            s.Bursts.Add(new ParticleBurst(0f, 5));
        });

        Assert.True(system.IsPlaying);
        // The burst at time 0 goes out on waking, before any step.
        Assert.Equal(5, system.ParticleCount);
        world.StepFrames(5);
        // At 0.5 s: the opening burst, five from the rate and the second burst.
        Assert.Equal(5 + 5 + 20, system.ParticleCount);
        world.StepFrames(1);
        // At 0.6 s the opening burst has died (lifetime 0.55) and one more came from the rate.
        Assert.Equal(6 + 20, system.ParticleCount);

        // A scale of 0 stops game time while frames go on, so neither emission nor ageing may
        // change the count.
        world.Time.TimeScale = 0f;
        int frozen = system.ParticleCount;
        world.StepFrames(20);
        Assert.Equal(frozen, system.ParticleCount);
        world.Time.TimeScale = 1f;

        // Thirty more frames bring game time to 3.6 s. Emission ends at 2 s and the last particles
        // are dead by about 2.55 s.
        world.StepFrames(30);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.HasParticlesOrPlaying);
    }

    [Fact]
    public void GravityAndColourOverLifeShapeEachParticle()
    {
        using var world = TestWorld.Create(0.05f);
        var system = Make(world, s =>
        {
            s.PlayOnAwake = false;
            s.StartSpeed = 0f;
            s.StartLifetime = 2f;
            s.GravityModifier = 1f;
            s.Shape = ParticleShape.Point;
            s.StartColor = Color.White;
            s.EndColor = Color.Black.WithAlpha(0f);
            s.EndSizeMultiplier = 3f;
            s.StartSize = 1f;
        });
        system.Emit(1);

        // One second is half the lifetime, so each value is halfway along: colour and alpha from 1
        // to 0 give 0.5, and size from 1 to 3 gives 2.
        world.StepSeconds(1f);

        var p = system.Particles[0];
        // A fall from rest covers g t² / 2, about 4.9 m in 1 s; the range leaves room for the
        // error of 0.05 s steps.
        Assert.InRange(p.Position.Y, -5.5f, -4.4f);
        Assert.Equal(0.5f, system.ColorOf(p).R, 2);
        Assert.Equal(0.5f, system.ColorOf(p).A, 2);
        Assert.Equal(2f, system.SizeOf(p), 2);
    }

    [Fact]
    public void ASteadyForceCarriesParticlesOffWithIt()
    {
        using var world = TestWorld.Create(0.05f);
        var system = Make(world, s =>
        {
            s.PlayOnAwake = false;
            s.StartSpeed = 0f;
            // Longer than the 2 s stepped below, so the particle is still there to be read.
            s.StartLifetime = 5f;
            s.Shape = ParticleShape.Point;
            s.Force = new Vector3(2f, 0.5f, 0f);
        });
        system.Emit(1);

        world.StepSeconds(2f);

        // x = a t² / 2 = 4 m across the wind, and a quarter of that upward.
        var p = system.Particles[0];
        Assert.InRange(p.Position.X, 3.6f, 4.4f);
        Assert.InRange(p.Position.Y, 0.9f, 1.1f);
    }

    [Fact]
    public void ConeEmitsAlongTheObjectsForwardWithinItsAngle()
    {
        using var world = TestWorld.Create();
        var system = Make(world, s =>
        {
            s.PlayOnAwake = false;
            s.ShapeAngle = 10f;
            s.ShapeRadius = 0f;
            s.StartSpeed = 1f;
        });
        system.Transform.LookAt(new Vector3(1, 0, 0));
        system.Emit(200);

        // Directions at most 10 degrees apart have a dot product of at least cos 10°, about 0.985.
        // StartSpeed is 1, so the velocity needs no normalising first.
        foreach (var p in system.Particles)
            Assert.True(Vector3.Dot(p.Velocity, Vector3.UnitX) >= MathF.Cos(10f * MathF.PI / 180f) - 1e-4f);
    }

    [Fact]
    public void SameSeedGivesTheSameParticlesAndTheCapHolds()
    {
        // Builds a fresh world and system each time, so the seed is what makes the two runs agree.
        float[] Run()
        {
            using var world = TestWorld.Create();
            var system = Make(world, s =>
            {
                s.Seed = 42;
                s.Shape = ParticleShape.Sphere;
                s.ShapeRadius = 1f;
                s.MaxParticles = 50;
                s.PlayOnAwake = false;
            });
            system.Emit(80);
            Assert.Equal(50, system.ParticleCount);
            // Adds a position and a velocity component, so a difference in either shows in the
            // result.
            return [.. system.Particles.ToArray().Select(p => p.Position.X + p.Velocity.Y)];
        }

        Assert.Equal(Run(), Run());
    }
}
