namespace Longshot.Engine;

/// <summary>
/// The system's web browser, reached as <c>SystemBrowser.For(world)</c>. It opens http and https
/// addresses only, through the opener the window backend installs; any other address, or a run with
/// no opener (headless, tests), is refused with a log line.
/// </summary>
public sealed class SystemBrowser : IWorldSystem
{
    private readonly World _world;

    private SystemBrowser(World world) => _world = world;

    /// <summary>Shows an address in the browser; true when it was handed over. Set by the backend.</summary>
    public Func<Uri, bool>? Opener { get; set; }

    public static SystemBrowser For(World world) => world.GetOrAddSystem(static w => new SystemBrowser(w));

    /// <summary>True when <paramref name="address"/> is an absolute http or https address.</summary>
    public static bool IsWebAddress(string? address, out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Opens <paramref name="address"/>; false (and a log line) when it is refused or cannot be opened.</summary>
    public bool Open(string? address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            _world.Log.Warning($"[Browser]: refused to open '{address}': only http and https addresses are opened.");
            return false;
        }

        if (Opener is null)
        {
            _world.Log.Warning($"[Browser]: no browser here to open {uri}.");
            return false;
        }

        try
        {
            return Opener(uri!);
        }
        catch (Exception exception)
        {
            _world.Log.Error($"[Browser]: {uri} could not be opened: {exception.Message}");
            return false;
        }
    }
}
