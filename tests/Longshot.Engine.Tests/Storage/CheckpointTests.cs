namespace Longshot.Engine.Tests.Storage;

public sealed class CheckpointTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private int Stored() => new FilePreferenceStore(_folder.Path, new Log()).GetInt("Coin", -1);

    [Fact]
    public void ACheckpointIsOnDiskAtTheEndOfItsFrameAndABurstOfChangesIsOneWrite()
    {
        var store = new FilePreferenceStore(_folder.Path, new Log());
        int writes = 0;
        store.WriteFile = (path, bytes) =>
        {
            writes++;
            AtomicFile.Write(path, bytes);
        };
        var world = new World(new WorldOptions { Preferences = store });
        var loop = new GameLoop(world);
        loop.Step();
        Assert.Equal(0, writes);

        // A slider dragged over many frames: saved a few times a second, not every frame.
        for (int frame = 0; frame < 60; frame++)
        {
            store.SetFloat("Volume", frame / 60f);
            loop.Step();
        }

        Assert.InRange(writes, 3, 5);

        // Coins change hands right after a write: on disk when the frame ends all the same.
        loop.Step();
        writes = 0;
        store.SetInt("Coin", 10);
        store.SetInt("Coin", 20);
        store.Checkpoint();
        Assert.Equal(-1, Stored());
        loop.Step();
        Assert.Equal((1, 20), (writes, Stored()));
        world.Dispose();
    }
}
