/*
 * Holds the gacha popup's widgets: GachaScreen assigns the internal fields while building, and
 * GachaViewModel works through the public properties.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Gacha;

/// <summary>The gacha popup's widgets: the reel of slots, the prize shown large and the spin, get and close buttons.</summary>
public sealed class GachaView : AnimatedView
{
    public override IEnumerable<Button> BackButtons => [closeButton];

    public List<GachaItem> scrollList { get; } = [];

    internal Button getButton = null!;
    internal Button closeButton = null!;
    internal Button spinButton = null!;
    /// <summary>
    /// Its active state also serves as a flag: when a spin starts while this is showing, the view
    /// model draws a new prize first.
    /// </summary>
    internal Image getItemBig = null!;
    internal Label prizeName = null!;
    internal Label prizeCoins = null!;
    /// <summary>
    /// Its text is state too: the view model compares it with NoPrizeText to tell that the last
    /// spin ended without a prize.
    /// </summary>
    internal Label spinHint = null!;

    public List<GachaItem> ScrollList => scrollList;

    public Button GetButton => getButton;

    public Button CloseButton => closeButton;

    public Button SpinButton => spinButton;

    public Image GetItemBig => getItemBig;

    public Label PrizeName => prizeName;

    public Label PrizeCoins => prizeCoins;

    public Label SpinHint => spinHint;
}
