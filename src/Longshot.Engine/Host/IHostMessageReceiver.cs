namespace Longshot.Engine;

/// <summary>
/// A component that takes the host's messages for its object by its own table of names, instead of
/// having them called by reflection.
/// </summary>
public interface IHostMessageReceiver
{
    /// <summary>Handles one message; false when the name is not one it knows.</summary>
    bool Receive(string method, string argument);
}
