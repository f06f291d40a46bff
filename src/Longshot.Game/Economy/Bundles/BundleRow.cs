namespace Longshot.Game.Economy.Bundles;

/// <summary>One bundle of "tables/bundles".</summary>
public sealed class BundleRow
{
    /// <summary>"group" (a rifle, an armour and coins) or "single" (coins).</summary>
    public string kind { get; set; } = "";

    public string purchaseID { get; set; } = "";

    public string titleName { get; set; } = "";

    public string weaponId { get; set; } = "";

    public string armorId { get; set; } = "";

    public int inGameMoney { get; set; }

    public float cost { get; set; }

    public bool noAdsState { get; set; }
}
