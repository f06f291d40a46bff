/*
 * Holds the update popup's two buttons for the view model to bind, and lays them out as a pair or
 * as a single centred button.
 */
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.ForceOfferUpdate;

/// <summary>The forced-update popup's widgets.</summary>
public sealed class ForceOfferUpdateView : AnimatedView
{
    public override IEnumerable<Button> BackButtons => [closeButton];

    internal Button updateButton = null!;
    internal Button closeButton = null!;

    public Button UpdateButton => updateButton;

    public Button CloseButton => closeButton;

    /// <summary>Shows or hides the close button; alone, the update button takes the middle.</summary>
    public void ShowCloseButton(bool shown)
    {
        closeButton.SceneObject.SetActive(shown);
        var rect = updateButton.RectTransform;
        // The X comes from the close button, not from this one, whose own X is lost once set to 0.
        // With the close button at -205 this gives 205.
        rect.AnchoredPosition = rect.AnchoredPosition with { X = shown ? MathF.Abs(closeButton.RectTransform.AnchoredPosition.X) : 0f };
    }
}
