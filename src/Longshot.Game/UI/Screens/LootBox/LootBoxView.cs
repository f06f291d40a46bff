/*
 * Holds the loot-box popup's widgets and ties a message ad to the time the popup is on screen. The
 * view model reads the widgets through the get-only properties and does the layout and animation
 * itself, so this class keeps no state of its own beyond the references. Opening shows the message
 * ad after the base class's work, and closing hides it before that work.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.LootBox;

/// <summary>The loot-box popup's widgets: the percentage, the filling chest, the revealed item and both button rows.</summary>
public sealed class LootBoxView : DelayedAdView
{
    /// <summary>
    /// Both buttons lead to Model.Continue in LootBoxViewModel, so going back claims nothing. The
    /// list is built at each read and holds the buttons as assigned at that moment.
    /// </summary>
    public override IEnumerable<Button> BackButtons => [simpleClaimButton, continueButton];

    /// <summary>
    /// The null! here and below only quiets the compiler: each widget has to be assigned before
    /// Bind runs, or its first use there fails.
    /// </summary>
    internal Label topTextView = null!;
    internal SceneObject adButtonsContainer = null!;
    internal Button claimWithAdButton = null!;
    internal Button simpleClaimButton = null!;
    internal Label simpleClaimButtonText = null!;
    internal SceneObject defaultButtonsContainer = null!;
    internal Button continueButton = null!;
    internal Button shopButton = null!;
    internal Image thumbnail = null!;
    internal RectTransform thumbnailStart = null!;
    internal RectTransform thumbnailEnd = null!;
    internal SceneObject shineEffect = null!;
    internal LootBoxBehaviour lootBox = null!;
    internal RectTransform lootBoxImage = null!;
    internal RectTransform lootBoxClosed = null!;
    internal RectTransform lootBoxOpened = null!;
    internal Image uiFillMask = null!;

    public Label TopTextView => topTextView;

    public SceneObject AdButtonsContainer => adButtonsContainer;

    public Button ClaimWithAdButton => claimWithAdButton;

    public Button SimpleClaimButton => simpleClaimButton;

    public Label SimpleClaimButtonText => simpleClaimButtonText;

    public SceneObject DefaultButtonsContainer => defaultButtonsContainer;

    public Button ContinueButton => continueButton;

    public Button ShopButton => shopButton;

    public Image Thumbnail => thumbnail;

    public RectTransform ThumbnailStart => thumbnailStart;

    public RectTransform ThumbnailEnd => thumbnailEnd;

    public SceneObject ShineEffect => shineEffect;

    public LootBoxBehaviour LootBox => lootBox;

    public RectTransform LootBoxImage => lootBoxImage;

    public RectTransform LootBoxClosed => lootBoxClosed;

    public RectTransform LootBoxOpened => lootBoxOpened;

    public Image UiFillMask => uiFillMask;

    protected override void Open(Action onComplete)
    {
        base.Open(onComplete);
        AdControl.Instance.ShowMessageAd("msg", 0, 0, null, null, null);
    }

    /// <summary>
    /// Undoes the ShowMessageAd call of Open, so the two have to stay paired.
    /// </summary>
    protected override void Closed()
    {
        AdControl.Instance.HideMessageAd();
        base.Closed();
    }

    protected override void ShowAd()
    {
        AdControl.Instance.ShowIntAd("game_bj", null, null);
    }
}
