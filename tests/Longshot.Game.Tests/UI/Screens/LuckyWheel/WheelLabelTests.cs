/*
 * Opens the wheel in a running game and checks what its wedges say and how far their labels and
 * icons are turned on the screen. Wedge ids run from 1 to WheelTable.WedgeCount and key both the
 * table and mDic_id_info, while the array from Labels starts at 0, so wedge id is read at id - 1.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.LuckyWheel;

namespace Longshot.Game.Tests.UI.Screens.LuckyWheel;

/// <summary>The wedges of the shipped wheel as the player reads them.</summary>
public sealed class WheelLabelTests
{
    [Fact]
    public void EveryWedgeNamesItsOwnPrizeAndTheCoinWedgesTheirWholeRange()
    {
        using var game = new ScreenGame();
        var wheel = ZhuanpanPanel.instance!;
        wheel.Show();
        game.Settle();

        var labels = Labels(wheel);
        Assert.Equal(labels.Length, labels.Distinct().Count());
        for (int id = 1; id <= WheelTable.WedgeCount; id++)
        {
            var wedge = wheel.Table.Wedge(id)!;
            // The invariant culture fixes the separators whatever the machine's own: a range of
            // 1000 to 2500 must read "1,000-2,500".
            if (wedge.prize == WheelPrize.Coins)
                Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{wedge.min:n0}-{wedge.max:n0}"), labels[id - 1]);
            else
                Assert.Equal(wheel.GetZhuanpanData!.ItemOf(wedge.prize)!.itemName, labels[id - 1]);
        }
    }

    // Wherever the wheel stops, no label or picture reads upside down: each is turned at most a quarter
    // either way on the screen.
    [Theory]
    [InlineData(0f)]
    [InlineData(-1800f)]
    [InlineData(-1860f)]
    [InlineData(45f)]
    [InlineData(-137f)]
    [InlineData(180f)]
    [InlineData(-233f)]
    public void NoWedgeLabelIsTurnedPastAQuarterWhereverTheWheelStops(float wheelDegrees)
    {
        using var game = new ScreenGame();
        var wheel = ZhuanpanPanel.instance!;
        wheel.Show();
        game.Settle();

        wheel.RotationTrans!.LocalEulerAngles = new Vector3(0f, 0f, wheelDegrees);
        // The turn is set by hand, so a frame has to run before the labels are measured for them
        // to follow it.
        game.Test.StepFrames(1);

        foreach (var info in wheel.mDic_id_info.Values)
        {
            float onScreen = wheel.RotationTrans.LocalEulerAngles.Z + info.Item.LocalEulerAngles.Z;
            foreach (var turned in new Transform[] { info.Num!.Transform, info.Icon!.Transform })
            {
                // Adds the turns of the wheel, the wedge and the label, then brings the sum to
                // within half a turn of zero: 300 becomes -60 and passes, 180 stays upside down
                // and fails. The extra 0.01 allows for float rounding at exactly a quarter.
                float angle = MathUtil.DeltaAngle(0f, onScreen + turned.LocalEulerAngles.Z);
                Assert.InRange(angle, -90.01f, 90.01f);
            }
        }
    }

    private static string[] Labels(ZhuanpanPanel wheel) =>
        Enumerable.Range(1, WheelTable.WedgeCount).Select(id => wheel.mDic_id_info[id].Num!.Text).ToArray();
}
