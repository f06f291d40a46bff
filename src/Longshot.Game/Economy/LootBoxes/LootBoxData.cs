namespace Longshot.Game.Economy.LootBoxes;

/// <summary>A milestone box on the level track: the item it grants on its level and the one a video adds.</summary>
// TODO(issue 12): weapon and armour boxes that claim their items into the inventory.
public abstract class LootBoxData
{
    /// <summary>The item a rewarded video claims; the popup reveals it.</summary>
    public string adRewardId { get; set; } = "";

    /// <summary>The item granted when the box's level is won.</summary>
    public string rewardId { get; set; } = "";

    /// <summary>The level counter after the win that earns the box.</summary>
    public int rewardedAt { get; set; }

    public int quantity { get; set; } = 1;

    public virtual void Collect()
    {
    }

    public virtual void CollectWithAd()
    {
    }
}
