using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.CrossPromo;

/// <summary>
/// The three banners: the large one is this popup's panel; the small victory banner rides beside the
/// victory popup and the small map banner on the level map.
/// </summary>
public sealed class CrossPromoView : AnimatedView
{
    public override IEnumerable<Button> BackButtons => [promoLargeWinCloseButton];

    public Image promoSmallWinImage = null!;
    public Image promoLargeWinImage = null!;
    public Image promoSmallMapImage = null!;
    public Label promoSmallWinTitle = null!;
    public Label promoLargeWinTitle = null!;
    public Label promoSmallMapTitle = null!;
    public Button promoSmallWinButton = null!;
    public Button promoLargeWinButton = null!;
    public Button promoSmallMapButton = null!;
    public Button promoLargeWinCloseButton = null!;
    public SceneObject contentLargeWin = null!;
    public SceneObject contentSmallWin = null!;
    public SceneObject contentSmallMap = null!;
}
