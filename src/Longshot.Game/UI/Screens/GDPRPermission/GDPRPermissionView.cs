/*
 * Holds the consent popup's buttons and, on waking, points the description label at its
 * string-table entry.
 */
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.GDPRPermission;

/// <summary>The consent popup's widgets; the description is a string-table entry in the player's language.</summary>
public sealed class GDPRPermissionView : AnimatedView
{
    /// <summary>
    /// The view model binds this button to the refusal, so leaving through it stores a no.
    /// </summary>
    public override IEnumerable<Button> BackButtons => [closeButton];

    public const string DescriptionKey = "GDPRDescriptionStringAndroid";

    internal Button agreeButton = null!;
    internal Button closeButton = null!;
    public LocalizedText localize = null!;

    public Button AgreeButton => agreeButton;

    public Button CloseButton => closeButton;

    protected override void Awake()
    {
        base.Awake();
        // Awake reads localize once, so it has to be assigned before the view is added to its
        // object.
        if (localize is not null)
            localize.Key = DescriptionKey;
    }
}
