namespace Longshot.Game.Economy.Bundles;

/// <summary>A bundle as the shop lists it: its data, title, ordering price and whether it also removes adverts.</summary>
public sealed class BundleItemModel
{
    public BundleData? bundle { get; set; }

    public string titleName { get; set; } = "";

    /// <summary>Orders the bundle list; the price shown comes from the store.</summary>
    public float cost { get; set; }

    public bool noAdsState { get; set; }
}
