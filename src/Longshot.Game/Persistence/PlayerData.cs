using Longshot.Engine;

using Longshot.Game.Startup;

namespace Longshot.Game.Persistence;

/// <summary>
/// Everything the game remembers about the player, each value under its own key of the world's
/// preference store. Nothing is cached: every read goes to the store and sees the last write.
/// </summary>
public static class PlayerData
{
    private static readonly WorldLocal<Signal<int, int>> s_coinChanged = new();

    /// <summary>Raised with (the balance stored so far, the new balance) before a new balance is stored.</summary>
    public static Signal<int, int> CoinChanged => s_coinChanged.GetOrCreate(static () => new());

    public static int Coin
    {
        get => Store.GetInt("Coin", 1000);
        set
        {
            // Raised before the write, so listeners can still read the old balance; also when unchanged.
            CoinChanged.Raise(Store.GetInt("Coin", 1000), value);
            Store.SetInt("Coin", value);
            // Coins credited or spent are on disk by the end of the frame.
            Store.Checkpoint();
        }
    }

    /// <summary>Credits (or, negative, takes) coins, stopping at the ends of the balance's range instead of wrapping round.</summary>
    public static int AddCoins(int amount)
    {
        Coin = SaturatingAdd(Coin, amount);
        return Coin;
    }

    /// <summary>a + b held to 0 .. int.MaxValue: a balance never wraps to a negative number, nor goes below nothing.</summary>
    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, 0L, int.MaxValue);

    public static bool AnyIAPPurchased
    {
        get => GetFlag("AnyIAPPurchased", false);
        set => SetFlag("AnyIAPPurchased", value);
    }

    public static int LastUnlockedLevel
    {
        get => Store.GetInt("LastUnlockedLevel", 0);
        set => Store.SetInt("LastUnlockedLevel", value);
    }

    /// <summary>Levels won so far: the 0-based index of the level to play next.</summary>
    public static int LastPlayedLevel
    {
        get => Store.GetInt("LastPlayedLevel", 0);
        set => Store.SetInt("LastPlayedLevel", value);
    }

    /// <summary>The longest kill distance as shown on screen.</summary>
    public static float BestDistance
    {
        get => Store.GetFloat("BestDistance", 0f);
        set => Store.SetFloat("BestDistance", value);
    }

    public static int LeagueData
    {
        get => Store.GetInt("LeagueData", 0);
        set => Store.SetInt("LeagueData", value);
    }

    /// <summary>The league the map announced last.</summary>
    public static int LastLeagueData
    {
        get => Store.GetInt("LastLeagueData", 0);
        set => Store.SetInt("LastLeagueData", value);
    }

    public static int CurrentXp
    {
        get => Store.GetInt("CurrentXp", 0);
        set => Store.SetInt("CurrentXp", value);
    }

    public static int AllTimeXp
    {
        get => Store.GetInt("AllTimeXp", 0);
        set => Store.SetInt("AllTimeXp", value);
    }

    public static int GiftBoxValue
    {
        get => Store.GetInt("GiftBoxValue", 0);
        set => Store.SetInt("GiftBoxValue", value);
    }

    public static int OpenGameCount
    {
        get => Store.GetInt("OpenGameCount", 0);
        set => Store.SetInt("OpenGameCount", value);
    }

    /// <summary>Item id of the equipped rifle.</summary>
    public static string SelectedGun
    {
        get => Store.GetString("SelectedGun", "0");
        set => Store.SetString("SelectedGun", value);
    }

    /// <summary>Item id of the equipped armour.</summary>
    public static string SelectedArmor
    {
        get => Store.GetString("SelectedArmor", "100");
        set => Store.SetString("SelectedArmor", value);
    }

    public static int GunDamage
    {
        get => Store.GetInt("GunDamage", 70);
        set => Store.SetInt("GunDamage", value);
    }

    public static float GunStability
    {
        get => Store.GetFloat("GunStability", 2f);
        set => Store.SetFloat("GunStability", value);
    }

    /// <summary>Magazine size of the equipped rifle.</summary>
    public static int GunAmmo
    {
        get => Store.GetInt("GunAmmo", 6);
        set => Store.SetInt("GunAmmo", value);
    }

    /// <summary>The owned items as JSON text.</summary>
    public static string Inventory
    {
        get => Store.GetString("Inventory", """{"list":[]}""");
        set
        {
            Store.SetString("Inventory", value);
            Store.Checkpoint();
            // A developer's run (the debug switch) shows every inventory write among the errors, where it
            // is noticed; in a player's run an error line means a fault, so the write stays quiet.
            if (DeveloperKeys.Enabled)
                World.Current?.Log.Error("数据保存:" + value);
        }
    }

    public static bool GDPR
    {
        get => GetFlag("gdpr", false);
        set => SetFlag("gdpr", value);
    }

    /// <summary>The remove-ads product is owned.</summary>
    public static bool NoAdsPurchased
    {
        get => GetFlag("nas", false);
        set => SetFlag("nas", value);
    }

    public static bool IsFirstDay
    {
        get => GetFlag("IsFirstDay", true);
        set => SetFlag("IsFirstDay", value);
    }

    public static bool IsTodayRewardTaken
    {
        get => GetFlag("IsTodayRewardTaken", false);
        set => SetFlag("IsTodayRewardTaken", value);
    }

    /// <summary>Date code (<see cref="DateCode"/>) of the start of the current daily-reward week.</summary>
    public static string FirstPlayDate
    {
        get => Store.GetString("FirstPlayDate", "");
        set => Store.SetString("FirstPlayDate", value);
    }

    /// <summary>Date code (<see cref="DateCode"/>) of the last day the daily reward advanced.</summary>
    public static string LastPlayDate
    {
        get => Store.GetString("LastPlayDate", "");
        set => Store.SetString("LastPlayDate", value);
    }

    public static bool VibrationEnabled
    {
        get => GetFlag("VbrtnPreference", true);
        set => SetFlag("VbrtnPreference", value);
    }

    /// <summary>Sound on. The key stores the opposite: 1 when muted, 0 when sound is on.</summary>
    public static bool SoundEnabled
    {
        get => Store.GetInt("MutePreference", 0) == 0;
        set => Store.SetInt("MutePreference", value ? 0 : 1);
    }

    /// <summary>Whether the settings screen offers to restore purchases.</summary>
    public static bool RestoreButton
    {
        get => GetFlag("RestoreButton", false);
        set => SetFlag("RestoreButton", value);
    }

    public static bool RatedUs
    {
        get => GetFlag("RatedUs", false);
        set => SetFlag("RatedUs", value);
    }

    private static IPreferenceStore Store =>
        World.Current?.Preferences ?? throw new InvalidOperationException("Player data needs a running world.");

    public static int GetMarketItem(string id) => Store.GetInt("MI_" + id, 0);

    public static void SetMarketItem(string id, int value) => Store.SetInt("MI_" + id, value);

    /// <summary>Click count of a cross-promoted game, under the game's name itself.</summary>
    public static int GetCrossPromoData(string name) => Store.GetInt(name, 0);

    public static void SetCrossPromoData(string name, int value) => Store.SetInt(name, value);

    // Only 1 reads as true: a stray 2 under a flag key is off.
    private static bool GetFlag(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    private static void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
}
