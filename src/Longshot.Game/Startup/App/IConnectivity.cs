namespace Longshot.Game.Startup.App;

/// <summary>Tells whether the device can reach a network.</summary>
public interface IConnectivity
{
    bool IsOnline { get; }
}
