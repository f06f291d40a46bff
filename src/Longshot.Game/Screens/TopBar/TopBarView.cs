using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Screens.TopBar;

/// <summary>The bar's widgets that game play writes to.</summary>
// TODO(issue 10): the rest of the bar's widgets.
public sealed class TopBarView : Component
{
    public Label? headdistanceIndicator;

    /// <summary>The head-shot distance readout.</summary>
    public Label? HeadDistanceIndıcator => headdistanceIndicator;
}
