/*
 * Checks the advert pacing rules against the record that HourOfPlay makes of one simulated hour.
 * The fixture plays the hour in its constructor, and xUnit builds it once for the class, so the
 * cases share one record and only read it. Each case picks the log lines, requests or banner
 * frames its rule concerns and checks them against the pacing table's limits. Many cases also
 * require that the rule was put to the test, since a check over an empty list would pass without
 * proving anything.
 */
using Longshot.Game.Ads.Pacing;

namespace Longshot.Desktop.Tests.Host;

/// <summary>The pacing rules, each checked over the same scripted hour of play.</summary>
public sealed class AdPacingHourTests(HourOfPlay hour) : IClassFixture<HourOfPlay>
{
    /// <summary>
    /// The fixture gives its host no table of its own, so the limits are read from a default one.
    /// </summary>
    private static readonly AdPacingTable Table = new();

    public static TheoryData<string> Rules => new(
        "first ten minutes",
        "three-minute spacing",
        "two screens in a row",
        "defeat countdown",
        "declined answered at once",
        "skip after five seconds",
        "escape on a rewarded video",
        "remove-ads",
        "banner on the map and menus");

    /// <summary>
    /// The names in Rules are matched as text by the switch below, so a new rule needs both an
    /// entry there and a case here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void TheHourKeepsTheRule(string rule)
    {
        var interstitialLines = hour.Lines.Where(l => l.IsInterstitial).ToList();
        var shown = interstitialLines.Where(l => l.IsShown).ToList();
        Assert.NotEmpty(shown);
        switch (rule)
        {
            case "first ten minutes":
                // Both conditions must hold: enough minutes played and enough levels won.
                Assert.All(shown, l => Assert.True(l.Play >= Table.freeStartMinutes * 60 && l.Moment.LevelsWon >= Table.freeStartLevelsWon, l.ToString()));
                Assert.Contains(interstitialLines, l => l.Play < 600 && l.Text.Contains("free start", StringComparison.Ordinal));
                break;
            case "three-minute spacing":
                for (int i = 1; i < shown.Count; i++)
                    Assert.True(shown[i].Play - shown[i - 1].Play >= Table.interstitialSpacingMinutes * 60, $"{shown[i - 1]} then {shown[i]}");
                Assert.Contains(interstitialLines, l => l.Text.Contains("declined: spacing", StringComparison.Ordinal));
                break;
            case "two screens in a row":
                // The added maximum closes the last interval. Each interval includes its own level
                // start and excludes the next, so an advert exactly at a start is counted once.
                var bounds = hour.LevelStarts.Append(double.MaxValue).ToList();
                for (int i = 0; i + 1 < bounds.Count; i++)
                    Assert.True(shown.Count(l => l.Play >= bounds[i] && l.Play < bounds[i + 1]) <= 1, $"two between the level starts at {bounds[i]:0}s and {bounds[i + 1]:0}s");
                Assert.Contains(interstitialLines, l => l.Text.Contains("since the player last took aim", StringComparison.Ordinal));
                break;
            case "defeat countdown":
                var overCountdown = interstitialLines.Where(l => l.Moment.DefeatCountdown).ToList();
                Assert.DoesNotContain(overCountdown, l => l.IsShown);
                // Past the free start, the countdown itself is the reason.
                var pastFreeStart = overCountdown.Where(l => l.Play >= 600 && !l.AdsRemoved).ToList();
                // Lines after the purchase were left out above because they give remove-ads as
                // their reason, even over a countdown.
                Assert.NotEmpty(pastFreeStart);
                Assert.All(pastFreeStart, l => Assert.EndsWith("declined: over the defeat countdown", l.Text));
                break;
            case "declined answered at once":
                var declined = hour.Requests.Where(r => r.Outcome.StartsWith("declined", StringComparison.Ordinal)).ToList();
                Assert.True(declined.Count > 20, $"{declined.Count} declined");
                // A request counts a waiting frame only if it is still unanswered after the next
                // step, so an answer in that step leaves the count at 0.
                Assert.All(declined, r => Assert.True(r.Answered && r.FramesWaited <= 1, $"{r}: answered {r.Answered} after {r.FramesWaited} frames"));
                // The victory's paced request and its fall-back: never more than two interstitial lines at one moment.
                Assert.All(interstitialLines.GroupBy(l => Math.Round(l.Play, 1)), g => Assert.True(g.Count() <= 2, string.Join("; ", g)));
                break;
            case "skip after five seconds":
                Assert.All(hour.Interstitials, s =>
                {
                    // EarlyEscapeIgnored records that the key was pressed at two seconds;
                    // StillUpAfterEarlyEscape records that the advert outlived it.
                    Assert.True(s.EarlyEscapeIgnored && s.StillUpAfterEarlyEscape, "Escape at two seconds closed it");
                    // Within a frame of five seconds, as the real clock adds up in single precision.
                    Assert.InRange(s.SkipButtonAfter ?? -1, Table.interstitialSkipAfterSeconds - 0.01, Table.interstitialSkipAfterSeconds + HourOfPlay.FrameTime);
                    // Closing gets one frame more than the button, because the script presses
                    // Escape once it sees the button and the next step closes the advert. At 0.05
                    // s a frame, a five-second wait allows 5.05 s for the button and 5.10 s for
                    // closing. A time that was never recorded becomes -1 and fails.
                    Assert.InRange(s.ClosedAfter ?? -1, Table.interstitialSkipAfterSeconds - 0.01, Table.interstitialSkipAfterSeconds + 2 * HourOfPlay.FrameTime);
                });
                break;
            case "escape on a rewarded video":
                // The script watches the video on its sixth level to the end and leaves the one on
                // its tenth, hence this order.
                Assert.Equal(["paid", "not paid"], hour.RewardedOutcomes);
                Assert.True(hour.LeaveQuestionAsked);
                break;
            case "remove-ads":
                var afterPurchase = interstitialLines.Where(l => l.AdsRemoved).ToList();
                Assert.NotEmpty(afterPurchase);
                Assert.All(afterPurchase, l => Assert.EndsWith("declined: remove-ads owned", l.Text));
                // The script goes on calling ShowBanner at each win after the purchase, so this
                // also covers new requests.
                Assert.DoesNotContain(hour.BannerFrames, f => f.AdsRemoved);
                break;
            case "banner on the map and menus":
                Assert.NotEmpty(hour.BannerFrames);
                Assert.All(hour.BannerFrames, f => Assert.True(f.Moment.IsBannerPlace, $"banner up at {f.Play:0}s in {f.Moment}"));
                Assert.Contains(hour.Lines, l => l.Text == "banner 'play' declined: in play, not on the map or a menu");
                break;
            default:
                // A name without a case fails here instead of passing unchecked.
                throw new ArgumentOutOfRangeException(nameof(rule), rule, null);
        }
    }
}
