/*
 * Checks CommandLine.TryParse, which turns an argument array into an options object or returns
 * false with a reason. The accepting tests parse a small array and read back the options it should
 * set, along with some defaults. The refusing test passes one bad flag at a time and looks for a
 * telling piece of the error text. The tests share no state, so each case stands alone.
 */
using Longshot.Desktop;
using Longshot.Desktop.Host;
using Longshot.Engine;
using Longshot.Tools.Demo;

namespace Longshot.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void DrawingFlagsAreRead()
    {
        Assert.True(CommandLine.TryParse(["--msaa", "--demo-vision", "thermal", "--frames", "5", "--screenshot", "out/a.png"], out var options, out _));

        Assert.True(options.Msaa);
        Assert.True(options.Demo);
        Assert.Equal(DemoVision.Thermal, options.DemoVision);
        Assert.Equal(5, options.Frames);
        Assert.Equal("out/a.png", options.Screenshot);
        // An empty command line parses too, and its result shows what an option holds when its
        // flag is absent.
        Assert.True(CommandLine.TryParse([], out var defaults, out _));
        Assert.False(defaults.Msaa);
        Assert.Null(defaults.Screen);
        Assert.True(CommandLine.TryParse(["--screen", "rankup"], out var screen, out _));
        Assert.Equal("rankup", screen.Screen);
        // Level is null when the flag is absent, which keeps "no level given" apart from level 0,
        // a valid choice.
        Assert.Null(defaults.Level);
        Assert.True(CommandLine.TryParse(["--level", "0"], out var first, out _));
        Assert.Equal(0, first.Level);
    }

    [Fact]
    public void TheDeveloperKeysAreOffUnlessAskedFor()
    {
        Assert.True(CommandLine.TryParse(["--level", "2"], out var play, out _));
        Assert.False(play.Debug);
        Assert.True(CommandLine.TryParse(["--debug"], out var debug, out _));
        Assert.True(debug.Debug);
    }

    [Theory]
    [InlineData(new string[0], LogLevel.Warning)]
    [InlineData(new[] { "--log-level", "debug" }, LogLevel.Debug)]
    [InlineData(new[] { "--log-level", "error" }, LogLevel.Error)]
    public void TheConsoleShowsWarningsAndErrorsUnlessToldOtherwise(string[] args, LogLevel level)
    {
        Assert.True(CommandLine.TryParse(args, out var options, out _));

        Assert.Equal(level, options.LogLevel);
    }

    /// <summary>
    /// A range is written first..last and its ends may be equal. A lone number stands for both
    /// ends, so "2" gives (2, 2).
    /// </summary>
    [Theory]
    [InlineData("0..19", 0, 19)]
    [InlineData("3..3", 3, 3)]
    [InlineData("2", 2, 2)]
    public void LevelRangesAreRead(string text, int first, int last)
    {
        Assert.True(CommandLine.TryParse(["--levels", text, "--report", "r.json"], out var options, out _));

        Assert.Equal((first, last), options.Levels);
        Assert.Equal("r.json", options.Report);
    }

    /// <summary>
    /// The marksman's --autoplay turns the desktop host off, but an explicit --host desktop wins
    /// over it, as the third row shows. The --ads value is read whichever host is chosen: the last
    /// row has no desktop host and still gets Silent.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, AdAnswerMode.Ok)]
    [InlineData(new[] { "--autoplay" }, false, AdAnswerMode.Ok)]
    [InlineData(new[] { "--autoplay", "--host", "desktop", "--ads", "notready" }, true, AdAnswerMode.NotReady)]
    [InlineData(new[] { "--host", "none", "--ads", "silent" }, false, AdAnswerMode.Silent)]
    public void TheDesktopHostAnswersUnlessTurnedOffOrTheMarksmanPlays(string[] args, bool desktopHost, AdAnswerMode ads)
    {
        Assert.True(CommandLine.TryParse(args, out var options, out _));

        Assert.Equal(desktopHost, options.UsesDesktopHost);
        Assert.Equal(ads, options.Ads);
    }

    /// <summary>
    /// Each row holds a flag, a bad value and a fragment of the expected reason. Limits are tried
    /// from both sides where it matters: --frames fails at 0 and at 2147483647, and --levels fails
    /// when reversed (5..2), left open (0..) or negative at the start.
    /// </summary>
    [Theory]
    [InlineData("--demo-vision", "infrared", "none, night or thermal")]
    [InlineData("--demo-vision", null, "none, night or thermal")]
    [InlineData("--screenshot", null, "file name")]
    [InlineData("--screen", "no-such-screen", "--screen needs one of:")]
    [InlineData("--level", "-1", "level number")]
    [InlineData("--level", "two", "level number")]
    [InlineData("--levels", "5..2", "range of level numbers")]
    [InlineData("--levels", "0..", "range of level numbers")]
    [InlineData("--levels", "-1..2", "range of level numbers")]
    // Regression: these overflowed the level counter or the frame cap.
    [InlineData("--level", "2147483647", "from 0 to 99999")]
    [InlineData("--levels", "0..2147483647", "from 0 to 99999")]
    [InlineData("--frames", "2147483647", "from 1 to 10000000")]
    [InlineData("--frames", "0", "from 1 to")]
    [InlineData("--width", "100000", "from 320 to 16384")]
    [InlineData("--height", "100", "from 240 to 16384")]
    [InlineData("--report", null, "file name")]
    [InlineData("--host", "phone", "desktop or none")]
    [InlineData("--ads", "sometimes", "ok, error, notready or silent")]
    [InlineData("--log-level", "loud", "debug, info, warning or error")]
    [InlineData("--write-desktop-entry", null, "folder")]
    public void BadValuesAreRefusedWithTheReason(string flag, string? value, string reason)
    {
        // A null value means the flag comes last with nothing after it, which must be refused
        // rather than read past the end of the array.
        string[] args = value is null ? [flag] : [flag, value];

        Assert.False(CommandLine.TryParse(args, out _, out string? error));
        // Only the fragment has to match, so the wording around it can change freely, but a
        // changed limit or list of choices needs its row changed too.
        Assert.Contains(reason, error);
    }
}
