/*
 * Checks that an unusable output path or data folder is reported as text rather than by an
 * exception. Each case gets its own temporary folder, since xUnit builds the class anew for every
 * case, and Dispose deletes it with whatever the case wrote there.
 */
using Longshot.Desktop.Profile;

namespace Longshot.Desktop.Tests;

public sealed class OutputPathTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("longshot-out-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Regression: --report to a folder or an unwritable place, and --data-dir naming a file, ended in an unhandled exception.
    [Theory]
    [InlineData("report.json", null)]
    [InlineData("new/folder/shot.png", null)]
    [InlineData("", "is a folder")]
    [InlineData("taken/report.json", "cannot be written")]
    [InlineData("/proc/report.json", "cannot be written")]
    public void AnOutputThatCannotBeWrittenIsNamedBeforeTheRunAndAUsableOneIsLeftAsFound(string path, string? said)
    {
        File.WriteAllText(Path.Combine(_folder, "taken"), "a file where a folder would go");
        string full = Path.IsPathRooted(path) ? path : Path.Combine(_folder, path);

        string? problem = OutputPath.Problem("--report", full);

        if (said is null)
        {
            Assert.Null(problem);
            // Asking about a usable path must not leave the file behind.
            Assert.False(File.Exists(full));
        }
        else
        {
            Assert.Contains(said, problem);
        }
    }

    [Fact]
    public void ADataFolderThatIsAFileIsRefused()
    {
        string file = Path.Combine(_folder, "prefs.json");
        File.WriteAllText(file, "{}");

        Assert.Null(DataFolder.Resolve(file, out string? error));
        Assert.Contains("is a file, not a folder", error);
    }
}
