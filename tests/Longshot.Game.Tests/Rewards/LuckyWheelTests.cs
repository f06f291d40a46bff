/*
 * Tests the lucky wheel from the free-spin clock to the prize payout, mostly in a WheelWorld with
 * a set time and, where the result matters, scripted random rolls. A spin draws a wedge, turns the
 * wheel onto it and opens a popup, and the prize is paid only when that popup is closed by its
 * button. Worlds opened one after another on the same directory share a save, which is how
 * restarts are tested. The Spin helper drives a whole turn and Upright tells where a wedge came to
 * rest.
 */
using Longshot.Engine;
using Longshot.Game.Ads;
using Longshot.Game.LuckyWheel;
using Longshot.Game.Persistence;

namespace Longshot.Game.Tests.Rewards;

public sealed class LuckyWheelTests : IDisposable
{
    private static readonly DateTime s_day = new(2026, 3, 2);
    /// <summary>
    /// Each test gets its own save directory, because the test framework creates a new instance of
    /// the class per test; Dispose removes it.
    /// </summary>
    private readonly string _data = WheelWorld.NewDirectory();

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// The periods change at 12:00 and 18:00, so 11:59 is still in the period of the nine o'clock
    /// spin while 12:05 and 17:59 are in the next one.
    /// </summary>
    [Theory]
    [InlineData(11, 59, false)]
    [InlineData(12, 5, true)]
    [InlineData(17, 59, true)]
    public void AFreeSpinUsedAtNineComesBackOnlyInALaterPeriodAfterARestart(int hour, int minute, bool freeAgain)
    {
        using (var morning = new WheelWorld(_data, s_day.AddHours(9)))
        {
            Assert.True(morning.Wheel.GetData.IsFree);
            Spin(morning);
            Assert.False(morning.Wheel.GetData.IsFree);
        }

        // The morning world is already disposed here, so the used spin can only be known from the
        // save in the shared directory.
        using var later = new WheelWorld(_data, s_day.AddHours(hour).AddMinutes(minute));

        Assert.Equal(freeAgain, later.Wheel.GetData.IsFree);
        Assert.Equal(!freeAgain, later.Wheel.VideoIcon!.ActiveSelf);
    }

    [Fact]
    public void TheFreeSpinIsGrantedOncePerPeriod()
    {
        using var world = new WheelWorld(_data, s_day.AddHours(13));
        Spin(world);
        world.Advance(TimeSpan.FromHours(1));
        world.Test.StepSeconds(2f);

        Assert.False(world.Wheel.GetData.IsFree);
        Assert.True(world.Wheel.VideoIcon!.ActiveSelf);
        // 13:00 plus one hour is 14:00, four hours before the 18:00 boundary.
        Assert.Equal("还有04:00:00可免费抽奖", world.Wheel.RemainTimeText!.Text);
    }

    // The running check used to wait for the boundary's exact second; a tick that came late skipped it.
    [Fact]
    public void ATickThatArrivesAfterTheBoundaryStillRefreshesTheSpin()
    {
        using var world = new WheelWorld(_data, s_day.AddHours(11).AddMinutes(59).AddSeconds(50));
        Spin(world);
        Assert.False(world.Wheel.GetData.IsFree);

        // The clock jumps over 12:00:00 between two ticks, as after a stall or a sleep.
        world.Advance(TimeSpan.FromSeconds(17));
        // The clock now reads 12:00:07, and a little over a second of stepping gives the running
        // check time to notice it.
        world.Test.StepSeconds(1.1f);

        Assert.True(world.Wheel.GetData.IsFree);
        Assert.False(world.Wheel.VideoIcon!.ActiveSelf);
        Assert.Equal("", world.Wheel.RemainTimeText!.Text);
    }

    /// <summary>
    /// The boundaries are 12:00, 18:00 and midnight: 19:00 counts five hours to the end of the day,
    /// and 00:30 counts eleven and a half to noon.
    /// </summary>
    [Theory]
    [InlineData(12, 30, "还有05:30:00可免费抽奖")]
    [InlineData(0, 30, "还有11:30:00可免费抽奖")]
    [InlineData(19, 0, "还有05:00:00可免费抽奖")]
    [InlineData(17, 59, "还有00:01:00可免费抽奖")]
    public void TheCountdownRunsToTheNextPeriod(int hour, int minute, string expected)
    {
        var now = s_day.AddHours(hour).AddMinutes(minute);

        Assert.Equal(expected, FreeSpinPeriods.Countdown(FreeSpinPeriods.SecondsToNextPeriod(now)));
    }

