using Longshot.Engine.UI;

namespace Longshot.Desktop.Host;

// The banner shows while the game wants it and the player is on the map or in a menu: never in play,
// never while aiming, never over a popup's button. The host places it every frame; the log has a line
// for each request of the game's and for each time the banner comes or goes.
public sealed partial class DesktopHost
{
    // Looking for buttons walks every object; a few times a second follows the popups closely enough.
    private const float ButtonLookSeconds = 0.25f;

    private bool _bannerWanted;
    private bool _bannerLogged;
    private double _nextButtonLook;
    private bool _buttonInStrip;

    private void WantBanner(bool wanted)
    {
        _bannerWanted = wanted;
        if (!wanted)
        {
            Overlay?.HideBanner();
            _bannerLogged = false;
            return;
        }

        // Each request the game makes is answered in the log, shown or declined.
        string? why = BannerDecline();
        LogBanner(why);
        ApplyBanner(why is null);
    }

    /// <summary>Every frame: shows or hides the wanted banner as the player moves between play and the menus.</summary>
    private void PlaceBanner()
    {
        if (!_bannerWanted)
            return;
        string? why = BannerDecline();
        bool shown = Overlay is { IsBannerShown: true };
        if (shown != (why is null))
            LogBanner(why);
        ApplyBanner(why is null);
    }

    private void ApplyBanner(bool show)
    {
        if (show)
            EnsureOverlay().ShowBanner();
        else
            Overlay?.HideBanner();
    }

    private void LogBanner(string? why)
    {
        string place = _moment.MapShown ? "map" : _moment.MenuOpen ? "menu" : "play";
        if (why is null)
        {
            if (Overlay is { IsBannerShown: true } && _bannerLogged)
                return;
            Shown("banner", place);
        }
        else
            Decline("banner", place, why);
        _bannerLogged = true;
    }

    private string? BannerDecline()
    {
        if (AdsRemoved())
            return "remove-ads owned";
        if (Mode != AdAnswerMode.Ok)
            return ModeName;
        if (_moment.ScopeRaised)
            return "the scope is raised";
        if (!_moment.IsBannerPlace)
            return "in play, not on the map or a menu";
        if (ButtonInStrip())
            return "a popup's button stands in its strip";
        return null;
    }

    /// <summary>Whether a button of the game, usable now, reaches into the banner's strip.</summary>
    private bool ButtonInStrip()
    {
        if (Now < _nextButtonLook)
            return _buttonInStrip;
        _nextButtonLook = Now + ButtonLookSeconds;
        var overlay = EnsureOverlay();
        var strip = overlay.BannerScreenRect;
        _buttonInStrip = false;
        foreach (var button in World.FindObjectsOfType<Button>())
        {
            if (!button.IsInteractable() || button.Transform.IsChildOf(overlay.Transform) || IsOnAdvertCanvas(button))
                continue;
            var rect = button.RectTransform.ScreenRect.Intersect(strip);
            if (rect.Width > 0f && rect.Height > 0f)
            {
                _buttonInStrip = true;
                break;
            }
        }

        return _buttonInStrip;
    }

    private static bool IsOnAdvertCanvas(Button button) =>
        button.RectTransform.Canvas is { } canvas && canvas.SortOrder == Longshot.Game.Ads.House.HouseAdOverlay.SortOrder;
}
