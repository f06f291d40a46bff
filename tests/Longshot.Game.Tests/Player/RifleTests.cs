/*
 * Checks the rifle's ammunition cycle and what hangs on it. AmmoIn is the chambered round and Clip
 * the rounds behind it: a shot empties the chamber, and the bolt later refills it from the clip,
 * whose count the top bar shows. Every test opens the scope first, then fires by tapping or writes
 * the counts directly. Tests of lost levels and retries need the whole game scene, since
 * LevelManager takes part in them.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Player;
using Longshot.Game.Rewards;

namespace Longshot.Game.Tests.Player;

public sealed class RifleTests
{
    /// <summary>
    /// Level 0 ignores the magazine, so 5 and 12 both give 30; on levels 1 and 4 the magazine size
    /// is the clip.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 30)]
    [InlineData(0, 12, 30)]
    [InlineData(1, 5, 5)]
    [InlineData(4, 12, 12)]
    public void TheFirstLevelAlwaysStartsWithThirtyRoundsOthersWithTheMagazine(int level, int magazine, int rounds)
    {
        using var world = new PlayerWorld(level, magazine);
        world.OpenScope();

        Assert.Equal(rounds, world.Rifle.Clip);
        Assert.Equal(rounds, world.TopBar.Bullet.Value);

        world.Rifle.Clip = 0;
        // A reset must apply the same rule as the first load, here starting from an empty clip.
        world.Rifle.GunReset();
        Assert.Equal(rounds, world.Rifle.Clip);
    }

    [Fact]
    public void AShotLeavesTheClipAndTheBoltTakesTheNextRoundFromIt()
    {
        using var world = new PlayerWorld(levelIndex: 2, gunAmmo: 5);
        world.OpenScope();
        Assert.Equal(5, world.TopBar.Bullet.Value);
        Assert.Equal(1, world.Rifle.AmmoIn);

        world.Fire();
        // The shot spends the chambered round only, so the clip still holds 5. It drops to 4 when
        // the bolt closes.
        Assert.Equal(5, world.Rifle.Clip);
        Assert.Equal(0, world.Rifle.AmmoIn);
        Assert.Equal(5, world.TopBar.Bullet.Value);
        Assert.Equal(10f, world.Aim.stunY, 0.5f);

        world.WaitForBolt();
        Assert.Equal(4, world.Rifle.Clip);
        Assert.Equal(4, world.TopBar.Bullet.Value);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void AReleaseWithinTheCooldownFiresNothing(float after)
    {
        using var world = new PlayerWorld();
        world.OpenScope();
        world.Fire();
        float firstShot = world.Rifle.timefire;

        world.Test.StepSeconds(after);
        world.Fire();
        // timefire changes only when a shot leaves, so an equal value proves that the second
        // release did nothing.
        Assert.Equal(firstShot, world.Rifle.timefire);
        // Still 6 even after 0.75 s: the bolt has not yet taken its round.
        Assert.Equal(6, world.Rifle.Clip);

        world.WaitForBolt();
        world.Fire();
        Assert.True(world.Rifle.timefire >= firstShot + world.Rifle.CooldownTime);
        Assert.Equal(0, world.Rifle.AmmoIn);
    }

    [Fact]
    public void AShotBuildsOneRoundWhereTheScopeLooksAndAFlashOnTheMuzzle()
    {
        using var world = new PlayerWorld();
        world.OpenScope();
        var aimed = world.Aim.FPSCamera!.Transform.Forward;

        // The scope kicks up as the round leaves; the round keeps the line the crosshair was on.
        world.Fire();
        world.Test.Step();

        // Single fails on no round as well as on two.
        var bullet = Assert.Single(world.World.FindObjectsOfType<AsBullet>());
        // A dot product of 0.99999 allows about a quarter of a degree between the two directions.
        Assert.True(Vector3.Dot(bullet.initialDirection, aimed) > 0.99999f, $"{bullet.initialDirection} against {aimed}");
        Assert.True(Vector3.Distance(bullet.initialPosition, world.Rifle.shotPoint!.Transform.Position) < 0.5f);
        var flash = world.Rifle.MuzzlePoint!.Children.Single(c => c.SceneObject.Name.StartsWith("MuzzleFlash", StringComparison.Ordinal));
        world.Test.StepSeconds(3.1f);
        Assert.True(flash.SceneObject.IsDestroyed);
    }

    [Fact]
    public void NoShotLeavesWithoutAimingAllowedOrWithTheScopeShut()
    {
        using var world = new PlayerWorld();
        world.OpenScope();
        world.Player.isGunControl = false;
        world.Fire();
        Assert.Equal(1, world.Rifle.AmmoIn);

        world.Player.isGunControl = true;
        world.Scope.SetActive(false);
        // Shoot is called directly, so this tests its own check of the scope and not merely the
        // lack of input.
        world.Scope.GetComponent<Longshot.Game.Player.GunHanddle>()!.Shoot();
        Assert.Equal(1, world.Rifle.AmmoIn);
    }

    [Fact]
    public void TheBoltCycleThatEmptiesClipAndReserveFailsTheLevelOnce()
    {
        using var world = new PlayerWorld(levelIndex: 2, gunAmmo: 1, gameScene: true);
        var outcomes = new List<bool>();
        LevelManager.Instance!.CurrentLevel!.Completed += outcomes.Add;
        world.OpenScope();
        Assert.Equal(1, world.Rifle.Clip);

        // Traced with one round: the shot leaves Clip 1 and AmmoIn 0, then the bolt makes them 0
        // and 1. The level is lost at that second point, although a round is chambered.
        world.Fire();
        Assert.Empty(outcomes);

        // The bolt chambers the last round, and with the clip and the reserve empty the level is lost.
        world.Test.StepUntil(() => outcomes.Count > 0, maxFrames: 120);
        // The extra frames give a repeated failure time to reach the list, which must hold exactly
        // one entry.
        world.Test.StepFrames(30);
        Assert.Equal([false], outcomes);
        Assert.Equal(0, world.Rifle.Clip);
        Assert.Equal(1, world.Rifle.AmmoIn);
    }

    [Fact]
    public void ARewardedContinueAddsThreeRoundsToTheNextResetOnly()
    {
        using var world = new PlayerWorld(levelIndex: 3, gunAmmo: 6, gameScene: true);
        world.OpenScope();
        var game = Longshot.Game.GameFlow.GameManager.Instance!;
        var first = LevelManager.Instance!.CurrentLevel!;

        world.Defeat.AdSuccess = true;
        game.RetryGame();
        // The retry replaces the level over several frames, so wait for a different level object
        // that is alive before reading the clip.
        world.Test.StepUntil(() => LevelManager.Instance.CurrentLevel != first && LevelManager.Instance.CurrentLevel is { IsAlive: true }, maxFrames: 600);
        Assert.Equal(9, world.Rifle.Clip);
        Assert.Equal(9, world.TopBar.Bullet.Value);
        // The reset uses up the reward: 6 + 3 = 9 this time, and the next retry gives 6 again.
        Assert.False(world.Defeat.AdSuccess);

        var second = LevelManager.Instance.CurrentLevel!;
        game.RetryGame();
        world.Test.StepUntil(() => LevelManager.Instance.CurrentLevel != second && LevelManager.Instance.CurrentLevel is { IsAlive: true }, maxFrames: 600);
        Assert.Equal(6, world.Rifle.Clip);
    }

    [Fact]
    public void RoundsFromTheCoinBubbleOfferJoinTheClipAtOnce()
    {
        using var world = new PlayerWorld(levelIndex: 2, gunAmmo: 6);
        var popup = world.World.Spawn("AddBubblePopup").AddComponent<AddBubblePopup>();
        world.OpenScope();

        // The amount must be set before the flag, because raising the flag adds the rounds
        // immediately, with no step between: 6 + 3 = 9. Both values are cleared afterwards.
        popup.AddBubbles = 3;
        popup.IsNeedAddBubbles.Value = true;

        Assert.Equal(9, world.Rifle.Clip);
        Assert.Equal(9, world.TopBar.Bullet.Value);
        Assert.False(popup.IsNeedAddBubbles.Value);
        Assert.Equal(0, popup.AddBubbles);
    }

    [Fact]
    public void AnEmptyRifleWithEndlessAmmunitionReloadsWhenTheReloadPoseIsMostlyDone()
    {
        using var world = new PlayerWorld(levelIndex: 2, gunAmmo: 1);
        world.OpenScope();
        var rifle = world.Rifle;
        rifle.InfinityAmmo = true;
        rifle.Clip = 0;
        rifle.AmmoIn = 0;

        // State 4 is the reload and 0 is ready; both the chamber and the clip had to be empty to
        // get here.
        Assert.True(world.Test.StepUntil(() => rifle.gunState == 4, maxFrames: 10));
        Assert.True(world.Test.StepUntil(() => rifle.gunState == 0, maxFrames: 240));
        var state = rifle.animator!.GetCurrentStateInfo(0);
        // The clip is refilled while the reload pose is still the current state, once it is past
        // 0.8 of its length.
        Assert.True(state.IsName("Reload") && state.NormalizedTime > 0.8f, $"{state.Name} at {state.NormalizedTime}");
        Assert.Equal(rifle.ClipSize, rifle.Clip);
        Assert.False(rifle.animator.GetBool("Reload"));
    }

    [Fact]
    public void WithoutAReserveTheReloadIsNotStarted()
    {
        using var world = new PlayerWorld(levelIndex: 2, gunAmmo: 1);
        world.OpenScope();
        var rifle = world.Rifle;
        rifle.Clip = 0;
        rifle.AmmoIn = 0;

        // Twice the 10 frames within which the endless rifle must begin its reload.
        world.Test.StepFrames(20);
        Assert.NotEqual(4, rifle.gunState);
        Assert.Equal(0, rifle.Clip);
        Assert.False(rifle.animator!.GetCurrentStateInfo(0).IsName("Reload"));
    }
}
