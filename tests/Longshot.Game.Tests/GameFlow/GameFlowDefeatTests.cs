/*
 * Follows a lost or restarted level through to its replacement, checking what is cleared on the
 * way and when the defeat offer opens. Tests run in a FlowWorld and end a level with
 * LevelCompleteState(false), RetryGame or SettingsRestart, then step until LevelManager holds a
 * different level object. A retry builds a new object for the same level, so identity tells the
 * two apart while the name stays equal.
 */
using Longshot.Game.Economy.Offers;
using Longshot.Game.GameFlow.Tutorial;
using Longshot.Game.Persistence;
using Longshot.Game.UI.Screens.Defeat;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Screens.Victory;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Offers;

namespace Longshot.Game.Tests.GameFlow;

public sealed class GameFlowDefeatTests
{
    [Fact]
    public void ARetryRebuildsTheSameLevelAndStartsItsTutorialAfresh()
    {
        using var flow = new FlowWorld();
        var module = UIModule.Instance!;
        var topBar = module.Get<TopBarViewModel>()!.Model;
        var victory = module.Get<VictoryViewModel>()!.Model;
        var defeat = module.Get<DefeatViewModel>()!.Model;
        var first = flow.Level;
        var firstTutorial = SniperTutorialBehaviour.sniperTutorial!;
        Assert.True(topBar.ShowNoads.Value);
        // This and the next three values are dirtied on purpose, so that the checks after the
        // retry can tell a reset from a value that was never touched.
        topBar.ShowNoads.Value = false;
        victory.HeadMoney.Value = 100;
        victory.ExMoney.Value = 200;
        defeat.AdSuccess = true;

        flow.Game.RetryGame();
        // The head-shot money is already zero when RetryGame returns, before any frame has run.
        Assert.Equal(0, victory.HeadMoney.Value);
        Assert.True(flow.StepUntilNewLevel(first));
        // StepUntilNewLevel stops as soon as the level is built, so two more frames pass before
        // the restart flag and the new tutorial are read.
        flow.Test.StepFrames(2);

        Assert.Equal("A", flow.Level.Name);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Equal(0, PlayerData.LastPlayedLevel);
        Assert.False(defeat.AdSuccess);
        Assert.Equal(0, victory.ExMoney.Value);
        // The reloaded level does not bring the no-ads button back.
        Assert.False(topBar.ShowNoads.Value);
        Assert.False(flow.Game.IsRestarting);
        Assert.True(firstTutorial.SceneObject.IsDestroyed);
        Assert.NotSame(firstTutorial, SniperTutorialBehaviour.sniperTutorial);
        Assert.True(SniperTutorialBehaviour.sniperTutorial!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheDefeatOfferComesOnExactlyTheSecondDefeatInARow()
    {
        using var flow = new FlowWorld(startLevel: 1);
        var offerWall = UIModule.Instance!.Get<OfferWallViewModel>()!;
        // The key matches startLevel, and a defeat leaves that index alone, so the same offer is
        // found at each of the four defeats.
        OfferWallManager.Instance!.offersByLevel[1] = new OfferItem { id = "starter", offerType = OfferType.defeatOffer };

        var seen = new List<(int Count, int Offers)>();
        for (int i = 0; i < 4; i++)
        {
            Lose(flow);
            seen.Add((flow.Game.DefeatCount, offerWall.OpenCount));
        }

        // The first defeat counts to 1; the second opens the offer and sets the count back to 0,
        // so the pattern repeats every two defeats.
        Assert.Equal([(1, 0), (0, 1), (1, 1), (0, 2)], seen);
        Assert.Equal("starter", offerWall.staticiapID);
    }

    [Fact]
    public void AnOfferMissedAtTheSecondDefeatWaitsForAWin()
    {
        using var flow = new FlowWorld(startLevel: 1);
        var offerWall = UIModule.Instance!.Get<OfferWallViewModel>()!;
        Lose(flow);
        Lose(flow);
        // Added only after the second defeat has passed without an offer. Key 1 serves the level
        // being lost now, key 2 the level reached by the win further down.
        OfferWallManager.Instance!.offersByLevel[1] = new OfferItem { id = "starter", offerType = OfferType.defeatOffer };
        OfferWallManager.Instance.offersByLevel[2] = new OfferItem { id = "starter", offerType = OfferType.defeatOffer };

        Lose(flow);
        Lose(flow);
        // The offer opens at a count of exactly two, so counts 3 and 4 pass it by even though an
        // offer now exists, and nothing resets the count.
        Assert.Equal(4, flow.Game.DefeatCount);
        Assert.Equal(0, offerWall.OpenCount);

        var level = flow.Level;
        level.LevelCompleteState(true);
        // The win puts the count back to 0, so the two losses that follow reach two again and open
        // the offer.
        Assert.Equal(0, flow.Game.DefeatCount);
        Assert.True(flow.StepUntilNewLevel(level));
        Lose(flow);
        Lose(flow);
        Assert.Equal(1, offerWall.OpenCount);
    }

    [Fact]
    public void TheSettingsRestartDropsTheContinueBonusAndRetries()
    {
        using var flow = new FlowWorld();
        var defeat = UIModule.Instance!.Get<DefeatViewModel>()!.Model;
        defeat.AdSuccess = true;
        var first = flow.Level;

        flow.Game.SettingsRestart();

        Assert.False(defeat.AdSuccess);
        Assert.True(flow.StepUntilNewLevel(first));
        Assert.Equal("A", flow.Level.Name);
    }

    [Fact]
    public void TheSettingsRestartWaitsOutABulletTimeShot()
    {
        using var flow = new FlowWorld();
        var defeat = UIModule.Instance!.Get<DefeatViewModel>()!.Model;
        defeat.AdSuccess = true;
        var cameraObject = flow.World.Spawn("ActionCamera");
        cameraObject.AddComponent<Longshot.Engine.Camera>().Enabled = false;
        var actionCamera = cameraObject.AddComponent<Longshot.Game.Player.AsActionCamera>();
        actionCamera.PresetIndex = 1;
        // Together with the preset index this makes up a bullet-time shot in progress. Nothing in
        // the test ends it, so the restart has to stay pending.
        actionCamera.disableTouch = true;
        var level = flow.Level;

        flow.Game.SettingsRestart();
        flow.Test.StepSeconds(3f);

        Assert.False(defeat.AdSuccess);
        // Three seconds on, the level object is still the same one, although the continue bonus
        // has already been dropped.
        Assert.Same(level, flow.Level);
        Assert.True(level.IsAlive);
    }

    /// <summary>Fails the current level and waits for the retry that the defeat popup leads to.</summary>
    private static void Lose(FlowWorld flow)
    {
        // Taken before the failure, because flow.Level will point to the rebuilt level once the
        // retry is done.
        var level = flow.Level;
        level.LevelCompleteState(false);
        Assert.True(flow.StepUntilNewLevel(level));
    }
}
