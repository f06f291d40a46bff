/*
 * Tests the level map shown between levels: which page of ten pins it draws, how the trail fills
 * to the next pin, and what its buttons and league announcement do. Show stores the last played
 * level and opens the map through UIManager, and most tests then step until IsSettled, because the
 * trail is animated and the buttons appear when it is done. The same MapView serves each visit, so
 * a test can keep its reference across HideMap and a second Show. The last test uses a real window
 * size, since it measures rectangles on screen.
 */
using Longshot.Game.Leagues;
using Longshot.Game.Persistence;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.LevelMap;

namespace Longshot.Game.Tests.UI.LevelMap;

public sealed class LevelMapTests
{
    /// <summary>
    /// The level is stored before ShowMap, which builds the page from it. Calling this again after
    /// HideMap begins a new visit on the same view.
    /// </summary>
    private static MapView Show(FlowWorld flow, int lastPlayedLevel, Action? onContinue = null)
    {
        PlayerData.LastPlayedLevel = lastPlayedLevel;
        UIManager.Instance!.ShowMap(onContinue);
        return UIManager.Instance._mapView!;
    }

    /// <summary>
    /// The trail points are keyed 0 to 9 by place on the page, not by level number, so key 0 is
    /// level 11 on the second page.
    /// </summary>
    private static bool[] Passed(MapView map) => Enumerable.Range(0, 10).Select(i => map.trailPoints[i].pinView.State).ToArray();

