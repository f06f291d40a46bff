namespace Longshot.Game.Economy.Bundles;

/// <summary>A bundle of coins, perhaps with remove-ads.</summary>
public sealed class BundleSingleItem : BundleData;
