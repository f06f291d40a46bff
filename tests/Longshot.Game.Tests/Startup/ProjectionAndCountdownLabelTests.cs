/*
 * Covers two startup helpers: a camera projection that keeps points behind the camera on their own
 * side, and the label that counts down to the next daily play. The label tests set
 * PlayerData.LastPlayDate first, then attach a CountDownManager with a text label and step the
 * world, since the text is refreshed by frames.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Persistence;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Tests.Startup;

public sealed class ProjectionAndCountdownLabelTests
{
    [Fact]
    public void APointBehindTheCameraIsProjectedFromJustInFrontOfItOnTheSameSide()
    {
        using var world = TestWorld.Create();
        var camera = world.Spawn("Camera").AddComponent<Camera>();

        // The camera looks along -Z, so +Z is behind it.
        var behind = camera.WorldToScreenPointProjected(new Vector3(1f, 0f, 5f));
        var inFront = camera.WorldToScreenPointProjected(new Vector3(1f, 0f, -5f));
        // The plain projection divides by a negative depth for a point behind the camera, which
        // flips left and right.
        var plain = camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f));

        Assert.Equal(0.05f, behind.Z, 4);
        Assert.True(behind.X > camera.PixelSize.X / 2, "a target behind and to the right stays on the right");
        Assert.True(plain.X < camera.PixelSize.X / 2, "the plain projection mirrors it");
        Assert.Equal(camera.WorldToScreenPoint(new Vector3(1f, 0f, -5f)), inFront);
    }

    [Fact]
    public void TheDailyCountdownShowsTheTimeLeftOfTheDay()
    {
        using var world = TestWorld.Create();
        var clock = new ManualClock();
        // The last play lies 3:25:09 before the clock's time, and 24:00:00 less 3:25:09 is
        // 20:34:51. The countdown thus runs a full day from the last play, not to midnight.
        var lastPlay = clock.GetLocalNow().DateTime.AddHours(-3).AddMinutes(-25).AddSeconds(-9);
        // DateTimeOffset.DateTime has an unspecified kind, so the value is marked as local before
        // it is encoded.
        PlayerData.LastPlayDate = DateCode.Encode(DateTime.SpecifyKind(lastPlay, DateTimeKind.Local));
        var canvas = UIFactory.Canvas(world.World, "ui");
        var manager = world.Spawn("countdown").AddComponent<CountDownManager>();
        manager.countDownText = UIFactory.Label(canvas, "", 30);
        manager.Clock = clock;

        world.Step();
        Assert.Equal("20:34:51", manager.countDownText.Text);
        clock.Advance(3600);
        world.Step();

        Assert.Equal("19:34:51", manager.countDownText.Text);
        Assert.Same(manager, CountDownManager.instance);
    }

    [Fact]
    public void WithoutAPlayDateTheCountdownShowsZero()
    {
        using var world = TestWorld.Create();
        PlayerData.LastPlayDate = "not a date";
        var manager = world.Spawn("countdown").AddComponent<CountDownManager>();
        manager.countDownText = UIFactory.Label(UIFactory.Canvas(world.World, "ui"), "", 30);

        world.StepFrames(3);

        Assert.Equal("00:00:00", manager.countDownText.Text);
        // Three frames give one log line, so an unreadable date is not reported again on each
        // frame.
        Assert.Equal(1, world.LogLines.Count(l => l.Text.Contains("not a date code")));
    }
}
