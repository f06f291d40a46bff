/*
 * Follows the money tally of the victory popup from its first frames until the popup has gone,
 * once with the plain reward and once with the doubled one. The row amounts are put in the model
 * before the popup opens, then the texts are read midway, at rest and on every step of the
 * closing.
 */
using System.Globalization;
using Longshot.Game.Progression;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Game.Tests.UI;

public sealed class VictoryTallyTests
{
    // Regression: the tally showed its totals at once, then drained every row and the total to "0"
    // while the popup closed.
    [Theory]
    [InlineData(false, 2300)]
    [InlineData(true, 4600)]
    public void TheTallyCountsUpToItsTotalsAndStaysThereUntilThePopupHasGone(bool doubled, int total)
    {
        using var flow = new FlowWorld();
        var victory = UIModule.Instance!.Get<VictoryViewModel>()!;
        var model = victory.Model;
        model.HeadMoney.Value = 300;
        model.ExMoney.Value = 0;
        model.OneShotMoney.Value = 0;
        var view = victory.View;

        UIManager.Instance!.ShowVictoryPopup(new LevelPay(0, 2300, 46, false), null, immediate: false);
        Assert.True(flow.Test.StepUntil(() => view.IsActive, maxFrames: 300));
        flow.Test.StepSeconds(0.3f);
        int midway = Shown(view.EarnedMoneyIndicator.Text);
        // Both bounds matter: at least 1 shows that counting has begun, and at most 2299 that the
        // total was not shown at once.
        Assert.InRange(midway, 1, 2299);

        flow.Test.StepSeconds(2f);
        Assert.Equal("+2,300", view.EarnedMoneyIndicator.Text);
        Assert.Equal("+300", view.HeadMoneyIndicator.Text);
        Assert.Equal("+1,000", view.CompleteIndicator.Text);

        if (doubled)
            view.MultiplyRewardAdButton.Press();
        else
            view.ContinueButton.Press();
        // Steps up to 60 times 0.1 seconds and stops as soon as the popup is inactive, so the
        // range is checked only while it is visible.
        for (int i = 0; i < 60 && view.IsActive; i++)
        {
            flow.Test.StepSeconds(0.1f);
            if (!view.IsActive)
                break;
            // Never below what it reached: the count only goes up, to the doubled total if doubled.
            Assert.InRange(Shown(view.EarnedMoneyIndicator.Text), 2300, total);
            Assert.Equal("+300", view.HeadMoneyIndicator.Text);
        }

        // The range above also accepts values between the two totals, so this last reading pins
        // the end: 2300 plain, 4600 doubled.
        Assert.Equal(total, Shown(view.EarnedMoneyIndicator.Text));
    }

    /// <summary>
    /// Turns "+2,300" into 2300 by dropping the leading sign and allowing thousands separators;
    /// text that is not a number throws and fails the test.
    /// </summary>
    private static int Shown(string text) => int.Parse(text.TrimStart('+', ' '), NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
