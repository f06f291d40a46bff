using System.Net.NetworkInformation;

namespace Longshot.Game.Startup.App;

/// <summary>The operating system's view: online when any network interface other than loopback is up.</summary>
public sealed class SystemConnectivity : IConnectivity
{
    public static SystemConnectivity Instance { get; } = new();

    public bool IsOnline
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
