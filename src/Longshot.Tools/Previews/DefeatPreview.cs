/*
 * Switches on the defeat model's video offer, initializes its ad state and opens the popup, in
 * that order.
 */
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Defeat;

namespace Longshot.Tools.Previews;

/// <summary>The defeat popup with the continue-for-a-video offer.</summary>
public sealed class DefeatPreview : IScreenPreview
{
    public string Name => "defeat";

    public bool Open(UIModule module)
    {
        if (module.Get<DefeatViewModel>() is not { } defeat)
            return false;
        // Set by hand, so the preview itself asks no ad source first.
        defeat.Model.CanWatchAd.Value = true;
        defeat.Model.InitializeAdState();
        defeat.Open();
        return true;
    }
}
