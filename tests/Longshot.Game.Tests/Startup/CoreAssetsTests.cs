/*
 * Checks that CoreAssets.Problem describes a broken asset folder and returns null for the shipped
 * one; the broken cases use a temporary folder of their own, which Dispose removes.
 */
using Longshot.Game.Startup;

namespace Longshot.Game.Tests.Startup;

public sealed class CoreAssetsTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "longshot-assets-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // In the missing-folder case _root is not created, and Directory.Delete throws on a path
        // that does not exist.
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    // Regression: a missing soldier or player rig played a broken level, and a missing folder gave 37 errors and exit 0.
    [Theory]
    [InlineData(false, "is missing")]
    [InlineData(true, "lacks Enemies/Soldier.json")]
    public void ABrokenInstallIsNamedBeforeAnyLevel(bool folderThere, string said)
    {
        if (folderThere)
        {
            // Each required file except the soldier is written, so the soldier is the one gap the
            // message can name.
            foreach (string path in CoreAssets.Required.Where(p => p != "Enemies/Soldier"))
            {
                string file = Path.Combine(_root, path + ".json");
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllText(file, "{}");
            }
        }

        Assert.Contains(said, CoreAssets.Problem(_root));
    }

    [Fact]
    public void TheShippedAssetsHoldEverythingCore() =>
        Assert.Null(CoreAssets.Problem(Longshot.Engine.Assets.AssetRoot.Resolve()));
}
