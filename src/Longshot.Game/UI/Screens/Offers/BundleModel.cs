/*
 * Reads the shop's bundles once, when constructed, and publishes them as the state from which the
 * view model adds its rows. Closing goes the other way: the model asks the view model to close and
 * runs the one-time action afterwards.
 */
using Longshot.Game.Economy;
using Longshot.Game.Shop;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.UI.Screens.Offers;

/// <summary>The bundle popup's model: the shop's bundles cheapest first, and how the popup closes.</summary>
public sealed class BundleModel
{
    public BundleModel()
    {
        var shop = ShopManager.Instance;
        var bundles = shop?.BundleSearch(b => b.bundle is not null) ?? [];
        // The keys are joined with commas, so "a" and "b" give "a,b"; without a shop the list and
        // the text are both empty.
        CurrentState = new Subject<BundlePageState>(new BundlePageState(bundles, string.Join(",", shop?.bundleEntries.Keys ?? Enumerable.Empty<string>())));
    }

    public Subject<BundlePageState> CurrentState { get; }

    public Subject<bool> Locked { get; } = new(false);

    /// <summary>Runs once when the popup has closed, then cleared.</summary>
    public Action? customCloseAction { get; set; }

    public bool IsUnlocked => ShopManager.Instance?.IsUnlocked(CurrentState.Value.bundleId) ?? false;

    public void Close()
    {
        if (UIModule.Instance?.Get<BundleViewModel>() is not { } viewModel)
            return;
        viewModel.Close(() =>
        {
            // Cleared before it runs, so a new action set from inside this one is kept.
            var action = customCloseAction;
            customCloseAction = null;
            action?.Invoke();
        });
    }
}
