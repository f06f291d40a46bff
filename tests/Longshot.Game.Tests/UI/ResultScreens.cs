using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Rank;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Game.Tests.UI;

/// <summary>Plays the result screens as a player would: close the rank-up once it offers to, continue on the victory and on the map.</summary>
internal static class ResultScreens
{
    public static void PressThrough()
    {
        var module = UIModule.Instance;
        if (module?.Get<RankUpViewModel>() is { View.CanClose: true } rankUp && rankUp.View.CloseButton.SceneObject.ActiveInHierarchy)
            rankUp.View.CloseButton.Press();
        if (module?.Get<VictoryViewModel>() is { View.CanClose: true } victory && victory.View.ContinueButton.SceneObject.ActiveInHierarchy)
            victory.View.ContinueButton.Press();
        if (UIManager.Instance?._mapView is { IsSettled: true } map && map.continueButton.SceneObject.ActiveInHierarchy)
            map.continueButton.Press();
    }
}
