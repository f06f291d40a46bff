/*
 * Exercises LogFile against a real temporary folder: logging beside another sink, rotating old
 * runs, writing a crash report and failing to open. The tests that log open a file, attach it to a
 * Log, write lines and then read the results back from disk.
 */
namespace Longshot.Engine.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheFileTakesEveryLineWhileTheConsoleKeepsItsOwnLevel()
    {
        var console = new List<LogLine>();
        var log = new Log { MinimumLevel = LogLevel.Warning };
        log.AddSink(console.Add);
        // The block ends before the file is read back, so the read sees whatever disposing still
        // had to write.
        using (var file = LogFile.Open(_folder.Path, TimeProvider.System, out _)!)
        {
            file.Attach(log);
            log.Debug("aiming");
            log.Info("level 3 won");
            log.Error("save failed");
        }

        // The log's minimum level holds back the console sink alone; the attached file still gets
        // the debug and info lines.
        Assert.Equal(["save failed"], console.Select(l => l.Text));
        string[] written = File.ReadAllLines(Path.Combine(_folder.Path, LogFile.FileName));
        Assert.Equal(3, written.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z debug: aiming$", written[0]);
        Assert.EndsWith("error: save failed", written[2]);
    }

    [Fact]
    public void TheLastFewRunsAreKeptAndTheOldestFallsOff()
    {
        // Goes two runs past the limit. The current file and KeptRuns numbered ones remain, so run
        // 1 is gone and the highest number holds run 2; with a limit of 3, runs 5, 4, 3 and 2
        // would be left.
        for (int run = 1; run <= LogFile.KeptRuns + 2; run++)
        {
            var log = new Log();
            using var file = LogFile.Open(_folder.Path, TimeProvider.System, out _)!;
            file.Attach(log);
            log.Info($"run {run}");
        }

        // Each file holds one line ending in its run number, so the last word tells which run
        // wrote it.
        string Run(string name) => File.ReadAllText(Path.Combine(_folder.Path, name)).Trim().Split(' ')[^1];
        Assert.Equal($"{LogFile.KeptRuns + 2}", Run(LogFile.FileName));
        Assert.Equal($"{LogFile.KeptRuns + 1}", Run(LogFile.FileName + ".1"));
        Assert.Equal("2", Run($"{LogFile.FileName}.{LogFile.KeptRuns}"));
        Assert.Equal(LogFile.KeptRuns + 1, Directory.GetFiles(_folder.Path).Length);
    }

    [Fact]
    public void ACrashReportHoldsTheExceptionAndTheLastLinesBesideTheLog()
    {
        var log = new Log();
        using var file = LogFile.Open(_folder.Path, TimeProvider.System, out _)!;
        file.Attach(log);
        for (int i = 0; i < 100; i++)
            log.Info($"frame {i}");

        string report = File.ReadAllText(file.WriteCrashReport(new InvalidOperationException("the rifle jammed"), "0.1.0")!);

        Assert.StartsWith("Longshot 0.1.0 crashed at ", report);
        Assert.Contains("System.InvalidOperationException: the rifle jammed", report);
        Assert.Contains("info: frame 99", report);
        // Frame 10 was logged 89 lines before the last one, so it must have dropped out of the
        // tail that the report carries.
        Assert.DoesNotContain("frame 10\n", report);
    }

    [Fact]
    public void AFolderThatCannotTakeTheLogIsReportedNotThrown()
    {
        // A plain file stands where the parent folder should be, so "logs" cannot be created below
        // it.
        string blocker = _folder.Write("taken", "a file, not a folder");

        Assert.Null(LogFile.Open(Path.Combine(blocker, "logs"), TimeProvider.System, out string? error));
        Assert.Contains("could not be opened", error);
    }
}
