using Longshot.Engine;

namespace Longshot.Game.Economy.CrossPromo;

/// <summary>A banner for another of our games: where it leads, its picture, its weight in the draw and the key of its click flag.</summary>
public sealed class CrossPromoItem
{
    public string promoAndroidUrl { get; set; } = "";

    public string promoIosUrl { get; set; } = "";

    public string impressionAndroidUrl { get; set; } = "";

    public string impressionIosUrl { get; set; } = "";

    public Texture? promoImage { get; set; }

    /// <summary>The banner's draw range, worked out at each draw.</summary>
    public int promoOddMin { get; set; }

    public int promoOddMax { get; set; }

    public int oddRatio { get; set; }

    /// <summary>The stored click flag, read at each draw: 1 once the player has clicked the banner.</summary>
    public int clickValue { get; set; }

    /// <summary>Also the preference key of the click flag.</summary>
    public string promoName { get; set; } = "";

    /// <summary>The promoted game's name, shown on the banner.</summary>
    public string promoTitle { get; set; } = "";
}
