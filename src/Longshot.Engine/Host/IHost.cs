namespace Longshot.Engine;

/// <summary>
/// The program that embeds the game (on the desktop, our own host). The game calls it by method name;
/// it answers later through <see cref="HostBridge.Post"/>, naming a scene object and a method.
/// </summary>
public interface IHost
{
    /// <summary>Called once when the bridge is made, with the bridge to answer through.</summary>
    void Attach(HostBridge bridge);

    /// <summary>A call without an answer value; unknown methods are ignored by the host.</summary>
    void Call(string method, params object?[] arguments);

    /// <summary>A call that returns a value at once (null when the host has none).</summary>
    string? CallWithResult(string method, params object?[] arguments);
}
