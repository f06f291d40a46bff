using Longshot.Engine;

namespace Longshot.Game.GameFlow.Levels;

/// <summary>Authoring aid: lists the names of level templates in play order for the level manager.</summary>
public sealed class GenerateLevelList : Component
{
    private static readonly WorldLocal<GenerateLevelList> s_instance = new();

    public static GenerateLevelList? Instance => s_instance.Value;

    public List<string> _levelNameList { get; } = [];

    public List<string> _loopedLevelNameList { get; } = [];

    /// <summary>Appends the object name of each level, then of each looped level, in array order.</summary>
    public void GenerateList(IEnumerable<LevelBehaviour> levels, IEnumerable<LevelBehaviour> loopedLevels)
    {
        foreach (var level in levels)
            _levelNameList.Add(level.Name);
        foreach (var level in loopedLevels)
            _loopedLevelNameList.Add(level.Name);
    }

    protected override void Awake() => s_instance.Value = this;
}
