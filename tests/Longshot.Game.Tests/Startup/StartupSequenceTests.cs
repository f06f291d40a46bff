/*
 * Runs the start of the game headlessly, frame by frame. GameBootstrap.Install prepares the
 * scenes; the first step shows Init with its AppInitializer, and the second is already in Game
 * while the initializer goes on through its steps: configs, user data, store data. A test
 * therefore installs, steps once, and takes its reference to the initializer before the splash
 * scene goes. That reference still answers IsInitialized afterwards, which is how the tests follow
 * the steps from inside the Game scene.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Ads.Tally;
using Longshot.Game.Economy;
using Longshot.Game.Persistence.Store;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Services.Notifications;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Shop;
using Longshot.Game.Startup;
using Longshot.Game.Startup.App;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.DailyReward;

namespace Longshot.Game.Tests.Startup;

public sealed class StartupSequenceTests
{
    [Fact]
    public void RunningTheGameOnceLeavesTheSettingsFileInTheDataDirectory()
    {
        using var game = new GameTestWorld();
        GameBootstrap.Install(game.World);

        Assert.True(game.Test.StepUntil(() => game.World.Scenes.ActiveScene.Name == "Game", maxFrames: 5));
        game.Test.StepFrames(10);
        game.World.Quit();

        var file = new FileInfo(game.SettingsPath);
        Assert.True(file.Exists);
        // The length must be 64 bytes plus one or more whole blocks of 32: 96 and 128 pass, while
        // 64 and 100 fail.
        Assert.True(file.Length >= 96 && (file.Length - 64) % 32 == 0, $"{file.Length} bytes");
        var errors = new List<VaultryError>();
        // Problems come back through the callback, so an empty list afterwards means the file was
        // opened without a reported error.
        Vaultry.PersistentPath("AppSettings", errors.Add);
        Assert.Empty(errors);
    }

    [Fact]
    public void TheGameSceneIsEnteredAtOnceWhileTheStepsRunInOrder()
    {
        using var game = new GameTestWorld();
        var appManager = game.AppManagerWithFakeNetwork();
        var states = new List<AppState>();
        // Subscribed before Install, so the first change of state is not missed.
        appManager.StateChanged += () => states.Add(appManager.State);
        GameBootstrap.Install(game.World);

        game.Test.Step();
        var initializer = game.World.FindObjectOfType<AppInitializer>()!;
        Assert.Equal("Init", game.World.Scenes.ActiveScene.Name);
        Assert.Equal([false, false, false], initializer.gamestepInitialized);
        Assert.True(AnalyticControl.Instance!.Initialized);

        game.Test.Step();
        Assert.Equal("Game", game.World.Scenes.ActiveScene.Name);
        // The splash objects are gone with their scene and the loading tween is stopped, yet the
        // initializer's remaining steps still run, as the loop below shows.
        Assert.Null(game.World.Find(GameBootstrap.InitializerObjectName));
        Assert.Null(game.World.Find(SplashScreen.CanvasName));
        Assert.False(initializer.LoadingTween!.IsActive);
        Assert.True(AdControls.Instance!.showBanner);

        // About 700 polls of at least a frame each, then the remote wait gives up.
        int frames = 2;
        // Two frames have been stepped already, so the count starts at 2. The cap of 2000 ends the
        // loop if the step never completes, and the range check below then fails.
        while (!initializer.IsInitialized(InitializeState.GameConfigs) && frames < 2000)
        {
            game.Test.Step();
            frames++;
        }

        Assert.InRange(frames, 650, 760);
        // At the moment the remote wait gives up, the app has gone offline and user data is still
        // to come.
        Assert.Equal([AppState.OFFLINE], states);
        Assert.False(initializer.IsInitialized(InitializeState.UserData));

        Assert.True(game.Test.StepUntil(() => initializer.IsInitialized(InitializeState.GameStoreData), maxFrames: 30));
        Assert.True(NotificationManager.Instance!.IsScheduled);
        Assert.True(ShopControls.Instance!.IsInitialized);

        // The change to ONLINE comes after the store step, so a little more than a second is
        // allowed before the full list of states is compared.
        game.Test.StepSeconds(1.1f);
        Assert.Equal([AppState.OFFLINE, AppState.ONLINE], states);
        Assert.True(game.Test.Logged("1. Game configs initialized!"));
        Assert.True(game.Test.Logged("3. User Data initialized!"));
        Assert.True(game.Test.Logged("2. Store Data initialized!"));
    }

    [Fact]
    public void TheSplashShowsALoadingPictureCountsThePlayerInAndAsksForTheSplashAdvert()
    {
        var host = new ScriptedHost();
        using var game = new GameTestWorld(host: host);
        GameBootstrap.Install(game.World);
        game.Test.Step();

        var picture = game.World.Find("LoadingPicture")!.GetComponent<Image>()!;
        Assert.Contains(picture.Texture, LoadingSlides.All);
        Assert.True(UmengDisMgr.Instance.mDic_onPeople.ContainsKey("new01"));
        // Exactly one call is expected, so asking twice for the splash advert fails as well as not
        // asking.
        Assert.Single(host.CallsOf("showSplashAd"));
    }

    // Regression: the steps waited in game time, so the daily reward, which pauses the game at the
    // first start of a day, held back the store and the reminders until it was closed.
    [Fact]
    public void TheStoreStartsAndRemindersAreScheduledWhileTheDailyRewardIsOpen()
    {
        using var game = new GameTestWorld();
        // With the key gone, today's reward counts as not yet taken, and its screen opens at the
        // start.
        game.World.Preferences.DeleteKey(GameTestWorld.TodaysRewardKey);
        GameBootstrap.Install(game.World);
        game.Test.Step();
        var initializer = game.World.FindObjectOfType<AppInitializer>()!;

        Assert.True(game.Test.StepUntil(() => initializer.IsInitialized(InitializeState.GameStoreData), maxFrames: 2000));
        game.Test.StepFrames(2);

        Assert.True(UIModule.Instance!.Get<DailyRewardViewModel>()!.View.IsActive);
        // A time scale of zero shows the game is paused, so a step waiting in game time could not
        // get past this point.
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(NotificationManager.Instance!.IsScheduled);
        Assert.True(IApController.Instance!.IsInitialized());
    }

    [Fact]
    public void WithoutTheAnalyticsCheckTheLaterStepsWaitButTheGamePlays()
    {
        using var game = new GameTestWorld();
        // An instance that is gone before anyone asks leaves the type shut down: Instance answers null.
        var gone = game.Test.Spawn("gone").AddComponent<AnalyticControl>();
        // The instance has to be gone before Install, because the initializer's analytics check
        // looks it up during the start.
        game.World.Destroy(gone.SceneObject);
        game.Test.Step();
        GameBootstrap.Install(game.World);

        game.Test.Step();
        var initializer = game.World.FindObjectOfType<AppInitializer>()!;
        // Thirty seconds is far past the wait for the remote configs, whose end the first
        // assertion confirms. The later steps are thus held back and not merely late.
        game.Test.StepSeconds(30f);

        Assert.True(initializer.IsInitialized(InitializeState.GameConfigs));
        Assert.False(initializer.IsInitialized(InitializeState.UserData));
        Assert.False(initializer.IsInitialized(InitializeState.GameStoreData));
        // The two singletons come into being with the later steps, so their absence shows that
        // neither step has begun.
        Assert.Null(game.World.Find("NotificationManager (singleton)"));
        Assert.Null(game.World.Find("ShopControls (singleton)"));
        Assert.Equal("Game", game.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void TheLoadingBarFillsToAHundredOverElevenSeconds()
    {
        using var game = new GameTestWorld();
        // Init is registered by hand and Game is left out. The load of Game then fails, as the
        // last assertion's log line shows, and the splash stays up long enough for its bar to
        // fill.
        game.World.Scenes.Register("Init", scene => GameBootstrap.BuildSplashScene(game.World, scene));
        game.World.Scenes.LoadScene("Init");

        game.Test.Step();
        var initializer = game.World.FindObjectOfType<AppInitializer>()!;
        // Half of the eleven seconds, where a straight line would read 50. The 5.6 seconds that
        // follow make 11.1, just past the end.
        game.Test.StepSeconds(5.5f);
        float halfway = initializer.loading!.Value;
        game.Test.StepSeconds(5.6f);

        // The default ease runs ahead of a straight line.
        Assert.InRange(halfway, 60f, 90f);
        Assert.Equal(100f, initializer.loading.Value);
        Assert.Equal(1f, initializer.loading.NormalizedValue);
        Assert.True(game.Test.Logged("Scene 'Game' couldn't be loaded"));
    }

    [Fact]
    public void TheGameSceneIsBuiltFromItsBuilders()
    {
        using var game = new GameTestWorld();
        var built = new List<string>();
        // The first builder records the scene it is given; the second spawns without naming a
        // scene, and its object must still land in Game. One entry in the list means the builders
        // ran once.
        GameBootstrap.Install(game.World, [(world, scene) => built.Add(scene.Name), (world, _) => world.Spawn("Level root")]);

        game.Test.StepFrames(2);

        Assert.Equal(["Game"], built);
        Assert.Equal("Game", game.World.Find("Level root")!.Scene!.Name);
    }
}
