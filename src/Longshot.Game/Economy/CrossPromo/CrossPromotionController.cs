using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Economy.CrossPromo;

/// <summary>
/// A plain "more games" button: whatever game it is asked for, it opens the one page that lists all
/// of ours, in the system browser.
/// </summary>
public sealed class CrossPromotionController : Component
{
    public const string DefaultPage = "https://store.longshot.example/store/apps/developer?id=Longshot";

    public Image? staticIcon { get; set; }

    public Button? downloadButton { get; set; }

    public List<CrossPromotionApp> apps { get; } = [];

    /// <summary>The page every download goes to.</summary>
    public string PageAddress { get; set; } = DefaultPage;

    /// <summary>Opens the page of all our games; <paramref name="url"/> is not used.</summary>
    public void DownloadAPP(string url) => SystemBrowser.For(World).Open(PageAddress);
}
