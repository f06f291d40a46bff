/*
 * Checks which analytics events reach the host through UmengDisMgr, and what is stored about them.
 * CountOnPeoples sends a key and label pair once per player, while CountOnNumber sends every time
 * and keeps totals. The sent calls are compared in order as text, and the saved records are read
 * back through the world's SaveGames.
 */
using Longshot.Engine;
using Longshot.Game.Ads.Tally;

namespace Longshot.Game.Tests.Ads;

public sealed class EventTallyTests
{
    [Fact]
    public void OncePerPlayerEventsAreSentOnceAcrossRestarts()
    {
        using var first = new HostWorld();
        UmengDisMgr.Instance.CountOnPeoples("new01", null);
        UmengDisMgr.Instance.CountOnPeoples("new01", null);
        UmengDisMgr.Instance.CountOnPeoples("all01", "3");
        Assert.Equal(["umengOnEvent(new01)", "umengOnEvent(all01, 3)"], first.CallsMade);
        // The first run ends (its tally reaching the disk) before the game starts again.
        first.World.Dispose();

        // Reuses the first run's folder, so events sent then are already known. Only the new label
        // "4" goes out; the null key is logged and not sent.
        using var restarted = new HostWorld(first.DataDirectory);
        UmengDisMgr.Instance.CountOnPeoples("new01", null);
        UmengDisMgr.Instance.CountOnPeoples("all01", "3");
        UmengDisMgr.Instance.CountOnPeoples("all01", "4");
        UmengDisMgr.Instance.CountOnPeoples(null, "4");

        Assert.Equal(["umengOnEvent(all01, 4)"], restarted.CallsMade);
        Assert.True(restarted.Test.Logged("埋点key为null"));
    }

    [Fact]
    public void EveryTimeEventsAreCountedPerKeyAndTalliedPerLabel()
    {
        using var w = new HostWorld();
        // Winning level 3 twice and level 4 once.
        foreach (string level in new[] { "3", "3", "4" })
        {
            UmengDisMgr.Instance.CountOnPeoples("all03", level);
            UmengDisMgr.Instance.CountOnNumber("all04", level);
        }

        // The repeated "3" is dropped for all03 but sent again for all04, giving 2 + 3 = 5 calls.
        Assert.Equal(
            ["umengOnEvent(all03, 3)", "umengOnEvent(all04, 3)", "umengOnEvent(all04, 3)", "umengOnEvent(all03, 4)", "umengOnEvent(all04, 4)"],
            w.CallsMade);
        Assert.Equal(3, UmengDisMgr.Instance.mDic_OnNumber["all04"]);
        Assert.Equal(2, UMCheck.umengSave.umengKeyLabel["all04"]["3"]);

        var saves = w.World.SaveGames;
        Assert.Equal(3, saves.Load<Dictionary<string, int>>(UmengDisMgr.Localkey2)!["all04"]);
        // The once-only record is keyed by event key and label joined together: "all03" + "4".
        Assert.True(saves.Load<Dictionary<string, bool>>(UmengDisMgr.LocalKey)!["all034"]);
        Assert.Equal(1, saves.Load<UmengSave>(UMCheck.SaveKey)!.umengKeyLabel["all03"]["4"]);
    }

    [Fact]
    public void ADamagedStoreStartsTheTallyAfreshWithALogLine()
    {
        using var first = new HostWorld();
        // Nothing has been saved yet, and WriteAllText does not create folders. The bad file must
        // be in place before UmengDisMgr is first used.
        Directory.CreateDirectory(Path.Combine(first.DataDirectory, SaveGame.FolderName));
        File.WriteAllText(first.World.SaveGames.FileOf(UmengDisMgr.LocalKey), "{ not json");

        UmengDisMgr.Instance.CountOnPeoples("new02", null);

        Assert.Equal(["umengOnEvent(new02)"], first.CallsMade);
        Assert.True(first.Test.Logged("is damaged"));
    }
}
