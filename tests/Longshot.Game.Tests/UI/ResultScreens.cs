using Longshot.Game.Ranks;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.LootBox;
using Longshot.Game.UI.Screens.Offers;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Game.Tests.UI;

/// <summary>Plays the result screens as a player would: close the rank-up once it offers to, continue on the victory, go on from the loot box, an offer and the map.</summary>
internal static class ResultScreens
{
    public static void PressThrough()
    {
        var module = UIModule.Instance;
        if (module?.Get<RankUpViewModel>() is { View.CanClose: true } rankUp && rankUp.View.CloseButton.SceneObject.ActiveInHierarchy)
            rankUp.View.CloseButton.Press();
        if (module?.Get<VictoryViewModel>() is { View.CanClose: true } victory && victory.View.ContinueButton.SceneObject.ActiveInHierarchy)
            victory.View.ContinueButton.Press();
        if (module?.Get<LootBoxViewModel>() is { View.CanClose: true } lootBox && !lootBox.View.ScreenBlockerShown)
        {
            var view = lootBox.View;
            var goOn = view.DefaultButtonsContainer.ActiveSelf ? view.ContinueButton : view.SimpleClaimButton;
            if (goOn.SceneObject.ActiveInHierarchy)
                goOn.Press();
        }
        if (module?.Get<OfferWallViewModel>() is { View.CanClose: true } offer && offer.View.CloseButton.SceneObject.ActiveInHierarchy)
            offer.View.CloseButton.Press();
        if (UIManager.Instance?._mapView is { IsSettled: true } map && map.continueButton.SceneObject.ActiveInHierarchy)
            map.continueButton.Press();
    }
}
