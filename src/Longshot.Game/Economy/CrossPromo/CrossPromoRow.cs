namespace Longshot.Game.Economy.CrossPromo;

/// <summary>One banner of "tables/crosspromo".</summary>
public sealed class CrossPromoRow
{
    public string promoName { get; set; } = "";

    public string title { get; set; } = "";

    public string promoAndroidUrl { get; set; } = "";

    public int oddRatio { get; set; } = 1;

    /// <summary>The name of the picture's shape.</summary>
    public string icon { get; set; } = "Star";

    public string color { get; set; } = "#3E8EDE";
}
