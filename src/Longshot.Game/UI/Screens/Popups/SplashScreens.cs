using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.ForceOfferUpdate;
using Longshot.Game.UI.Screens.GDPRPermission;

namespace Longshot.Game.UI.Screens.Popups;

/// <summary>
/// Builds the splash scene's popups, consent and forced update, into the splash registry. Their
/// canvas outlives the splash scene: start-up goes on after the game scene has replaced it, and a
/// question put to the player must stay until answered.
/// </summary>
public static class SplashScreens
{
    public const int SortOrder = 900;

    public static void Build(World world)
    {
        if (SplashUIModule.Instance is not { } module || module.viewModels.Count > 0)
            return;
        var canvas = UIFactory.Canvas(world, "SplashPopupCanvas", SortOrder);
        canvas.SceneObject.DontDestroyOnLoad();
        module.viewModels.Add(GDPRPermissionScreen.Build(canvas));
        module.viewModels.Add(ForceOfferUpdateScreen.Build(canvas));
    }
}
