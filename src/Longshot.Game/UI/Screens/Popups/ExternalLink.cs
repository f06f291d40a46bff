using Longshot.Engine;

namespace Longshot.Game.UI.Screens.Popups;

/// <summary>Opens a web address in the system browser through the host; only http and https addresses go out.</summary>
public static class ExternalLink
{
    /// <summary>The host method that opens an address in the browser.</summary>
    public const string OpenMethod = "OpenURL";

    /// <summary>True when the address was handed to the host; anything but an absolute http or https address is refused with a log line.</summary>
    public static bool Open(World world, string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            world.Log.Warning($"[ExternalLink]: refusing to open '{address}': only http and https addresses open in the browser.");
            return false;
        }

        world.Host.Call(OpenMethod, uri.AbsoluteUri);
        return true;
    }
}
