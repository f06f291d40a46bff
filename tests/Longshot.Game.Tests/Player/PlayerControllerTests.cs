/*
 * Drives the player controller through a simulated world and checks how play moves between the
 * running third-person view and the scope: a tap opens it, the end of a wave closes it, and a
 * cover halts the run. All but the last test build a PlayerWorld, write the controller's public
 * state directly, inject a tap, start the OpenTps routine or call a cover method, then step time
 * and assert. EnemyManager.Instance and LevelManager.Instance are static, so a test fills them
 * only after its world exists. The last test checks CameraFollow alone in a bare TestWorld.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Player;

namespace Longshot.Game.Tests.Player;

public sealed class PlayerControllerTests
{
    private static readonly Vector2 TapPoint = new(900f, 500f);

    /// <summary>
    /// Only the first row meets all three conditions. Each other row breaks exactly one of them, so
    /// a failing row names the gate that no longer holds.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, true)]
    [InlineData(0, true, false, false)]
    [InlineData(1, false, false, false)]
    [InlineData(1, true, true, false)]
    public void ATapOpensTheScopeOnlyWhileAimingIsAllowedEnemiesLiveAndNotOverTheInterface(int enemies, bool gunControl, bool overUi, bool opens)
    {
        using var world = new PlayerWorld();
        var player = world.Player;
        var target = world.World.Spawn("EnemyArea").Transform;
        target.Position = new Vector3(0f, 1f, 40f);
        for (int i = 0; i < enemies; i++)
            EnemyManager.Instance!.enemyList.Add(world.World.Spawn("Enemy"));
        // The image is stretched over the whole canvas so that TapPoint surely lands on it, and it
        // must exist before the tap.
        if (overUi)
            UIFactory.Image(UIFactory.Canvas(world.World, "Hud"), "Button", Color.White).SceneObject.GetComponent<RectTransform>()!.Stretch();
        player.isGunControl = gunControl;
        player.lookTarget = target;

        world.Tap(TapPoint);
        // The scope opens after a short camera move, not on the tap itself; 0.3 s leaves time for
        // it, and gives a wrongly opened scope time to show.
        world.Test.StepSeconds(0.3f);

        Assert.Equal(opens, world.Scope.ActiveSelf);
        // The two views exclude each other: the running character must be hidden exactly when the
        // scope is shown.
        Assert.Equal(!opens, player.tpsCharacter!.ActiveSelf);
        if (!opens)
            return;
        Assert.False(player.lookControl);
        // Pointed near the enemies but never straight at them.
        var forward = world.Scope.Transform.Forward;
        var toTarget = Vector3.Normalize(target.Position - world.Scope.Transform.Position);
        Assert.InRange(MathUtil.Angle(forward, toTarget), 0.001f, 12f);
    }

    /// <summary>
    /// The soldier is never added to enemyList. It counts only as a child of the active spawn
    /// position carrying a DamageManager, and only while its hp is above zero: 100 opens the scope,
    /// 0 does not.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void ASoldierPlacedStraightIntoTheActivePositionCountsAsALivingEnemy(int hitPoints, bool opens)
    {
        using var world = new PlayerWorld();
        var position = world.World.Spawn("Position0");
        var soldier = world.World.Spawn("Soldier", position.Transform).AddComponent<DamageManager>();
        soldier.hp = hitPoints;
        var enemies = EnemyManager.Instance!;
        enemies.enemySpawnPos = [position];
        // With a single entry in enemySpawnPos, counter 0 makes Position0 the active one.
        enemies.spawnOpenCounter = 0;
        world.Player.isGunControl = true;

        world.Tap(TapPoint);
        world.Test.StepSeconds(0.3f);

        Assert.Equal(opens, world.Scope.ActiveSelf);
    }

    [Fact]
    public void InTheGameSceneTheOpenScopeShowsItsReticleAndLetsTheFingerAimAndFire()
    {
        using var world = new PlayerWorld(gameScene: true);
        var player = world.Player;
        EnemyManager.Instance!.enemyList.Add(world.World.Spawn("Enemy"));
        var target = world.World.Spawn("EnemyArea").Transform;
        target.Position = new Vector3(0f, 1f, -40f);
        player.lookTarget = target;
        player.isGunControl = true;

        world.Tap(TapPoint);
        world.Test.StepSeconds(0.3f);
        var crossHair = Longshot.Game.UI.Framework.UIManager.Instance!.crossHair!;
        Assert.True(world.Scope.ActiveSelf);
        Assert.True(crossHair.ActiveSelf);
        Assert.Same(Longshot.Game.UI.ScopeReticle.Shared, crossHair.GetComponentInChildren<RawImage>()!.Texture);

        // Press, move and release are stepped separately so that the controller sees a drag: the
        // move turns the aim, and the release fires.
        world.Input.Press(PlayerWorld.ScreenCentre);
        world.Test.Step();
        world.Input.MoveBy(new Vector2(40f, 0f));
        world.Test.StepFrames(3);
        Assert.NotEqual(0f, world.Aim.rotationXtemp);
        world.Input.Release();
        world.Test.Step();
        // Read one step after the release, before the bolt can chamber another round.
        Assert.Equal(0, world.Rifle.AmmoIn);

        // The black bars beside the lens let the finger through too: holding at the edge pans.
        world.Input.Press(new Vector2(120f, 360f));
        world.Test.Step();
        world.Input.MoveTo(new Vector2(40f, 360f));
        world.Test.StepFrames(2);
        Assert.True(world.TopBar.LeftTouchLine.Value);
        // Read last, so that the count covers the tap, the drag, the shot and the edge pan
        // together.
        Assert.Equal(0, world.World.ExceptionCount);
    }

    /// <summary>
    /// With rounds and positions left the player walks on; no positions left wins; an empty clip
    /// with positions left loses. The last row shows that the dead flag ends the level as won, even
    /// with 3 rounds and 2 positions remaining.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, "walk")]
    [InlineData(3, 0, false, "won")]
    [InlineData(0, 2, false, "lost")]
    [InlineData(3, 2, true, "won")]
    public void AfterAWaveThePlayerRunsOnOrTheLevelEnds(int clip, int positionsLeft, bool dead, string expected)
    {
        using var world = new PlayerWorld(gameScene: true);
        var outcomes = new List<bool>();
        LevelManager.Instance!.CurrentLevel!.Completed += outcomes.Add;
        world.OpenScope();
        // The clip, the counter and the dead flag are written after OpenScope, so that nothing
        // stepping during the opening can change them before the routine reads them.
        world.Rifle.Clip = clip;
        EnemyManager.Instance!.currentLevel_enemyCounter = positionsLeft;
        world.Player.dead = dead;
        // Starts in slow motion; otherwise the check for a time scale of 1 would pass without the
        // routine doing anything.
        world.World.Time.TimeScale = 0.3f;

        world.Player.StartRoutine(world.Player.OpenTps(1f));
        // Two frames are about 0.03 s, far inside the routine's one-second delay: time scale and
        // gun control change at once, while the scope stays open until the delay ends.
        world.Test.StepFrames(2);
        Assert.Equal(1f, world.World.Time.TimeScale);
        Assert.False(world.Player.isGunControl);
        Assert.True(world.Scope.ActiveSelf);
        world.Test.StepSeconds(1.05f);

        Assert.False(world.Scope.ActiveSelf);
        Assert.True(world.Player.tpsCharacter!.ActiveSelf);
        Assert.Equal(PlayerController.TpsCamOffset, world.Player.TpsCam!.GetComponent<CameraFollow>()!.Offset);
        // No outcome means the run goes on. Single throws if Completed was raised more than once,
        // so a level that ends twice fails here.
        string outcome = outcomes.Count == 0 ? "walk" : outcomes.Single() ? "won" : "lost";
        Assert.Equal(expected, outcome);
        if (expected == "walk")
            Assert.Equal(PlayerController.RunSpeed, world.Player.Mover!.Speed);
    }

    [Fact]
    public void OnABonusLevelTheRevealKeepsTheTimeScaleAndTheCoversCamera()
    {
        using var world = new PlayerWorld(gameScene: true);
        LevelManager.Instance!.CurrentLevel!.isBonus = true;
        world.OpenScope();
        world.Player.saveCamPos = new Vector3(2f, 1f, -3f);
        // In the game scene the bullet camera owns the time scale: a slow motion of its own holds it.
        AsSniperKit.ActionCam!.SlowmotionNow(0.5f, 10f);

        world.Player.StartRoutine(world.Player.OpenTps(0.2f));
        // Even if half speed stretches the 0.2 s delay to 0.4 s, half a second covers it, and the
        // 10 s slow motion is still holding when the scale is read.
        world.Test.StepSeconds(0.5f);

        Assert.Equal(0.5f, world.World.Time.TimeScale);
        // On a bonus level the camera goes back to saveCamPos, not to TpsCamOffset as after an
        // ordinary wave.
        Assert.Equal(new Vector3(2f, 1f, -3f), world.Player.TpsCam!.GetComponent<CameraFollow>()!.Offset);
        Assert.False(world.Scope.ActiveSelf);
    }

    [Fact]
    public void ACoverHaltsThePlayerForItsPauseAndLeavingItRunsOnAtRunningSpeed()
    {
        using var world = new PlayerWorld();
        var player = world.Player;
        var mover = player.Mover!;
        mover.SetPath([Vector3.Zero, new Vector3(0f, 0f, -20f), new Vector3(0f, 0f, -40f)]);
        mover.StartMove();
        // The player must already be running, or the pause checked below would prove nothing.
        world.Test.StepFrames(5);
        var follow = player.TpsCam!.GetComponent<CameraFollow>()!;

        // The arguments can be traced in the checks below: the first vector becomes the camera
        // offset, the second animation name is kept for leaving the cover, and the last vector
        // places the scope relative to the player.
        player.CoverStopAnim(0.5f, new Vector3(0f, 1f, 2f), "RifleCrouchLoop", "RifleSprintLoop", 3f, true, 0.4f, new Vector3(0f, 1.5f, 0f));

        Assert.True(mover.IsPaused);
        Assert.Equal(1f, mover.Speed);
        Assert.True(player.isGunControl);
        Assert.True(player.lookControl);
        Assert.Equal(new Vector3(0f, 1f, 2f), follow.Offset);
        Assert.Equal(player.Transform.Position + new Vector3(0f, 1.5f, 0f), world.Scope.Transform.Position);
        Assert.Equal("RifleSprintLoop", player.currentRunAnim);
        // The cover pose is read one step later. The run animation was only stored by the call and
        // plays when the player leaves, as the end of the test shows.
        world.Test.Step();
        Assert.Equal("RifleCrouchLoop", player._animationController!.currentState);

        // A cover without a camera position keeps the one in use.
        player.CoverStopAnim(0f, Vector3.Zero, "RifleCrouchLoop", "RifleSprintLoop", 3f, false, 0.4f, Vector3.Zero);
        Assert.Equal(new Vector3(0f, 1f, 2f), follow.Offset);
        Assert.Equal(Longshot.Engine.Paths.MoverState.Stopped, mover.State);

        player.MoveForwardFront();
        Assert.False(player.isGunControl);
        Assert.Equal(PlayerController.RunSpeed, mover.Speed);
        // Leaving restores the speed at once but not the motion: the mover is still held at 0.3 s
        // and runs by 0.5 s, which brackets the 0.4 given to CoverStopAnim.
        world.Test.StepSeconds(0.3f);
        Assert.True(mover.IsPaused);
        world.Test.StepSeconds(0.2f);
        Assert.True(mover.IsMoving);
        Assert.Equal("RifleSprintLoop", player._animationController.currentState);
    }

    [Fact]
    public void TheFollowCameraEasesToItsTargetPlusOffsetOrToTheEndPoint()
    {
        using var world = TestWorld.Create();
        var target = world.Spawn("Target", new Vector3(10f, 0f, 0f)).Transform;
        var end = world.Spawn("End", new Vector3(0f, 5f, -30f)).Transform;
        var follow = world.Spawn("Camera").AddComponent<CameraFollow>();
        follow.Target = target;
        follow.Offset = new Vector3(0f, 2f, 3f);
        follow.endTarget = end;

        world.StepFrames(2);
        // From the origin the goal is √(100 + 4 + 9) ≈ 10.6 away, so a distance of at least 0.5
        // after two frames proves that the camera eases and does not jump.
        float early = Vector3.Distance(follow.Transform.Position, new Vector3(10f, 2f, 3f));
        Assert.InRange(early, 0.5f, 12f);
        world.StepSeconds(3f);
        Assert.True(Vector3.Distance(follow.Transform.Position, new Vector3(10f, 2f, 3f)) < 0.01f);

        // The end point is reached exactly, without Offset, which applies only while following
        // Target.
        follow.FrontCamMove(true);
        world.StepSeconds(3f);
        Assert.True(Vector3.Distance(follow.Transform.Position, end.Position) < 0.01f);
    }
}
