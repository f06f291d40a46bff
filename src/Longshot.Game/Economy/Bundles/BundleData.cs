using Longshot.Engine;

namespace Longshot.Game.Economy.Bundles;

/// <summary>A store bundle: its product, the coins it pays and its picture.</summary>
public abstract class BundleData
{
    /// <summary>The store's product kind for the bundle (consumable or not).</summary>
    public int type { get; set; }

    public string purchaseID { get; set; } = "";

    /// <summary>The bundle's name for the player, as the store's confirmation shows it.</summary>
    public string title { get; set; } = "";

    /// <summary>Coins the bundle pays.</summary>
    public int inGameMoney { get; set; }

    public Texture? thumbnail { get; set; }
}
