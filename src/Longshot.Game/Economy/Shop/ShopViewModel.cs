using Longshot.Game.GameFlow.Levels;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Economy.Shop;

/// <summary>The shop screen.</summary>
// TODO(issue 12): the shop's pages, pager, stat bars and the 3D preview.
public sealed class ShopViewModel
{
    public const string ThermalText = "THERMAL VISION ACTIVE";
    public const string NightText = "NIGHT VISION ACTIVE";

    /// <summary>Shows the level's scope vision on the top bar, then lights the scene for it.</summary>
    public void ItemVisionOnLevel(LevelBehaviour currentLevel)
    {
        if (UIModule.Instance?.Get<TopBarViewModel>() is not { } topBar)
            return;
        var model = topBar.Model;
        switch (currentLevel.levelVision)
        {
            case Visions.TrijiconThermal:
                model.VisionButtonState.Value = true;
                model.VisionText.Value = ThermalText;
                break;
            case Visions.VulcanMGNight:
                model.VisionButtonState.Value = true;
                model.VisionText.Value = NightText;
                break;
            case Visions.Default:
            case Visions.NightDefaultMode:
                model.VisionButtonState.Value = false;
                break;
            default:
                return;
        }

        topBar.VisionActive(null);
    }
}
