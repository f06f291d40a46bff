using Longshot.Engine;

namespace Longshot.Game.Ads.Tally;

/// <summary>
/// Decides whether a progress event goes to the host: once per player (remembered across runs) or
/// every time (counted per key).
/// </summary>
public sealed class UmengDisMgr
{
    public const string LocalKey = "GAME_UMENGDISMGR_KEY";
    public const string Localkey2 = "GAME_UMENGDISMGR_KEY2";

    private static readonly WorldLocal<UmengDisMgr> s_instance = new();

    private readonly World _world;

    private UmengDisMgr(World world)
    {
        _world = world;
        mDic_onPeople = world.SaveGames.Load<Dictionary<string, bool>>(LocalKey) ?? [];
        mDic_OnNumber = world.SaveGames.Load<Dictionary<string, int>>(Localkey2) ?? [];
        Save();
    }

    public static UmengDisMgr Instance =>
        s_instance.Value ??= new UmengDisMgr(World.Current ?? throw new InvalidOperationException("The event tally needs a world."));

    /// <summary>Event-and-label combinations already sent once.</summary>
    public Dictionary<string, bool> mDic_onPeople { get; }

    /// <summary>How often each event key was sent, whatever its label.</summary>
    public Dictionary<string, int> mDic_OnNumber { get; }

    /// <summary>Sends the event once per player for this key and label.</summary>
    public void CountOnPeoples(string? key, string? table)
    {
        if (key is null)
        {
            _world.Log.Warning("埋点key为null");
            return;
        }

        string combination = key + table;
        if (!mDic_onPeople.TryAdd(combination, true))
            return;
        _world.Log.Info("埋点:打点人数:" + key + "_" + table);
        Send(key, table);
        Save();
    }

    /// <summary>Sends the event every time, counting it per key.</summary>
    public void CountOnNumber(string? key, string? table)
    {
        if (key is null)
        {
            _world.Log.Warning("埋点key为null");
            return;
        }

        mDic_OnNumber[key] = mDic_OnNumber.GetValueOrDefault(key) + 1;
        _world.Log.Info("埋点:打点次数:" + key + "_" + table);
        Send(key, table);
        Save();
    }

    private static void Send(string key, string? table)
    {
        if (table is null)
            AdControl.Instance.SendEvent(key);
        else
            AdControl.Instance.SendEvent(key, table);
    }

    // Written behind the frame: the tally is sent with every event, and two synced files each time held
    // up the frames that start a level and count a kill. A crash may lose its last count, nothing more.
    private void Save()
    {
        _world.SaveGames.SaveBehind(LocalKey, mDic_onPeople);
        _world.SaveGames.SaveBehind(Localkey2, mDic_OnNumber);
    }
}
