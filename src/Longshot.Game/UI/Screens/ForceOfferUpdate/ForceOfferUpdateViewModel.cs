using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.Startup.App;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.ForceOfferUpdate;

/// <summary>
/// The forced-update popup: the update button opens the game's page in the browser and leaves the
/// popup up; when the update is forced there is no way to close it.
/// </summary>
public sealed class ForceOfferUpdateViewModel : ViewModel<ForceOfferUpdateView, ForceOfferUpdateModel>
{
    public const string ApplicationId = "com.longshot.sniper";

    /// <summary>The store's page for an application, before its query.</summary>
    public string StorePage { get; set; } = "https://store.longshot.example/store/apps/details";

    /// <summary>The game's page in the store, with its id, the page language and the country.</summary>
    public string StorePageAddress => $"{StorePage}?id={Uri.EscapeDataString(ApplicationId)}&hl=tr&gl=US";

    /// <summary>
    /// An update is forced when the switch is on and the newest published version is later than this
    /// build's. A version text that is not a version number forces nothing (logged).
    /// </summary>
    public static bool IsUpdateDue(Log? log = null)
    {
        if (!AppSettings.ForceUpdate)
            return false;
        if (!Version.TryParse(AppSettings.ApplicationVersion, out var running) || !Version.TryParse(AppSettings.LatestVersion, out var latest))
        {
            log?.Warning($"[ForceOfferUpdate]: cannot compare versions '{AppSettings.ApplicationVersion}' and '{AppSettings.LatestVersion}'; no update is forced.");
            return false;
        }

        return running < latest;
    }

    /// <summary>Opens the game's page in the system browser; the popup stays up.</summary>
    public void OnUpdateButtonPressed() => SystemBrowser.For(World).Open(StorePageAddress);

    public void OnCloseButtonPressed() => Model.Close();

    protected override void Bind()
    {
        Keep(View.UpdateButton.OnClick(OnUpdateButtonPressed));
        bool closable = !AppSettings.ForceUpdate;
        View.ShowCloseButton(closable);
        if (closable)
            Keep(View.CloseButton.OnClick(OnCloseButtonPressed));
    }
}
