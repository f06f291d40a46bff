using Longshot.Game.Economy.Bundles;

namespace Longshot.Game.UI.Screens.Offers;

/// <summary>What the bundle popup lists: the bundles, cheapest first, and the text of their keys.</summary>
public sealed record BundlePageState(List<BundleItemModel> Bundles, string bundleId);
