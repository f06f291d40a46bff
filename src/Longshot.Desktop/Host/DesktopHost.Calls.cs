using Longshot.Engine;
using Longshot.Game.Services.Analytics;

namespace Longshot.Desktop.Host;

// What the host does for each method. Unknown names are logged and ignored, as a phone's activity
// without that method would.
public sealed partial class DesktopHost
{
    public void Call(string method, params object?[] arguments)
    {
        if (_bridge is null)
            return;
        string first = arguments.Length > 0 ? Text(arguments[0]) : "";
        switch (method)
        {
            case "showRwAd":
                ShowRewarded(first);
                break;
            case "showIntAd":
                ShowInterstitial(first);
                break;
            case "showBanner":
                WantBanner(true);
                break;
            case "hideBanner":
                WantBanner(false);
                break;
            case "showMessageAd":
                ShowMessageCard(first);
                break;
            case "hideMessageAd":
                Overlay?.HideCard();
                break;
            case "GetExtraParams":
                if (Mode != AdAnswerMode.Silent)
                    Answer("IntAdExtraParamsCallback", Mode == AdAnswerMode.Ok && first == "game_slsp" ? PacingAnswer : "");
                break;
            case "GetDynamicInfo" or "GetDynamicInfo2":
                if (Mode != AdAnswerMode.Silent)
                    Answer("DynamicInfoCallback", "10:10:10");
                break;
            case "GetDynamicConfig":
                if (Mode != AdAnswerMode.Silent)
                    Answer("ConfigInfoCallback", "{}");
                break;
            case "GetDynamicUrl":
                if (Mode != AdAnswerMode.Silent)
                    Answer("NoConfigCallback");
                break;
            case "GetAndroidId":
                if (Mode != AdAnswerMode.Silent)
                    Answer("GetAndroidId", DeviceId());
                break;
            case "GetEdition":
                if (Mode != AdAnswerMode.Silent)
                    Answer("GetEdition", Edition());
                break;
            case "quit":
                World.Log.Info("[DesktopHost]: quit asked by the game");
                World.Quit();
                break;
            case "umengOnEvent" or "UMOnEvent" or "myOnEvent" or "ryGameTime" or "myLogin":
                // Events of play go to the log file only where the player let the game note them.
                if (PrivacyNotice.MayNotePlay(World.Preferences))
                    World.Log.Debug($"[DesktopHost]: event {method}({string.Join(", ", arguments.Select(Text))})");
                break;
            case "showSplashAd" or "showOpenOrInstallAppDialog" or "showProtocol" or "showUser" or "setMessageAdSizeDP" or "vibrate" or "StartShock":
                // The desktop has no splash advert, install dialog or native pages; the game opens its
                // pages in the browser and shakes its own camera.
                World.Log.Debug($"[DesktopHost]: {method} has nothing to show on the desktop");
                break;
            default:
                World.Log.Warning($"[DesktopHost]: unknown host method '{method}'; ignored.");
                break;
        }
    }
}
