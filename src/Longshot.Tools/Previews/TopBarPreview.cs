using Longshot.Game;
using Longshot.Game.Player;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Tools.Previews;

/// <summary>The in-level top bar with rounds, coins, the vision button and a distance banner.</summary>
public sealed class TopBarPreview : IScreenPreview
{
    public string Name => "topbar";

    public bool Open(UIModule module)
    {
        if (module.Get<TopBarViewModel>() is not { } viewModel)
            return false;
        // The bar shows over the level, so the popup the start-up opened (the daily reward) goes first.
        UIManager.Instance?.DismissAll();
        var topBar = viewModel.Model;
        topBar.Bullet.Value = 5;
        topBar.ShowMoney.Value = true;
        topBar.ShowNoads.Value = true;
        topBar.VisionText.Value = "NIGHT VISION ACTIVE";
        topBar.VisionButtonState.Value = true;
        if (viewModel.View.HeadDistanceIndıcator is { } distance)
        {
            distance.Text = DistanceGUIManager.BannerText(312f);
            distance.SceneObject.SetActive(true);
        }

        return true;
    }
}
