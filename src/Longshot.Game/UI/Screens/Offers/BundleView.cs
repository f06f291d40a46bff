using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Offers;

/// <summary>The bundle popup's widgets: the rows of group bundles, the row of single ones, and close.</summary>
public sealed class BundleView : AnimatedView
{
    public override IEnumerable<Button> BackButtons => [closeButton];

    public RectTransform popupContentRoot = null!;
    internal Button closeButton = null!;
    internal RectTransform elementsRoot = null!;
    internal RectTransform otherElementsRoot = null!;

    public List<Button> buttons { get; } = [];

    public Button CloseButton => closeButton;

    public RectTransform ElementsRoot => elementsRoot;

    public RectTransform OtherElementsRoot => otherElementsRoot;

    public List<Button> Buttons => buttons;
}
