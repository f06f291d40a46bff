/*
 * Checks the points, the best distance and the head-shot banner that follow a kill. Two tests call
 * AddScore directly with a distance; the others strike a soldier on a SoldierRange and step some
 * frames, so that the kill itself reaches the score and the banner. Distances are shown and stored
 * at twice their real length, while the points come from the real one. The best distance is kept
 * in PlayerData and so outlives a single DistanceGUIManager.
 */
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;

namespace Longshot.Game.Tests.Player;

public sealed class DistanceScoreTests
{
    /// <summary>
    /// Points are the base of 10, times the started tens of metres, times a multiplier that grows
    /// with range. At 600 m that is 10 * 61 * 2 = 1220, at 500 m 10 * 51 * 1 = 510. The pair 1000
    /// and 1001 pins a border: both count 101 tens, but the multiplier goes from 2 to 5.
    /// </summary>
    [Theory]
    [InlineData(600f, 1220, 1200f)]
    [InlineData(500f, 510, 1000f)]
    [InlineData(1000f, 2020, 2000f)]
    [InlineData(1001f, 5050, 2002f)]
    [InlineData(1600f, 16100, 3200f)]
    [InlineData(9.99f, 10, 19.98f)]
    public void AKillScoresByEveryTenMetresTimesTheRangeMultiplierAndKeepsTwiceTheDistance(float distance, int scored, float shown)
    {
        using var range = new SoldierRange();

        range.Distance.AddScore(10, distance);

        Assert.Equal(scored, range.Distance.scorePlus);
        Assert.Equal(scored, range.Distance.Score);
        Assert.Equal(shown, range.Distance.lastestDistance, 0.001f);
        Assert.Equal(shown, PlayerData.BestDistance, 0.001f);
    }

    [Fact]
    public void OnlyALongerKillRaisesTheBestDistanceKeptFromEarlierPlay()
    {
        using var range = new SoldierRange();
        // The stored best is set before the second manager is created and stepped, as if left by
        // an earlier session.
        PlayerData.BestDistance = 900f;
        var distance = range.Test.Spawn("SecondScene").AddComponent<DistanceGUIManager>();
        range.Test.Step();

        // Doubled, 300 m is 600 and stays under the stored 900; 600 m becomes 1200 and replaces
        // it. Both kills still score.
        distance.AddScore(10, 300f);
        Assert.Equal(900f, PlayerData.BestDistance);
        distance.AddScore(10, 600f);

        Assert.Equal(1200f, distance.BestDistance);
        Assert.Equal(1200f, PlayerData.BestDistance);
        Assert.Equal(310 + 1220, distance.Score);
    }

    [Fact]
    public void AHeadShotKillShowsTheBannerWithTheDoubledDistanceForOneSecond()
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(600f);
        range.Test.Step();

        range.Strike(SoldierRange.Zone<Hit_Head>(soldier, "Head"));
        range.Test.StepFrames(3);

        Assert.True(range.HeadDistance.SceneObject.ActiveSelf);
        Assert.Equal("爆头距离 1200 m.\n", range.HeadDistance.Text);
        range.Test.StepSeconds(1.05f);
        Assert.False(range.HeadDistance.SceneObject.ActiveSelf);
        Assert.Equal("", range.Distance.hitType);
        Assert.False(range.Distance.showdistance);
    }

    [Fact]
    public void ABodyKillAfterAHeadHitWithNoKillBetweenStillShowsTheBanner()
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(300f);
        range.Test.Step();
        var head = SoldierRange.Zone<Hit_Head>(soldier, "Head");
        // The head hit must not kill, so it is cut to 7. The two spine hits then take 93 to 23 and
        // to -47, and the banner comes from the remembered head hit.
        head.DamageMult = 0.1f;

        range.Strike(head);
        range.Test.StepFrames(3);
        Assert.False(range.HeadDistance.SceneObject.ActiveSelf);
        range.Strike(SoldierRange.Zone<Hit_Body>(soldier, "Spine"));
        range.Strike(SoldierRange.Zone<Hit_Body>(soldier, "Spine"));
        range.Test.StepFrames(3);

        Assert.True(range.HeadDistance.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABodyKillShowsNoBanner()
    {
        using var range = new SoldierRange();
        var soldier = range.Soldier(300f);
        range.Test.Step();

        range.Strike(SoldierRange.Zone<Hit_Body>(soldier, "Spine"));
        range.Strike(SoldierRange.Zone<Hit_Body>(soldier, "Spine"));
        range.Test.StepFrames(3);

        // A body kill does switch the distance display on; the banner stays away because no head
        // was hit.
        Assert.True(range.Distance.showdistance);
        Assert.False(range.HeadDistance.SceneObject.ActiveSelf);
    }
}
