using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.RateUs;

/// <summary>The rate-us popup's widgets: the prompt, the thanks, five stars and close.</summary>
public sealed class RateUsView : AnimatedView
{
    public override IEnumerable<Button> BackButtons => [_closeButton];

    public Button _closeButton = null!;
    public Label _beforeEvaluationText = null!;
    public Label _afterEvaluationText = null!;
    public Button[] _stars = [];

    public Button CloseButton => _closeButton;

    public Label BeforeEvaluationText => _beforeEvaluationText;

    public Label AfterEvaluationText => _afterEvaluationText;

    /// <summary>In rating order: the first is one star.</summary>
    public Button[] Stars => _stars;
}
