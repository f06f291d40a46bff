/*
 * Checks what a shot shows the player: the hit marker with its damage text, a soldier's flinch or
 * duck, and the particles thrown up where a round lands. The soldier cases work on a SoldierRange,
 * while the surface and wall cases need only a bare GameTestWorld. Each test builds its scene,
 * steps the world once before anything is struck or spawned as an impact, then steps on to see the
 * feedback appear. Feedback with a set life is followed past its end, to show that it also goes
 * away.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Engine.UI;
using Longshot.Game.Player.Feedback;
using Longshot.Game.Player.HitZones;

namespace Longshot.Game.Tests.Player.Feedback;

public sealed class HitFeedbackTests
{
    // Regression: a hit or a miss showed nothing, and a body shot's 70 of 100 was never seen.
    [Theory]
    [InlineData("Spine", HitKind.Body, "-70", true)]
    [InlineData("Head", HitKind.Kill, "KILL  -210", false)]
    public void AHitShowsItsMarkerAndDamageAndAManLeftStandingFlinches(string part, HitKind kind, string text, bool flinches)
    {
        using var range = new SoldierRange();
        // The marker is built before the strike and handed to nobody, so the hit has to find it
        // through the world.
        var marker = Marker(range.World);
        var soldier = range.Soldier(100f);
        range.Test.Step();

        range.Strike(SoldierRange.Zone<AsBulletHiter>(soldier, part));
        range.Test.Step();

        Assert.True(marker.IsShowing);
        Assert.Equal(kind, marker.Kind);
        Assert.Equal(text, marker.Text);
        // The pattern is false both for a soldier without a Flinch and for one whose angle is 1 or
        // less, so the killing case passes either way.
        Assert.Equal(flinches, soldier.GetComponent<Flinch>() is { FlinchAngle: > 1f });
        range.Test.StepSeconds(HitMarker.ShowSeconds + 0.1f);
        Assert.False(marker.IsShowing);
        if (flinches)
            Assert.Equal(0f, soldier.GetComponent<Flinch>()!.FlinchAngle);
    }

    [Fact]
    public void ARoundPassingCloseMakesTheManDuckAndOneFarOffDoesNot()
    {
        using var range = new SoldierRange();
        var near = range.Soldier(80f, x: 0f);
        var far = range.Soldier(80f, x: 12f);
        range.Test.Step();

        // Fired at a point a metre beside the near man's head.
        var beside = near.Transform.Position + new Vector3(1f, 1.6f, 0f);
        // The point is used as a direction, which leads through that point only for a round
        // starting at the world origin.
        ShotRange.SpawnBullet(range.World, b => b.Transform.Rotation = MathUtil.LookRotation(beside, Vector3.UnitY));
        range.Test.StepSeconds(0.3f);

        Assert.True(near.GetComponent<Flinch>() is { DuckDrop: > 0.05f }, "the near man did not duck");
        // Null, not a zero drop: a soldier has no Flinch until something makes him react.
        Assert.Null(far.GetComponent<Flinch>());
        // Full health shows that the round missed, so the duck came from the near pass and not
        // from a hit.
        Assert.Equal(100, near.hp);
    }

    [Theory]
    [InlineData("Metal", ImpactSurface.Metal)]
    [InlineData("ContainerRed", ImpactSurface.Metal)]
    [InlineData("Water", ImpactSurface.Water)]
    [InlineData("Snow", ImpactSurface.Snow)]
    [InlineData("Timber", ImpactSurface.Dust)]
    [InlineData("RoadSand", ImpactSurface.Dust)]
    public void EachSurfaceThrowsUpItsOwnImpact(string material, ImpactSurface surface)
    {
        using var game = new GameTestWorld();
        var wall = game.World.Spawn("Wall");
        // The colour is the same in all cases, so only the material's name can tell the surfaces
        // apart.
        wall.AddComponent<MeshRenderer>().SharedMaterial = new Material("Materials/" + material) { Color = new Color(0.5f, 0.4f, 0.3f) };
        var box = wall.AddComponent<BoxCollider>();
        game.Test.Step();

        Assert.Equal(surface, ImpactEffects.SurfaceOf(wall).Surface);
        var hit = new RaycastHit(new Vector3(0f, 0f, 0.5f), Vector3.UnitZ, 10f, box);
        var effect = ImpactEffects.Spawn(game.World, hit);
        game.Test.Step();
        Assert.True(effect.GetComponent<ParticleSystem>()!.ParticleCount > 0);
        game.Test.StepSeconds(ImpactEffects.LifeSeconds + 0.1f);
        Assert.True(effect.IsDestroyed);
    }

    // Regression: a round into a wall whose zone only made a sound threw up nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoundIntoAWallThrowsUpDustWhetherOrNotTheWallIsAZone(bool soundOnlyZone)
    {
        using var game = new GameTestWorld();
        var wall = game.World.Spawn("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, -30f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 6f, 1f);
        if (soundOnlyZone)
            wall.AddComponent<Hit_Normal>();
        game.Test.Step();

        ShotRange.SpawnBullet(game.World, b => b.Transform.Rotation = MathUtil.LookRotation(-Vector3.UnitZ, Vector3.UnitY));
        game.Test.StepFrames(10);

        // Single fails on two impacts as well as on none, so a wall that is also a zone must not
        // throw up a second one.
        var impact = game.World.AllObjects().Single(o => o.Name.StartsWith("Impact", StringComparison.Ordinal));
        Assert.Equal("Impact Dust", impact.Name);
        // The wall is 1 thick around z = -30, so the face towards the shooter lies at -29.5; the
        // range allows 0.2 either way.
        Assert.InRange(impact.Transform.Position.Z, -29.7f, -29.3f);
    }

    private static HitMarker Marker(World world)
    {
        var canvas = UIFactory.Canvas(world, "Scope");
        var marker = UIFactory.Rect(canvas, "HitMarker").SceneObject.AddComponent<HitMarker>();
        marker.Damage = UIFactory.Label(marker, "", 30f);
        return marker;
    }
}
