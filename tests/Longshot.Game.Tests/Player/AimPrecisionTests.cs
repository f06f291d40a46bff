using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;

namespace Longshot.Game.Tests.Player;

public sealed class AimPrecisionTests
{
    // Regression: the round left along the rifle's kicked line, not the crosshair's, and missed the second shot on.
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    [InlineData(1f / 10f)]
    public void ARoundFiredWithTheCrosshairSteadyOnTheChestStrikesTheChest(float frameTime)
    {
        using var world = new PlayerWorld(frameTime: frameTime);
        world.OpenScope();
        var scope = world.Aim.FPSCamera!.Transform;
        var facing = Vector3.Normalize(scope.Forward with { Y = 0f });
        var soldier = world.World.Instantiate(world.World.Assets.LoadTemplate("Enemies/Soldier"), scope.Position with { Y = 0f } + facing * 100f, MathUtil.LookRotation(-facing, Vector3.UnitY))!;
        soldier.GetComponent<DamageManager>()!.hp = 10000;
        // Standing still, so only the aim decides where the round lands.
        soldier.GetComponent<Longshot.Engine.Animation.Animator>()!.Enabled = false;
        soldier.GetComponent<Longshot.Game.Battlefield.EnemyAdvanced>()!.Enabled = false;
        var chest = soldier.GetComponentInChildren<Hit_Body>()!.GetComponent<Collider>()!;
        world.Test.Step();

        for (int shot = 0; shot < 3; shot++)
        {
            AimAt(world, chest);
            world.Input.Press(PlayerWorld.ScreenCentre);
            world.Test.Step();
            var expected = AimAt(world, chest);
            var crosshair = world.Aim.FPSCamera!.Transform.Forward;
            world.Input.Release();
            world.Test.Step();

            var round = world.World.FindObjectsOfType<AsBullet>().Single();
            Assert.True(world.Test.StepUntil(() => round.destroyed || round.SceneObject.IsDestroyed, maxFrames: 120), $"shot {shot} flew on");
            // Sideways off the crosshair's line a hundred metres out: the scope still easing back from the
            // last kick carried the second round on over a head's width.
            float wide = Vector3.Cross(round.initialDirection, crosshair).Length() * 100f;
            Assert.True(wide < 0.02f, $"shot {shot} at 1/{1f / frameTime:0} s left {wide:0.000} m off the crosshair");
            Assert.True(round.hittedList.Count > 0 && round.hittedList[0] == expected,
                $"shot {shot} at 1/{1f / frameTime:0} s struck {(round.hittedList.Count > 0 ? round.hittedList[0].SceneObject.Name : "nothing")}");
            world.WaitForBolt();
        }
    }

    // Regression: the aim took the last frame's pointer motion, so at a low frame rate the jump onto the
    // touch-down point turned the view sideways on a straight drag.
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    [InlineData(1f / 10f)]
    public void AStraightDragTurnsTheViewStraightAndAsFarAtAnyFrameRate(float frameTime)
    {
        var reached = new List<(float Pitch, float Yaw)>();
        foreach (float step in new[] { 1f / 60f, frameTime })
        {
            using var world = new PlayerWorld(frameTime: step);
            world.OpenScope();
            world.Aim.Noise = false;
            var main = world.Aim.FPSmain!.Transform;
            world.Input.Press(PlayerWorld.ScreenCentre);
            world.Test.Step();
            // Out of the dead zone in one frame at every rate, then straight down the screen, 120 pixels in a fifth of a second, then held still.
            world.Input.MoveBy(new Vector2(0f, 12f));
            world.Test.Step();
            int frames = (int)MathF.Round(0.2f / step);
            for (int i = 0; i < frames; i++)
            {
                world.Input.MoveBy(new Vector2(0f, 120f / frames));
                world.Test.Step();
            }

            world.Test.StepSeconds(0.3f);
            var euler = MathUtil.ToEulerDegrees(main.LocalRotation);
            reached.Add((MathUtil.DeltaAngle(0f, euler.X), MathUtil.DeltaAngle(0f, euler.Y)));
        }

        // 132 pixels down at a tenth of a degree per ten pixels, times the rig's sensitivity.
        Assert.True(MathF.Abs(reached[0].Pitch + 132f * 0.1f * 0.35f) < 0.1f, $"the drag did not turn the view down as far: {reached[0]}");
        Assert.True(MathF.Abs(reached[1].Pitch - reached[0].Pitch) < 0.05f * MathF.Abs(reached[0].Pitch), $"{reached[1]} at 1/{1f / frameTime:0} s against {reached[0]}");
        Assert.All(reached, r => Assert.True(MathF.Abs(r.Yaw) < 0.01f, $"a straight drag turned the view sideways: {r}"));
    }

    /// <summary>Turns the aim so the scope camera's forward ray passes through the collider's centre; returns what the crosshair is on.</summary>
    private static Collider AimAt(PlayerWorld world, Collider target)
    {
        var point = target.Transform.TransformPoint(target.Center);
        var main = world.Aim.FPSmain!.Transform;
        var camera = world.Aim.FPSCamera!.Transform;
        for (int i = 0; i < 3; i++)
        {
            var wanted = MathUtil.LookRotation(Vector3.Normalize(point - camera.Position), Vector3.UnitY);
            main.Rotation = wanted * Quaternion.Inverse(camera.LocalRotation);
        }

        // The soldier holds his rifle across his chest: the forearm in front of it is what the crosshair is on.
        var seen = new List<RaycastHit>();
        world.World.Physics.RaycastAll(camera.Position, camera.Forward, seen, 500f, AsBullet.HitLayerMask);
        Assert.NotEmpty(seen);
        var onCrosshair = seen[0].Collider!;
        Assert.True(onCrosshair.Transform.IsChildOf(target.Transform.Root), "the crosshair is not on the soldier");
        return onCrosshair;
    }
}
