namespace Longshot.Game.Startup;

/// <summary>The start-up steps, in the order they run; each indexes its flag.</summary>
public enum InitializeState
{
    GameConfigs = 0,
    UserData = 1,
    GameStoreData = 2,
}
