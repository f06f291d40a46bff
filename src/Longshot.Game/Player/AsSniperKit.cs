using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>
/// Where a bullet finds the level's wind and the scene's action camera. Both slots belong to the world
/// that set them, so a new world starts with neither.
/// </summary>
public static class AsSniperKit
{
    private static readonly WorldLocal<AsEnvironment> s_environment = new();
    private static readonly WorldLocal<AsActionCamera> s_actionCam = new();

    /// <summary>The level's environment; set by the environment component when it is created.</summary>
    public static AsEnvironment? Environment
    {
        get => s_environment.Value is { IsAlive: true } environment ? environment : null;
        set => s_environment.Value = value;
    }

    /// <summary>The scene's action camera; set by the camera when it is created.</summary>
    public static AsActionCamera? ActionCam
    {
        get => s_actionCam.Value is { IsAlive: true } camera ? camera : null;
        set => s_actionCam.Value = value;
    }
}
