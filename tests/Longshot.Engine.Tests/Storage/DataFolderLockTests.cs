/*
 * Checks that a data folder has one holder at a time: a second attempt gets null, an error text
 * and a flag that it is held elsewhere, and disposing the first lock frees the folder.
 */
namespace Longshot.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ASecondGameOnTheFolderIsRefusedUntilTheFirstEnds()
    {
        var first = DataFolderLock.TryAcquire(_folder.Path, out _, out _);
        Assert.NotNull(first);

        Assert.Null(DataFolderLock.TryAcquire(_folder.Path, out string? error, out bool heldElsewhere));
        Assert.True(heldElsewhere);
        Assert.Contains("already running with the data folder", error);
        // The refused attempt must leave nothing behind but the one lock file.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));

        first!.Dispose();
        using var next = DataFolderLock.TryAcquire(_folder.Path, out _, out _);
        Assert.NotNull(next);
    }
}
