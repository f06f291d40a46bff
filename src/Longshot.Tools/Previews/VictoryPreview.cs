/*
 * Fills the victory model with fixed amounts, prepares it and then opens the popup, or returns
 * false if the view model is missing.
 */
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Tools.Previews;

/// <summary>The victory popup with a sample payout.</summary>
public sealed class VictoryPreview : IScreenPreview
{
    public string Name => "victory";

    public bool Open(UIModule module)
    {
        if (module.Get<VictoryViewModel>() is not { } victory)
            return false;
        var model = victory.Model;
        model.HeadMoney.Value = 300;
        model.OneShotMoney.Value = 500;
        model.ExMoney.Value = 200;
        // The total is written out by hand, 2000 here, so changing any one amount means changing
        // its term in this sum too.
        model.EarnedMoney.Value = 1000 + 300 + 500 + 200;
        model.LevelComplete.Value = 1000;
        model.Prepare(null);
        victory.Open();
        return true;
    }
}