    // A page of ten pins: after the third level the first page; after the tenth and the thirteenth the
    // second, whose loop-back pin stands for level 10.
    [Theory]
    [InlineData(3, 1, 3, false, 2)]
    [InlineData(10, 11, 0, true, -1)]
    [InlineData(13, 11, 3, true, 2)]
    public void TheMapMarksThePageAndFillsTheTrailToTheNextPin(int lastPlayed, int firstLabel, int passed, bool loopBack, int highlighted)
    {
        using var flow = new FlowWorld();
        var map = Show(flow, lastPlayed);

        Assert.Equal(10, map.trailPoints.Count);
        Assert.Equal(Enumerable.Range(firstLabel, 10).Select(n => n.ToString()), map.trailPoints.Values.Select(p => p.pinView.PinText));
        // After level 13 the page starts at 11, and keys 0 to 2 (levels 11 to 13) are passed.
        // After level 10 the new page has none passed yet.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < passed), Passed(map));
        var back = map.loopBackPinTrail;
        Assert.Equal(loopBack, back.pinView.SceneObject.ActiveSelf);
        if (loopBack)
            Assert.Equal(("10", true), (back.pinView.PinText, back.pinView.State));
        // With no passed pin on the page, the loop-back pin stands in as the last one done, and
        // the trail starts from it.
        var lastDone = highlighted < 0 ? back : map.trailPoints[highlighted];
        Assert.True(lastDone.highlight.ActiveSelf);
        // The button stays hidden while the trail fills, so the player cannot continue before the
        // map has settled.
        Assert.False(map.continueButton.SceneObject.ActiveSelf);

        Assert.True(flow.Test.StepUntil(() => map.IsSettled, maxFrames: 300));
        // The next level's key: 3 % 10 = 3 is the pin of level 4, and 10 % 10 = 0 is the pin of
        // level 11. It is highlighted but not marked as passed, as that level is still to be won.
        var target = map.trailPoints[lastPlayed % 10];
        Assert.All(target.indicators, d => Assert.True(d.State));
        Assert.False(target.pinView.State);
        Assert.True(target.highlight.ActiveSelf);
        Assert.True(flow.World.Tweens.IsTweening(target.highlight.Transform));
        // A numbered pin keeps its highlight after the trail has moved on, whereas the loop-back
        // pin gives its up.
        Assert.Equal(highlighted >= 0, lastDone.highlight.ActiveSelf);
        Assert.True(map.continueButton.SceneObject.ActiveSelf && map.shopButton.SceneObject.ActiveSelf && map.leaderBoardButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ContinueWorksOncePerVisit()
    {
        using var flow = new FlowWorld();
        int continued = 0;
        var map = Show(flow, 3, () => continued++);
        Assert.True(flow.Test.StepUntil(() => map.IsSettled, maxFrames: 300));

        map.continueButton.Press();
        // The second press falls in the same visit and must not call back. The new visit below
        // makes the button work again, bringing the count to 2.
        map.continueButton.Press();
        Assert.Equal(1, continued);

        UIManager.Instance!.HideMap();
        Show(flow, 4, () => continued++);
        Assert.True(flow.Test.StepUntil(() => map.IsSettled, maxFrames: 300));
        map.continueButton.Press();
        Assert.Equal(2, continued);
    }

    [Fact]
    public void ANewLeagueIsAnnouncedOnceAndTheLeaderboardOpensFromTheMap()
    {
        using var flow = new FlowWorld();
        PlayerData.LeagueData = 0;
        // With both leagues equal there is nothing to announce, so the first visit leaves the
        // indicator closed.
        PlayerData.LastLeagueData = 0;
        var map = Show(flow, 3);
        Assert.True(flow.Test.StepUntil(() => map.IsSettled, maxFrames: 300));
        Assert.False(map.rankIndAnimator!.GetBool(MapView.RankIndicatorOpen));

        UIManager.Instance!.HideMap();
        // The league is now ahead of the last one announced. Showing it moves LastLeagueData up to
        // 1, which is why the third visit stays quiet.
        PlayerData.LeagueData = 1;
        Show(flow, 4);
        Assert.True(flow.Test.StepUntil(() => map.IsSettled, maxFrames: 300));
        Assert.True(map.rankIndAnimator.GetBool(MapView.RankIndicatorOpen));
        Assert.Equal(1, PlayerData.LastLeagueData);
        // A toast: it goes after a few seconds.
        flow.Test.StepSeconds(MapView.LeagueToastSeconds - 1f);
        Assert.True(map.rankIndAnimator.GetBool(MapView.RankIndicatorOpen));
        // One second short of its time the toast was still open; 1.5 seconds more takes it half a
        // second past.
        flow.Test.StepSeconds(1.5f);
        Assert.False(map.rankIndAnimator.GetBool(MapView.RankIndicatorOpen));

        UIManager.Instance.HideMap();
        Show(flow, 5);
        Assert.True(flow.Test.StepUntil(() => map.IsSettled, maxFrames: 300));
        Assert.False(map.rankIndAnimator.GetBool(MapView.RankIndicatorOpen));

        map.leaderBoardButton.Press();
        Assert.True(UIModule.Instance!.Get<LeaderBoardViewModel>()!.View.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLeagueBadgeAndTheNoAdsPulseShowOnlyWhileAdsCanBeRemoved(bool noAdsOwned)
    {
        using var flow = new FlowWorld();
        PlayerData.NoAdsPurchased = noAdsOwned;
        // A league change is pending in both cases, so when the badge is hidden the cause is the
        // purchase and not a lack of news.
        PlayerData.LeagueData = 1;
        PlayerData.LastLeagueData = 0;
        var map = Show(flow, 3);
        Assert.True(flow.Test.StepUntil(() => map.IsSettled, maxFrames: 300));

        Assert.Equal(!noAdsOwned, map.rankIndAnimator!.SceneObject.ActiveSelf);
        Assert.Equal(!noAdsOwned, map.noAdsButton.SceneObject.ActiveInHierarchy);
        if (noAdsOwned)
            return;
        // Tracks the smallest scale over 60 frames to find the bottom of the pulse. The wider
        // margin above allows for frames that fall to either side of the lowest point.
        float smallest = 1f;
        for (int frame = 0; frame < 60; frame++)
        {
            flow.Test.Step();
            smallest = MathF.Min(smallest, map.noAdsButton.Transform.LocalScale.X);
        }

        Assert.InRange(smallest, MapView.NoAdsPulseScale - 0.01f, MapView.NoAdsPulseScale + 0.05f);
    }

    [Fact]
    public void AWonLevelLeadsThroughTheMapToTheNextLevel()
    {
        using var flow = new FlowWorld();
        var first = flow.Level;
        first.LevelCompleteState(true);

        // The result screens come up over several frames, so the condition itself presses through
        // them on each check until the map is up.
        Assert.True(flow.Test.StepUntil(() =>
        {
            ResultScreens.PressThrough();
            return UIManager.Instance!._mapView!.SceneObject.ActiveSelf;
        }, maxFrames: 1200));
        // The won level is still the current one while the map is open; the next replaces it once
        // the map has been left.
        Assert.Same(first, flow.Level);
        Assert.True(flow.StepUntilNewLevel(first));
        Assert.False(UIManager.Instance!._mapView!.SceneObject.ActiveSelf);
        Assert.Equal(1, PlayerData.LastPlayedLevel);
    }

    // It lies on the map, clear of the pins, wherever the window's shape puts them, and stays clear as the map scrolls.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 600)]
    public void TheLeagueAnnouncementNeverLiesOverAPin(int width, int height)
    {
        using var game = new Longshot.Game.Tests.UI.Screens.ScreenGame(screenSize: new System.Numerics.Vector2(width, height));
        PlayerData.LastPlayedLevel = 3;
        PlayerData.LeagueData = 1;
        PlayerData.LastLeagueData = 0;
        // Clears whatever the start of the game has opened, so that the map is shown by itself.
        UIManager.Instance!.DismissAll();
        UIManager.Instance.ShowMap(null);
        var map = UIManager.Instance._mapView!;
        Assert.True(game.Test.StepUntil(() => map.IsSettled, maxFrames: 300));
        // Gives the announcement time to reach its resting place before it is measured.
        game.Test.StepSeconds(0.5f);
        Assert.True(map.rankIndAnimator!.GetBool(MapView.RankIndicatorOpen));
        var body = map.rankIndAnimator.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Longshot.Engine.UI.RectTransform>()!;
        var screen = new Longshot.Engine.UI.Rect(0, 0, width, height);

        // The body must be in the window almost in full, or it could clear the pins simply by
        // lying off screen.
        Assert.True(screen.Intersect(body.ScreenRect).Width > body.ScreenRect.Width * 0.99f, $"{body.ScreenRect} is out of the window");
        // Up to the top of the map, then down to its bottom, a notch at a time.
        foreach (float turn in Enumerable.Repeat(1f, 25).Concat(Enumerable.Repeat(-1f, 50)))
        {
            // Of the 50 downward notches, the first 25 undo the upward ones and the rest go on to
            // the bottom. Each notch is checked, as a pin could pass under the announcement
            // midway.
            Hands.Wheel(game.Test, Hands.Middle(map.shopButton), turn);
            // Hidden pins are skipped, such as the loop-back pin, which is inactive on this first
            // page.
            foreach (var pin in map.trailPoints.Values.Append(map.loopBackPinTrail).Where(p => p.pinView.SceneObject.ActiveInHierarchy))
            {
                var over = pin.pinView.RectTransform.ScreenRect.Intersect(body.ScreenRect);
                // An overlap with no width or no height means the two are apart or just touch, and
                // both count as clear.
                Assert.True(over.Width <= 0f || over.Height <= 0f, $"the announcement {body.ScreenRect} lies over pin {pin.pinView.PinText} at {pin.pinView.RectTransform.ScreenRect}");
            }
        }
    }
}
