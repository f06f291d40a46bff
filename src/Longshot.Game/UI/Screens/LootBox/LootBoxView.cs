using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.LootBox;

/// <summary>The loot-box popup's widgets: the percentage, the filling chest, the revealed item and both button rows.</summary>
public sealed class LootBoxView : DelayedAdView
{
    public override IEnumerable<Button> BackButtons => [simpleClaimButton, continueButton];

    public Label topTextView = null!;
    public SceneObject adButtonsContainer = null!;
    public Button claimWithAdButton = null!;
    public Button simpleClaimButton = null!;
    public Label simpleClaimButtonText = null!;
    public SceneObject defaultButtonsContainer = null!;
    public Button continueButton = null!;
    public Button shopButton = null!;
    public Image thumbnail = null!;
    public RectTransform thumbnailStart = null!;
    public RectTransform thumbnailEnd = null!;
    public SceneObject shineEffect = null!;
    public LootBoxBehaviour lootBox = null!;
    public RectTransform lootBoxImage = null!;
    public RectTransform lootBoxClosed = null!;
    public RectTransform lootBoxOpened = null!;
    public Image uiFillMask = null!;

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
