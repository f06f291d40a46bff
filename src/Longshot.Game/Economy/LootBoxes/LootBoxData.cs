namespace Longshot.Game.Economy.LootBoxes;

/// <summary>A milestone box on the level track: the item it grants on its level and the one a video adds.</summary>
public abstract class LootBoxData
{
    /// <summary>The item a rewarded video claims; the popup reveals it.</summary>
    public string adRewardId { get; set; } = "";

    /// <summary>The item granted when the box's level is won.</summary>
    public string rewardId { get; set; } = "";

    /// <summary>The level counter after the win that earns the box.</summary>
    public int rewardedAt { get; set; }

    public int quantity { get; set; } = 1;

    /// <summary>Grants the level's item.</summary>
    public virtual void Collect()
    {
    }

    /// <summary>Grants the video's item.</summary>
    public virtual void CollectWithAd()
    {
    }

    /// <summary>Adds the item unless it is owned already; a box never grants a second copy. Not equipped.</summary>
    protected bool Claim(string itemId)
    {
        var inventory = InventoryManager.Instance;
        if (inventory is null || inventory.GetQuantity(itemId) > 0)
            return false;
        inventory.AddItem(itemId, quantity);
        return true;
    }
}
