using Longshot.Engine;

namespace Longshot.Game.Economy;

/// <summary>Something the player can own: a rifle or armour skin, or another reward built on the same record.</summary>
public class ItemData
{
    /// <summary>How an item is paid for in the shop.</summary>
    public enum Type
    {
        /// <summary>Bought with coins.</summary>
        gameItem = 0,

        /// <summary>Bought with real money through the store; the store gives its price text.</summary>
        purchaseItem = 1,

        /// <summary>Bought with coins, or unlocked by watching <see cref="rewardValue"/> rewarded videos.</summary>
        adItem = 2,
    }

    public Type itemType { get; set; }

    /// <summary>The key in every catalogue, in the inventory and in the equipped selection.</summary>
    public string id { get; set; } = "";

    public string itemName { get; set; } = "";

    /// <summary>The skin put on the player's rifle or armour mesh.</summary>
    public Texture? texture { get; set; }

    /// <summary>
    /// Revealed in the shop. Only the shop sets it, from the level reached or a bundle bought;
    /// it starts cleared every run and is never stored.
    /// </summary>
    public bool consumable { get; set; }

    /// <summary>Rewarded videos that unlock the item; 0 hides the video badge.</summary>
    public int rewardValue { get; set; }

    /// <summary>Price text shown for offers.</summary>
    public string iapPurchaseMoney { get; set; } = "";

    /// <summary>The item's picture in lists and popups.</summary>
    public Texture? thumbnail { get; set; }
}
