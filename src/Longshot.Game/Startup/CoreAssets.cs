namespace Longshot.Game.Startup;

/// <summary>
/// The data files without which no level can be played: the level list, the player's rig and the
/// soldier. Checked before the game starts, so a broken install says so once instead of playing a
/// broken level.
/// </summary>
public static class CoreAssets
{
    public static readonly IReadOnlyList<string> Required =
    [
        "tables/levels",
        Player.PlayerRig.TemplatePath,
        "Enemies/Soldier",
        "Enemies/SoldierBody",
    ];

    /// <summary>Null when everything is there; else one sentence naming what is missing.</summary>
    public static string? Problem(string root)
    {
        if (!Directory.Exists(root))
            return $"the game's data folder {root} is missing; reinstall the game";
        var missing = Required.Where(path => !File.Exists(Path.Combine(root, path + ".json"))).ToArray();
        return missing.Length == 0
            ? null
            : $"the game's data folder {root} lacks {string.Join(", ", missing.Select(m => m + ".json"))}; reinstall the game";
    }
}
