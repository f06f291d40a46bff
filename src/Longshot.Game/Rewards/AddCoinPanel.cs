/*
 * Pays coins for a watched rewarded video. AddCoinBtn reaches the panel through the static
 * instance, set in Awake, and calls Show; the video button then requests the advert, and its
 * watched callback credits the coins and hides the panel.
 */
using System.Globalization;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Persistence;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Rewards;

/// <summary>The coin offer: a rewarded video for <see cref="VideoCoins"/> coins.</summary>
public sealed class AddCoinPanel : RewardPanel
{
    protected override Button? BackButton => CloseBtn;

    private static readonly WorldLocal<AddCoinPanel> s_instance = new();

    public static AddCoinPanel? instance => s_instance.Value;

    /// <summary>
    /// Read again at payout, but the label is written once in Awake, so a later change pays the new
    /// amount under the old text.
    /// </summary>
    public int VideoCoins { get; set; } = 1000;

    public Label? CoinText { get; set; }

    public Button? VideoBtn { get; set; }

    public Button? CloseBtn { get; set; }

    public void Show()
    {
        Activate();
        if (VideoBtn is not null)
            VideoBtn.Interactable = true;
    }

    public void Hide() => Deactivate();

    protected override void Awake()
    {
        s_instance.Value = this;
        if (CoinText is not null)
            CoinText.Text = UI.Numbers.Signed(VideoCoins);
        SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        // Hooked in Start, not in Show, so reopening the panel does not stack handlers and request
        // several videos on one click.
        if (VideoBtn is not null)
            VideoBtn.Clicked += OnVideo;
        if (CloseBtn is not null)
            CloseBtn.Clicked += Hide;
    }

    // A failed or closed video pays nothing and leaves the offer open.
    private void OnVideo() => AdControl.Instance.ShowRwAd("video", OnWatched, null, null);

    private void OnWatched()
    {
        PlayerData.AddCoins(VideoCoins);
        Hide();
    }
}
