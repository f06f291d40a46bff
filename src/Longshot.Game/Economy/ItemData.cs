using Longshot.Engine;

namespace Longshot.Game.Economy;

/// <summary>Something the player can own: a rifle or armour skin, or another reward.</summary>
// TODO(issue 12): item kinds, prices, rewarded unlocks and thumbnails.
public class ItemData
{
    public string id { get; set; } = "";

    public string itemName { get; set; } = "";

    /// <summary>The skin put on the player's rifle or armour mesh.</summary>
    public Texture? texture { get; set; }

    /// <summary>The item's picture in lists and popups.</summary>
    public Texture? thumbnail { get; set; }
}
