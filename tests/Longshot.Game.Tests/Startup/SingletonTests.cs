/*
 * Pins down how the two singleton bases, SingletonBehaviour and PersistentSingleton, create, adopt
 * and lose their instances, using the small private types at the end. Both make an object on the
 * first request for Instance, or take one already placed in the scene. They differ once that
 * object is destroyed: the persistent kind makes a new one, while the other keeps returning the
 * instance it first answered with. Instance is static, so the tests also check that a new world
 * does not inherit the last one's objects.
 */
using Longshot.Engine;
using Longshot.Game.Startup;

namespace Longshot.Game.Tests.Startup;

public sealed class SingletonTests
{
    [Fact]
    public void FirstRequestsMakeObjectsNamedAfterTheTypeThatSurviveSceneChanges()
    {
        using var world = TestWorld.Create();

        var scene = SceneSingleton.Instance!;
        var persistent = AppWide.Instance;

        Assert.Equal("SceneSingleton (singleton)", scene.Name);
        Assert.Equal("AppWide", persistent.Name);
        Assert.Same(scene, SceneSingleton.Instance);
        Assert.Same(persistent, AppWide.Instance);
        // Both objects sit in the persistent scene and not in the active one, which is what lets
        // them outlive a scene change.
        Assert.Equal(SceneManager.PersistentSceneName, scene.SceneObject.Scene!.Name);
        Assert.Equal(SceneManager.PersistentSceneName, persistent.SceneObject.Scene!.Name);
    }

    [Fact]
    public void InstancesPlacedInASceneAreAdoptedWithoutMakingNewObjects()
    {
        using var world = TestWorld.Create();
        var placedScene = world.Spawn("placed").AddComponent<SceneSingleton>();
        var placedApp = world.Spawn("placed app").AddComponent<AppWide>();

        Assert.Same(placedScene, SceneSingleton.Instance);
        Assert.Same(placedApp, AppWide.Instance);
        // Nothing is found under the names that created objects would carry, so the placed ones
        // were adopted.
        Assert.Null(world.World.Find("SceneSingleton (singleton)"));
        Assert.Null(world.World.Find("AppWide"));
    }

    [Fact]
    public void PersistentSingletonDestroyedAndRequestedAgainIsANewInstance()
    {
        using var world = TestWorld.Create();
        var first = AppWide.Instance;
        Assert.True(AppWide.IsCreated);

        world.World.Destroy(first.SceneObject);
        // The frame lets the destruction take effect before IsCreated is read.
        world.Step();

        Assert.False(AppWide.IsCreated);
        var second = AppWide.Instance;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void DestroyingADuplicateAlsoDestroysTheRegisteredInstance()
    {
        using var world = TestWorld.Create();
        var registered = AppWide.Instance;
        var duplicate = world.Spawn("duplicate").AddComponent<AppWide>();

        // The duplicate was never the answer to Instance, yet destroying it takes the registered
        // object along. The second step gives that follow-on destruction a frame of its own.
        world.World.Destroy(duplicate.SceneObject);
        world.Step();
        world.Step();

        Assert.True(registered.IsDestroyed);
        Assert.False(AppWide.IsCreated);
    }

    [Fact]
    public void FirstRequestDuringShutDownIsNullWithAWarningAndStaysSo()
    {
        using var world = TestWorld.Create();
        // Requested before the shutdown, so it must still be returned afterwards. The
        // SceneSingleton below is placed but not requested, and being in the scene does not help
        // it once the world is quitting.
        var other = Other.Instance!;
        world.Spawn("placed, never asked for").AddComponent<SceneSingleton>();

        world.World.Quit();

        Assert.Null(SceneSingleton.Instance);
        Assert.Null(SceneSingleton.Instance);
        // Two requests but one warning: the null answer is remembered and not worked out again.
        Assert.Equal(1, world.LogLines.Count(l =>
            l.Level == LogLevel.Warning && l.Text == "[Singleton] Instance 'SceneSingleton' already destroyed. Returning null."));
        Assert.Same(other, Other.Instance);
    }

    [Fact]
    public void OnceEvaluatedTheSameInstanceComesBackEvenAfterItWasDestroyed()
    {
        using var world = TestWorld.Create();
        var first = SceneSingleton.Instance!;

        world.World.Destroy(first.SceneObject);
        world.Step();

        // A destroyed instance is still returned, and not null, so a null check does not tell a
        // caller that the object is gone.
        Assert.Same(first, SceneSingleton.Instance);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void ANewWorldStartsWithoutInstances()
    {
        SceneSingleton first;
        using (var world = TestWorld.Create())
        {
            first = SceneSingleton.Instance!;
            // Quitting after the request leaves both an instance and a shutdown behind, and the
            // next world must start free of the two.
            world.World.Quit();
        }

        using var next = TestWorld.Create();
        Assert.NotSame(first, SceneSingleton.Instance);
        Assert.NotNull(SceneSingleton.Instance);
    }

    [Fact]
    public void AManagerMayAskForItselfWhileWaking()
    {
        using var world = TestWorld.Create();

        var manager = SelfAsking.Instance!;

        Assert.Same(manager, manager.SeenInAwake);
    }

    private sealed class SceneSingleton : SingletonBehaviour<SceneSingleton>;

    private sealed class Other : SingletonBehaviour<Other>;

    /// <summary>
    /// Each type passes itself as the type argument, so each has its own static instance and the
    /// tests of one do not touch another.
    /// </summary>
    private sealed class AppWide : PersistentSingleton<AppWide>;

    private sealed class SelfAsking : SingletonBehaviour<SelfAsking>
    {
        public SelfAsking? SeenInAwake { get; private set; }

        /// <summary>
        /// Awake runs while the first request for Instance is still creating the object, so the
        /// nested request must find this same object and not start a second one.
        /// </summary>
        protected override void Awake() => SeenInAwake = Instance;
    }
}
