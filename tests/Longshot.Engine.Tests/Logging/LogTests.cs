/*
 * Checks how Log decides which sink hears a line. The log has a minimum level and a sink may add a
 * floor of its own, while warnings and errors are counted whether written or not. Tests collect
 * lines in lists through AddSink and compare their text and order.
 */
namespace Longshot.Engine.Tests.Logging;

public sealed class LogTests
{
    [Theory]
    [InlineData(LogLevel.Debug, new[] { "d", "i", "w", "e" })]
    [InlineData(LogLevel.Info, new[] { "i", "w", "e" })]
    [InlineData(LogLevel.Error, new[] { "e" })]
    public void LinesBelowTheMinimumLevelAreQuietButWarningsAndErrorsAreCounted(LogLevel minimum, string[] written)
    {
        var lines = new List<LogLine>();
        var log = new Log { MinimumLevel = minimum };
        log.AddSink(lines.Add);

        log.Debug("d");
        log.Info("i");
        log.Warning("w");
        log.Error("e");

        Assert.Equal(written, lines.Select(l => l.Text));
        // With the minimum at Error the warning is not written, yet WarningCount is still 1.
        Assert.Equal((1, 1), (log.WarningCount, log.ErrorCount));
    }

    [Fact]
    public void TaggedLinesUseTheBracketedTagFormat()
    {
        var lines = new List<LogLine>();
        var log = new Log();
        log.AddSink(lines.Add);

        log.Tagged(LogLevel.Warning, "AdControl", "not ready");

        Assert.Equal(new LogLine(LogLevel.Warning, "[AdControl]: not ready"), Assert.Single(lines));
    }

    [Fact]
    public void ASinkWithItsOwnFloorHearsOnlyLouderLinesWhileTheOthersHearAll()
    {
        var everything = new List<string>();
        var loud = new List<string>();
        // Set to Debug so that only the second sink's own floor can hold lines back.
        var log = new Log { MinimumLevel = LogLevel.Debug };
        log.AddSink(line => everything.Add(line.Text));
        log.AddSink(line => loud.Add(line.Text), LogLevel.Warning);

        log.Debug("d");
        log.Info("i");
        log.Warning("w");
        log.Error("e");

        Assert.Equal(["d", "i", "w", "e"], everything);
        Assert.Equal(["w", "e"], loud);
    }
}
