/*
 * Checks how the bullet-time camera takes over the player's view and clock for a detected shot and
 * how it gives both back. Most tests build a ShotRange with a camera preset, place zones down the
 * line of fire, shoot, and step the world while reading the camera's settings. Stage lengths are
 * measured in unscaled time, since the game clock itself is slowed. The physics step has to shrink
 * in proportion to the time scale and return to its full length afterwards. View and clock are
 * checked separately because the view may come back first.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Player;

namespace Longshot.Game.Tests.Player;

public sealed class AsActionCameraTests
{
    /// <summary>
    /// The physics step at full speed. Slowed steps are measured against it: at one twentieth it
    /// becomes 0.001.
    /// </summary>
    private const float Step = 0.02f;

    [Fact]
    public void AFirstDetectedShotRunsAtOneTwentiethForOneAndAQuarterRealSecondsWithTheStepShrunk()
    {
        using var range = ShotRange.WithPreset<AP_BulletFollowFix>(out _);
        var cam = range.ActionCamera!;
        // Far enough that the slowed round is still on its way when the first stage ends, so the
        // impact stage cannot replace the values under test.
        range.Zone("Enemy", 900f);

        range.Fire();
        float shotAt = range.Time().UnscaledTime;
        Assert.True(cam.InAction);
        Assert.True(cam.disableTouch);
        Assert.False(range.Scope.Enabled);
        Assert.True(range.ActionCameraView!.Enabled);

        // Stops at 1.2 s, just short of the 1.25 s stage. The 0.1 s stepped afterwards carries the
        // test past its end.
        while (range.Time().UnscaledTime < shotAt + 1.2f)
        {
            range.Test.Step();
            // Checked on every step, so the proportion must also hold while the scale is still
            // changing.
            Assert.Equal(Step * range.Time().TimeScale, range.Time().FixedDeltaTime, 6);
        }

        Assert.InRange(range.Time().TimeScale, 0.0499f, 0.0501f);
        Assert.InRange(range.Time().FixedDeltaTime, 0.000998f, 0.001002f);
        Assert.True(range.ActionCameraView.Enabled);

        range.Test.StepSeconds(0.1f);
        Assert.False(cam.InAction);
        Assert.False(cam.disableTouch);
        Assert.True(range.Scope.Enabled);
        Assert.True(range.ScopeListener.Enabled);
        Assert.False(range.ActionCameraView.Enabled);

        // The view is already back here, while the clock may need up to 60 more frames. The exact
        // comparison demands that it ends on 1 and does not just come near it.
        Assert.True(range.Test.StepUntil(() => range.Time().TimeScale == 1f, maxFrames: 60));
        Assert.Equal(Step, range.Time().FixedDeltaTime);
    }

    [Fact]
    public void TheImpactOfADetectedShotSlowsToOneTenthForTwoRealSecondsAndWidensTheView()
    {
        using var range = ShotRange.WithPreset<AP_BulletFollowFix>(out _);
        var cam = range.ActionCamera!;
        // Near enough for a quick impact, yet far enough that the shot goes through detection
        // instead of striking at the moment of firing.
        range.Zone("Enemy", 30f);

        var bullet = range.Fire();
        Assert.True(range.Test.StepUntil(() => bullet.destroyed, maxFrames: 120));
        float hitAt = range.Time().UnscaledTime;

        Assert.True(cam.HitTarget);
        Assert.Equal(0.1f, cam.timeScaleTarget);
        Assert.Equal(2f, cam.SlowTimeDuration);
        Assert.Equal(2f, cam.TimeDuration);
        Assert.Equal(60f, cam.FOVTarget);
        Assert.False(cam.Follow);
        // Kept because the view widens gradually: the target of 60 is set at once, the actual
        // angle only follows.
        float fovAtHit = range.ActionCameraView!.FieldOfView;

        // Still inside the two second hold, so the scale has had time to settle at a tenth and the
        // action must be running.
        range.Test.StepSeconds(1.5f);
        Assert.InRange(range.Time().TimeScale, 0.0999f, 0.1001f);
        Assert.Equal(Step * range.Time().TimeScale, range.Time().FixedDeltaTime, 6);
        Assert.True(range.ActionCameraView.FieldOfView > fovAtHit + 1f);
        Assert.True(cam.InAction);

        // Counted from the impact, not from the shot; 2.05 s is just past the hold.
        range.Test.StepUntil(() => range.Time().UnscaledTime > hitAt + 2.05f);
        Assert.True(range.Scope.Enabled);
        Assert.False(range.ActionCameraView.Enabled);
        Assert.True(range.Test.StepUntil(() => range.Time().TimeScale == 1f, maxFrames: 60));
        Assert.Equal(Step, range.Time().FixedDeltaTime);
        Assert.Equal(cam.initialPositionTmp, cam.Transform.Position);
    }

    [Fact]
    public void AShotThatPassesItsTargetGivesThePlayersViewBackAtOnce()
    {
        using var range = ShotRange.WithPreset<AP_BulletFollowFix>(out _);
        var cam = range.ActionCamera!;
        var enemy = range.Zone("Enemy", 30f);

        range.Fire();
        float shotAt = range.Time().UnscaledTime;
        // The enemy steps aside after the shot was seen to be on target.
        enemy.Transform.Position = new Vector3(6f, 0, -30f);
        Assert.True(cam.InAction);

        Assert.True(range.Test.StepUntil(() => !cam.InAction, maxFrames: 60));

        // Left to run out, the detected stage would last 1.25 s. An earlier end shows that the
        // miss itself closed the action.
        Assert.True(range.Time().UnscaledTime < shotAt + 1.25f);
        // No frames are granted for easing here: the clock must be at full speed as soon as the
        // action is over.
        Assert.Equal(1f, range.Time().TimeScale);
        Assert.Equal(Step, range.Time().FixedDeltaTime);
        Assert.True(range.Scope.Enabled);
        Assert.False(range.ActionCameraView!.Enabled);
        // Touch is handed back on the step after the action ends, not together with the view.
        range.Test.Step();
        Assert.False(cam.disableTouch);
        Assert.Equal(0, enemy.Hits);
    }

    [Fact]
    public void ABulletStoppedBeforeItsTargetEndsTheAction()
    {
        using var range = ShotRange.WithPreset<AP_BulletFollowFix>(out _);
        var cam = range.ActionCamera!;
        var enemy = range.Zone("Enemy", 60f);
        // Without an action the cover is not detected, so the camera films the enemy at 60 while
        // the round ends at 40.
        var cover = range.Zone("Cover", 40f, hasAction: false);

        var bullet = range.Fire();
        Assert.True(cam.InAction);
        Assert.True(range.Test.StepUntil(() => bullet.destroyed, maxFrames: 300));

        Assert.Equal(1, cover.Hits);
        Assert.Equal(0, enemy.Hits);
        Assert.False(cam.InAction);
        Assert.True(range.Scope.Enabled);
        // This is the scale the clock is heading for, not the one it has reached.
        Assert.Equal(1f, cam.timeScaleTarget);
    }

    [Fact]
    public void TheSideOnPresetStartsBesideTheShooterAndEndsLookingBackAtTheShot()
    {
        using var range = ShotRange.WithPreset<ApBulletFollowFix>(out var preset);
        var cam = range.ActionCamera!;
        var start = range.Test.Spawn("CameraStart", new Vector3(2f, 1f, 3f));
        // Both markers are tagged before the round is made, because the preset already holds its
        // start position when Bullet returns.
        start.Tag = BulletTimeRig.CameraStartTag;
        var shotStart = range.Test.Spawn("ShotStart", Vector3.Zero);
        shotStart.Tag = BulletTimeRig.ShotStartTag;
        range.Zone("Enemy", 30f);

        var bullet = range.Bullet();
        Assert.Equal(start.Transform, preset.startCamPos);
        Assert.Equal(start.Transform.Position, cam.Transform.Position);

        // Bullet only creates the round; detection comes with this first step. Tests that call
        // Fire find the action already running.
        range.Test.Step();
        Assert.True(preset.detected);
        Assert.Equal(0.1f, cam.timeScaleTarget);
        Assert.Equal(10f, cam.TimeDuration);
        Assert.Equal(0.01f, cam.LengthMult);

        Assert.True(range.Test.StepUntil(() => bullet.destroyed, maxFrames: 600));
        Assert.Equal(shotStart, cam.ObjectLookAt);
        // The impact replaces the flight's tenth with half speed and turns the camera from the
        // round to the shot's start.
        Assert.Equal(0.5f, cam.timeScaleTarget);
        Assert.Equal(60f, cam.FOVTarget);
        Assert.False(cam.Follow);
    }

    /// <summary>
    /// A second detection may update what the camera is tracking and its base distance, but must
    /// not restart the timing or reframe the shot. Both presets have to keep this rule.
    /// </summary>
    [Theory]
    [InlineData(typeof(AP_BulletFollowFix))]
    [InlineData(typeof(ApBulletFollowFix))]
    public void FirstDetectedDuringAnActionChangesNothingButTheBaseStep(Type presetType)
    {
        using var range = presetType == typeof(AP_BulletFollowFix)
            ? ShotRange.WithPreset<AP_BulletFollowFix>(out _)
            : ShotRange.WithPreset<ApBulletFollowFix>(out _);
        var cam = range.ActionCamera!;
        var preset = cam.GetPresets()!;
        range.Zone("Enemy", 300f);
        var bullet = range.Fire();
        range.Test.StepFrames(3);
        Assert.True(cam.InAction);
        // Taken after the action has begun, so it holds the values of the running stage.
        var before = Settings(cam);

        var other = range.Zone("Other", 200f, x: 4f);
        // Changed on the preset first, so that the one setting allowed through can be seen to
        // arrive.
        preset.BaseDistance = 3f;
        // Called by hand with a zone off the line of fire, which the round itself would not
        // report.
        preset.FirstDetected(bullet, other, new Vector3(4f, 0, -200f));

        Assert.Equal(before, Settings(cam));
        Assert.Equal(3f, cam.BaseDistance);
        Assert.Equal(other.SceneObject, cam.TargetShouldHit);
        Assert.Equal(other.RootObject, cam.ObjectLookAtRoot);
        Assert.Equal(bullet.Transform.Position, cam.PositionFirstDetect);
        Assert.True(cam.Detected);
    }

    [Fact]
    public void TheGameClearingAnActionRestoresViewAndTime()
    {
        using var range = ShotRange.WithPreset<AP_BulletFollowFix>(out _);
        var cam = range.ActionCamera!;
        range.Zone("Enemy", 300f);
        range.Fire();
        range.Test.StepFrames(10);

        cam.ClearTarget();
        cam.ClearTime();
        // One step after both calls the clock must be at full speed, whereas an action that runs
        // out is allowed up to 60 frames.
        range.Test.Step();

        Assert.False(cam.disableTouch);
        Assert.True(range.Scope.Enabled);
        Assert.Equal(1f, range.Time().TimeScale);
        Assert.Equal(Step, range.Time().FixedDeltaTime);
    }

    [Fact]
    public void ACameraMadeDuringTheActionDoesNotKeepThePlayersViewOff()
    {
        using var range = ShotRange.WithPreset<AP_BulletFollowFix>(out _);
        var cam = range.ActionCamera!;
        range.Zone("Enemy", 300f);
        range.Fire();
        // Added after the action has switched the other view off, so the camera must also deal
        // with a view it did not know at the start.
        var newcomer = range.Test.Spawn("LevelCamera").AddComponent<Camera>();
        range.Test.Step();
        Assert.False(newcomer.Enabled);

        // Only the target is cleared and no step follows: the scope and its listener must be back
        // when the call returns.
        cam.ClearTarget();

        Assert.True(range.Scope.Enabled);
        Assert.True(range.ScopeListener.Enabled);
        Assert.False(range.ActionCameraView!.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWallBetweenTheTargetAndTheCameraPullsTheCameraInFrontOfItWhileAvoidanceIsOn(bool avoid)
    {
        using var range = ShotRange.WithPreset<AP_BulletFollowFix>(out _);
        var cam = range.ActionCamera!;
        var wall = range.Test.Spawn("Wall", new Vector3(0, 0, -45f));
        // The wall fills Z from -45.25 to -44.75, between the point looked at (-50) and the place
        // asked for the camera (-40).
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.5f);

        cam.ActionBullet(5f);
        cam.CollisionEnabled = avoid;
        cam.SetLookAtPosition(new Vector3(0, 0, -50f));
        // Without blending the camera is put there directly, so three frames are enough to judge
        // where it stays.
        cam.SetPosition(new Vector3(0, 0, -40f), blend: false);
        range.Test.StepFrames(3);

        Assert.Equal(avoid, cam.onWallCollision);
        // With avoidance on, the camera has to end on the target's side of the wall, beyond
        // -45.25; with it off, it stays at -40 behind the wall.
        if (avoid)
            Assert.InRange(cam.Transform.Position.Z, -50f, -45.25f);
        else
            Assert.Equal(-40f, cam.Transform.Position.Z, 3);
        Assert.True(Vector3.Dot(cam.Transform.Forward, -Vector3.UnitZ) > 0.99f);
    }

    /// <summary>
    /// Joins the stage's settings into one string, so a single comparison covers them and a failure
    /// shows which one changed. Base distance, target and look-at root are left out because a new
    /// detection may change them. A missing look-at object gives an empty entry.
    /// </summary>
    private static string Settings(AsActionCamera cam) =>
        string.Join(" ", cam.TimeDuration, cam.timeTemp, cam.timeScaleTarget, cam.SlowTimeDuration, cam.slowtimeTemp,
            cam.FOVTarget, cam.FOVspeed, cam.Follow, cam.LengthMult, cam.CameraOffset, cam.cameraPosition, cam.ObjectLookAt?.Name);
}

internal static class ShotRangeTime
{
    public static GameTime Time(this ShotRange range) => range.World.Time;
}