    /// <summary>
    /// Low rolls win items, and an owned item passes the draw on. Roll 5 gives wedge 2 when nothing
    /// is owned, wedge 5 once g is owned, and coin wedge 3 when g and ad both are. Rolls 29 and 30
    /// pin the border between the large coin wedges and wedge 1.
    /// </summary>
    [Theory]
    [InlineData(0, "", 4)]
    [InlineData(2, "a1", 2)]
    [InlineData(5, "", 2)]
    [InlineData(5, "g", 5)]
    [InlineData(1, "a1 g", 5)]
    [InlineData(1, "a1 g ad", 3)]
    [InlineData(5, "g ad", 3)]
    [InlineData(29, "", 3)]
    [InlineData(30, "", 1)]
    [InlineData(99, "", 1)]
    public void TheDrawPassesOwnedItemsOn(int roll, string owned, int expectedId)
    {
        // The second draw picks between the two large coin wedges: 0 gives wedge 3.
        using var world = new WheelWorld(_data, s_day.AddHours(9), new ScriptedRandom(roll, 0));
        // An empty string yields no ids here, so those cases leave the shop untouched.
        foreach (string id in owned.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            world.Shop.UnlockItem(id);

        Assert.Equal(expectedId, world.Wheel.GetRewardID());
    }

    [Fact]
    public void ASpinTurnsFiveTimesOntoTheDrawnWedgeAndPaysItsCoinsOnClaim()
    {
        // Roll 10: a large coin wedge; 1: wedge 6; then 1500 coins.
        using var world = new WheelWorld(_data, s_day.AddHours(9), new ScriptedRandom(10, 1, 1500, 50, 1000));
        int coins = PlayerData.Coin;

        float turned = Spin(world);

        Assert.Equal(6, world.Wheel.LastRewardId);
        // Five full turns are 5 * 360 = 1800 degrees, and the distance to the drawn wedge comes on
        // top.
        Assert.True(turned >= 1800f, $"turned {turned} degrees");
        Assert.Equal(0f, Upright(world, 6), 0.5f);
        Assert.True(world.Popup.IsShown);
        Assert.Equal("+1,500", world.Popup.RewardNumText!.Text);
        // Stopping the wheel only announces the prize; the balance must stay unchanged until the
        // popup is closed.
        Assert.Equal(coins, PlayerData.Coin);

        world.Popup.CloseBtn!.Press();
        // The second press must pay nothing, so a double tap still adds 1500 once.
        world.Popup.CloseBtn!.Press();

        Assert.Equal(coins + 1500, PlayerData.Coin);
        Assert.False(world.Popup.IsShown);

        // The next spin, paid for by a video, starts from where this one stopped and still turns five times.
        float again = Spin(world);
        // The remaining scripted values serve this spin: roll 50 falls on wedge 1 and 1000 is its
        // coin amount.
        Assert.Equal(1, world.Wheel.LastRewardId);
        Assert.True(again >= 1800f, $"turned {again} degrees");
        Assert.Equal(0f, Upright(world, 1), 0.5f);
    }

    [Fact]
    public void AnItemPrizeShowsNoNumberAndUnlocksTheItemOnClaim()
    {
        // One scripted value is enough, since an item prize needs neither a choice between coin
        // wedges nor an amount.
        using var world = new WheelWorld(_data, s_day.AddHours(9), new ScriptedRandom(0));

        Spin(world);

        Assert.Equal(4, world.Wheel.LastRewardId);
        Assert.False(world.Popup.RewardNumText!.SceneObject.ActiveSelf);
        Assert.Same(world.Wheel.GetZhuanpanData!.Skip!.thumbnail, world.Popup.Icon!.Texture);
        Assert.False(world.Shop.IsUnlocked("a1"));
        world.Popup.CloseBtn!.Press();
        Assert.True(world.Shop.IsUnlocked("a1"));
    }

    [Fact]
    public void TheSpinButtonIsDeadWhileTheWheelTurns()
    {
        using var world = new WheelWorld(_data, s_day.AddHours(9), new ScriptedRandom(50, 900, 50, 900));
        world.Wheel.Show();
        world.Wheel.ClickBtn!.Press();
        world.Test.StepSeconds(1f);

        Assert.False(world.Wheel.ClickBtn.IsInteractable());
        // Pressing the disabled button must not disturb the running spin, which has ended with its
        // popup open 3.5 seconds after the first press.
        world.Wheel.ClickBtn.Press();
        world.Test.StepSeconds(2.5f);

        Assert.True(world.Wheel.ClickBtn.IsInteractable());
        Assert.True(world.Popup.IsShown);
        Assert.False(world.Wheel.IsSpinning);
    }

    [Fact]
    public void OnceTheFreeSpinIsUsedOnlyAWatchedVideoSpins()
    {
        // The advert is scripted to report an error and a close but no completion, so it must not
        // earn a spin.
        var host = new ScriptedHost().Answer("showRwAd", AndroidHelper.ObjectName, "AdCloseCallback", "VideoErrorCallback");
        using var world = new WheelWorld(_data, s_day.AddHours(9), host: host);
        Spin(world);
        // Hiding the popup clears it away without going through the claim button.
        world.Popup.Hide();
        float angle = world.Wheel.RotationTrans!.LocalEulerAngles.Z;

        world.Wheel.ClickBtn!.Press();
        world.Test.StepSeconds(1f);

        Assert.Equal("video_zp", host.CallsOf("showRwAd").Single().Arguments[0]);
        Assert.False(world.Wheel.IsSpinning);
        // Exact equality is intended: a refused spin must not move the wheel at all.
        Assert.Equal(angle, world.Wheel.RotationTrans.LocalEulerAngles.Z);
        Assert.True(world.Wheel.ClickBtn.IsInteractable());

        // From here the same request is answered with a completion, the callback that does start
        // the wheel.
        host.Answer("showRwAd", AndroidHelper.ObjectName, "AdCompleteCallback");
        world.Wheel.ClickBtn.Press();
        world.Test.StepFrames(2);
        Assert.True(world.Wheel.IsSpinning);
    }

    [Fact]
    public void ADamagedSaveStartsWithAFreeSpin()
    {
        using (var first = new WheelWorld(_data, s_day.AddHours(9)))
        {
            Spin(first);
            // The file is overwritten after the spin has been used, so the next world finds a save
            // it cannot parse.
            File.WriteAllText(first.World.SaveGames.FileOf(ZhuanpanPanel.SaveKey), "{ not json");
        }

        // 10:00 is in the same period as 9:00, so a readable save would have shown the spin as
        // used.
        using var second = new WheelWorld(_data, s_day.AddHours(10));

        Assert.True(second.Wheel.GetData.IsFree);
    }

    /// <summary>Opens the wheel, spins and waits for the wheel to stop; returns the degrees it turned.</summary>
    private static float Spin(WheelWorld world)
    {
        world.Wheel.Show();
        // Hides a popup left over from an earlier spin before the button is pressed.
        world.Popup.Hide();
        world.Wheel.ClickBtn!.Press();
        var wheel = world.Wheel.RotationTrans!;
        float turned = 0f;
        float last = wheel.LocalEulerAngles.Z;
        // Read through the Euler angles the tween writes, which keep their turns beyond 360.
        Assert.True(world.Test.StepUntil(() =>
        {
            float now = wheel.LocalEulerAngles.Z;
            // Summing the shortest angle between frames ignores jumps at 360, for example 350 to
            // 10 counts as 20, but holds only while a frame turns less than 180 degrees.
            float step = MathF.Abs(Longshot.Engine.MathUtil.DeltaAngle(last, now));
            turned += step;
            last = now;
            // The condition also does the measuring, so the last frame's movement is added before
            // the wait ends.
            return !world.Wheel.IsSpinning;
        }, maxFrames: 200));
        return turned;
    }

    /// <summary>Where the wedge points on screen, in degrees from the top (0 = under the pointer).</summary>
    private static float Upright(WheelWorld world, int id)
    {
        // Wedge ids start at 1 and the array at 0. The wheel's turn and the wedge's own angle add
        // up, and whole turns drop out below, so a sum of 1800 gives 0.
        float angle = world.Wheel.RotationTrans!.LocalEulerAngles.Z + world.Wheel.AllInfosTrans[id - 1].LocalEulerAngles.Z;
        return Longshot.Engine.MathUtil.DeltaAngle(0f, angle);
    }
}
