using System.Collections;
using System.Text.Json;
using Longshot.Engine;

namespace Longshot.Game.Ads.Tally;

/// <summary>
/// Counts every event key and label that goes to the host and keeps the count in a save file, for
/// reading in the logs. Each run starts from an empty tally unless <see cref="Init"/> reads the last one.
/// </summary>
public static class UMCheck
{
    public const string SaveKey = "UmengSave.dat";

    private static readonly WorldLocal<UmengSave> s_save = new();

    public static UmengSave umengSave
    {
        get => s_save.Value ??= new UmengSave();
        set => s_save.Value = value;
    }

    public static void SaveUmeng(string key)
    {
        var save = umengSave;
        save.umengKey[key] = save.umengKey.GetValueOrDefault(key) + 1;
        Store(save);
    }

    public static void SaveUmeng(string key, string label)
    {
        var save = umengSave;
        if (!save.umengKeyLabel.TryGetValue(key, out var labels))
            save.umengKeyLabel[key] = labels = [];
        labels[label] = labels.GetValueOrDefault(label) + 1;
        Store(save);
    }

    /// <summary>Reads the last stored tally and, half a real second later, takes it over and logs it.</summary>
    public static void Init()
    {
        if (World.Current is not { } world || world.SaveGames.Load<UmengSave>(SaveKey) is not { } stored)
            return;
        world.Routines.Start(TakeOverLater(stored));
    }

    public static void printJson2()
    {
        var log = World.Current?.Log;
        if (log is null)
            return;
        log.Info("获取埋点日志:" + (s_save.Value is null ? "True" : "False"));
        try
        {
            log.Info("key:" + JsonSerializer.Serialize(umengSave.umengKey));
        }
        catch (NotSupportedException exception)
        {
            log.Error("key:" + exception.Message);
        }

        LogLabels(log);
    }

    public static void printJson()
    {
        if (World.Current?.Log is { } log)
        {
            log.Info("key:" + JsonSerializer.Serialize(umengSave.umengKey));
            LogLabels(log);
        }
    }

    private static void LogLabels(Log log)
    {
        var entries = umengSave.umengKeyLabel.ToList();
        int half = entries.Count / 2;
        log.Info("keylabel1:" + JsonSerializer.Serialize(entries.Take(half).ToDictionary()));
        log.Info("keylabel2:" + JsonSerializer.Serialize(entries.Skip(half).ToDictionary()));
    }

    private static IEnumerator TakeOverLater(UmengSave stored)
    {
        yield return Wait.RealSeconds(0.5f);
        umengSave = stored;
        printJson2();
    }

    // Behind the frame, like the event tally's own record.
    private static void Store(UmengSave save) => World.Current?.SaveGames.SaveBehind(SaveKey, save);
}
