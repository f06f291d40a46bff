/*
 * Checks the static PlayerData against the preference store beneath it: defaults, flag encodings,
 * key names and the coin event, with DateCode's text form of a date alongside. A test first
 * creates a TestWorld, whose preferences PlayerData then reads and writes, so a value set on one
 * side can be asserted on the other; the DateCode test needs no world. Coin listeners and
 * DeveloperKeys.Enabled are static state, which must not carry over from one test to the next.
 */
using Longshot.Engine;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;

namespace Longshot.Game.Tests.Persistence;

public sealed class PlayerDataTests
{
    [Fact]
    public void AFreshInstallationReadsTheDefaults()
    {
        using var world = TestWorld.Create();

        Assert.Equal(1000, PlayerData.Coin);
        Assert.Equal(0, PlayerData.LastPlayedLevel);
        Assert.Equal("0", PlayerData.SelectedGun);
        Assert.Equal("100", PlayerData.SelectedArmor);
        Assert.Equal(70, PlayerData.GunDamage);
        Assert.Equal(2f, PlayerData.GunStability);
        Assert.Equal(6, PlayerData.GunAmmo);
        Assert.Equal("""{"list":[]}""", PlayerData.Inventory);
        Assert.True(PlayerData.IsFirstDay);
        Assert.True(PlayerData.VibrationEnabled);
        Assert.True(PlayerData.SoundEnabled);
        Assert.False(PlayerData.NoAdsPurchased);
        Assert.False(PlayerData.IsTodayRewardTaken);
        Assert.Equal("", PlayerData.LastPlayDate);
        // Comes after the getters above, so it shows that reading them left none of the sampled
        // keys in the store.
        Assert.Empty(Keys(world));
    }

    /// <summary>
    /// The flags do not share one rule. Sound is on at 0 and off at 1 and 2, while vibration and
    /// the ad purchase are on at 1 and off at 2 and 3 respectively, so reading them as "anything
    /// but zero" would fail these rows.
    /// </summary>
    [Theory]
    [InlineData("MutePreference", 1, false)]
    [InlineData("MutePreference", 2, false)]
    [InlineData("MutePreference", 0, true)]
    [InlineData("VbrtnPreference", 2, false)]
    [InlineData("VbrtnPreference", 1, true)]
    [InlineData("nas", 1, true)]
    [InlineData("nas", 3, false)]
    public void FlagsReadByTheirRule(string key, int stored, bool expected)
    {
        using var world = TestWorld.Create();
        world.World.Preferences.SetInt(key, stored);

        // A row with a new key needs its own arm here, or the discard arm reads NoAdsPurchased for
        // it.
        bool read = key switch
        {
            "MutePreference" => PlayerData.SoundEnabled,
            "VbrtnPreference" => PlayerData.VibrationEnabled,
            _ => PlayerData.NoAdsPurchased,
        };

        Assert.Equal(expected, read);
    }

    [Fact]
    public void SoundIsStoredInverted()
    {
        using var world = TestWorld.Create();

        PlayerData.SoundEnabled = false;
        // The fallback of -1 is a value neither setter stores, so a write that never happened
        // cannot pass for a stored 0.
        Assert.Equal(1, world.World.Preferences.GetInt("MutePreference", -1));
        PlayerData.SoundEnabled = true;
        Assert.Equal(0, world.World.Preferences.GetInt("MutePreference", -1));
        PlayerData.VibrationEnabled = false;
        Assert.Equal(0, world.World.Preferences.GetInt("VbrtnPreference", -1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADevelopersRunShowsEveryInventoryWriteAsAnError(bool developer)
    {
        using var world = TestWorld.Create();
        DeveloperKeys.Enabled = developer;
        try
        {
            PlayerData.Inventory = """{"list":[{"id":"5","quantity":1}]}""";
        }
        finally
        {
            // Reset even when the write throws, since the static switch would otherwise stay on
            // for later tests.
            DeveloperKeys.Enabled = false;
        }

        Assert.Equal(developer, world.LogLines.Any(l => l.Level == LogLevel.Error && l.Text == """数据保存:{"list":[{"id":"5","quantity":1}]}"""));
    }

    [Fact]
    public void CoinChangedIsRaisedBeforeTheNewBalanceIsStored()
    {
        using var world = TestWorld.Create();
        var heard = new List<(int Old, int New, int Stored)>();
        // The listener reads Coin back while the event is being raised, which records the balance
        // stored at that moment.
        PlayerData.CoinChanged.Subscribe((old, now) => heard.Add((old, now, PlayerData.Coin)));

        PlayerData.Coin = 900;
        // Setting the same balance again still raises the event, as (900, 900), so a listener
        // cannot take a call as proof of a change.
        PlayerData.Coin = 900;

        Assert.Equal([(1000, 900, 1000), (900, 900, 900)], heard);
        Assert.Equal(900, PlayerData.Coin);
    }

    [Fact]
    public void CoinListenersOfAnEarlierWorldAreForgotten()
    {
        int calls = 0;
        // Nothing here unsubscribes the listener: ending this world and creating the next has to
        // drop it.
        using (TestWorld.Create())
            PlayerData.CoinChanged.Subscribe((_, _) => calls++);

        using var world = TestWorld.Create();
        PlayerData.Coin = 5;

        Assert.Equal(0, calls);
    }

    [Fact]
    public void KeyedValuesUseTheirOwnKeys()
    {
        using var world = TestWorld.Create();

        PlayerData.SetMarketItem("x", 3);
        // Written second and with another number, so a market item kept without the MI_ prefix
        // would read 8 instead of 3.
        world.World.Preferences.SetInt("x", 8);

        Assert.Equal(3, world.World.Preferences.GetInt("MI_x"));
        Assert.Equal(3, PlayerData.GetMarketItem("x"));
        Assert.Equal(8, PlayerData.GetCrossPromoData("x"));
    }

    [Fact]
    public void DateCodeMarksLocalTimeAndHoldsUtcTicks()
    {
        var local = new DateTime(2026, 5, 17, 9, 30, 15, DateTimeKind.Local);

        string code = DateCode.Encode(local);

        // ToBinary sets the top bit for a local time, which makes the signed 64-bit number
        // negative and its text start with a minus.
        Assert.StartsWith("-", code);
        Assert.Equal(local.ToUniversalTime().Ticks, DateCode.StoredTicks(code));
        Assert.Equal(local.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), code);
        Assert.True(DateCode.TryDecode(code, out var back));
        Assert.Equal(local, back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.False(DateCode.TryDecode("", out _));
        Assert.False(DateCode.TryDecode("yesterday", out _));
    }

    private static readonly string[] s_someKeys = ["Coin", "SelectedArmor", "IsFirstDay", "MutePreference"];

    // Reading a default must not write it.
    private static string[] Keys(TestWorld world) => s_someKeys.Where(world.World.Preferences.HasKey).ToArray();
}
