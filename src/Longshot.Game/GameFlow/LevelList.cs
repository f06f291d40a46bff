namespace Longshot.Game.GameFlow;

/// <summary>The play order of level templates, read from "tables/levels".</summary>
public sealed class LevelList
{
    public const string AssetPath = "tables/levels";

    public List<string> levelNameList { get; set; } = [];

    public List<string> loopedLevelNameList { get; set; } = [];
}
