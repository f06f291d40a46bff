/*
 * Checks that records saved through SaveGame survive a reload, damage, and being queued for a
 * background write. Tests usually save with one SaveGame and read with a second one over the same
 * temporary folder, so what comes back was read from disk and not remembered. The shared log feeds
 * a list of lines, which lets a test demand a certain warning or error, or complete silence.
 */
namespace Longshot.Engine.Tests.Storage;

public sealed class SaveGameTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<LogLine> _lines = [];
    private readonly Log _log = new();

    public SaveGameTests() => _log.AddSink(_lines.Add);

    public void Dispose() => _folder.Dispose();

    public sealed class WheelSave
    {
        /// <summary>
        /// A public field among properties, so the round trip also proves that fields are stored.
        /// </summary>
        public int Spins;

        public string LastDay { get; set; } = "";

        public List<int> Prizes { get; set; } = [];
    }

    [Theory]
    [InlineData("ZHUANPAN_DATA")]
    [InlineData("UmengSave.dat")]
    [InlineData("../../escape/ключ")]
    public void RecordRoundTripsUnderItsKeyInsideTheSavesFolder(string key)
    {
        var saves = new SaveGame(_folder.Path, _log);

        saves.Save(key, new WheelSave { Spins = 3, LastDay = "2026-12-22", Prizes = [5, 0, 2] });
        var loaded = new SaveGame(_folder.Path, _log).Load<WheelSave>(key)!;

        Assert.Equal((3, "2026-12-22"), (loaded.Spins, loaded.LastDay));
        Assert.Equal([5, 0, 2], loaded.Prizes);
        Assert.Equal(Path.Combine(_folder.Path, SaveGame.FolderName), Path.GetDirectoryName(saves.FileOf(key)));
        // A key that only shares its beginning with a saved one reads as null, and the miss logs
        // nothing.
        Assert.Null(saves.Load<WheelSave>(key + "-other"));
        Assert.Empty(_lines);
    }

    [Fact]
    public void DamagedRecordIsLoggedKeptAsideAndReadsAsDefault()
    {
        var saves = new SaveGame(_folder.Path, _log);
        saves.Save("GAME_UMENGDISMGR_KEY", new WheelSave { Spins = 1 });
        // JSON cut off in the middle of a property name. The key was saved only once, so there is
        // no earlier copy to fall back on.
        File.WriteAllText(saves.FileOf("GAME_UMENGDISMGR_KEY"), "{\"Spins\": 1, \"Pri");

        Assert.Null(saves.Load<WheelSave>("GAME_UMENGDISMGR_KEY"));
        Assert.Contains(_lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'GAME_UMENGDISMGR_KEY'") && l.Text.Contains("is damaged"));
        // The bad file is renamed, not deleted, which is why the key no longer exists afterwards.
        Assert.Single(Directory.GetFiles(saves.Folder, "*.damaged-*"));
        Assert.False(saves.Exists("GAME_UMENGDISMGR_KEY"));
    }

    [Fact]
    public void ADamagedRecordFallsBackToItsPreviousCopyAndAnUnreadableOneIsNeverWrittenOver()
    {
        var saves = new SaveGame(_folder.Path, _log);
        saves.Save("wheel", new WheelSave { Spins = 4 });
        // The second save keeps the first as the previous copy, so once the file is cut short the
        // load gives 4, not 5.
        saves.Save("wheel", new WheelSave { Spins = 5 });
        File.WriteAllText(saves.FileOf("wheel"), "{\"Spins\": 5, \"Pri");
        // A directory at the record's path makes reading fail without the content being damaged.
        // The later save must then refuse, log an error and leave the path alone.
        Directory.CreateDirectory(saves.FileOf("chest"));

        Assert.Equal(4, saves.Load<WheelSave>("wheel")!.Spins);
        Assert.Null(saves.Load<WheelSave>("chest"));
        saves.Save("chest", new WheelSave { Spins = 1 });

        Assert.True(Directory.Exists(saves.FileOf("chest")));
        Assert.Contains(_lines, l => l.Level == LogLevel.Error && l.Text.Contains("'chest' is not written"));
    }

    [Fact]
    public void ARecordSavedBehindReadsAtOnceAndTheLatestOfManyReachesTheDisk()
    {
        var saves = new SaveGame(_folder.Path, _log);
        // Saved faster than the disk takes them: newer records arrive while older ones are being written.
        for (int spins = 1; spins <= 200; spins++)
        {
            saves.SaveBehind("tally", new WheelSave { Spins = spins });
            // The load must see the queued record even when the disk still holds an older one.
            Assert.Equal(spins, saves.Load<WheelSave>("tally")!.Spins);
        }

        // A plain save of a key whose write still waits behind the others is not undone by that write.
        saves.SaveBehind("mixed", new WheelSave { Spins = 1 });
        saves.Save("mixed", new WheelSave { Spins = 2 });

        var record = new WheelSave { Spins = 7, Prizes = [1] };
        saves.SaveBehind("other", record);
        // Taken as it was when saved, not as it is when the writer gets to it.
        record.Prizes.Add(2);
        Assert.True(saves.Exists("other"));
        // Waits for the queued writes; without it the fresh SaveGame below could read before they
        // land.
        saves.Flush();

        var reread = new SaveGame(_folder.Path, _log);
        Assert.Equal(200, reread.Load<WheelSave>("tally")!.Spins);
        Assert.Equal([1], reread.Load<WheelSave>("other")!.Prizes);
        Assert.Equal(2, reread.Load<WheelSave>("mixed")!.Spins);
        Assert.Empty(_lines);
    }

    [Fact]
    public void AWorldWritesWhatWasSavedBehindBeforeItEnds()
    {
        var world = new World(new WorldOptions { DataDirectory = _folder.Path, Log = _log });
        world.SaveGames.SaveBehind("tally", new WheelSave { Spins = 3 });

        // No Flush is called here, so disposing the world has to write the queue out itself.
        world.Dispose();

        Assert.Equal(3, new SaveGame(_folder.Path, _log).Load<WheelSave>("tally")!.Spins);
    }
}
