using Longshot.Game;
using Longshot.Game.Player;

namespace Longshot.Tools.Runs;

/// <summary>How one level of a marksman's run went.</summary>
public sealed class LevelRecord
{
    public int Index { get; init; }

    public string Name { get; init; } = "";

    /// <summary>"won" or "lost"; "playing" until the level ends.</summary>
    public string Outcome { get; set; } = "playing";

    /// <summary>Why a lost level was lost: "defeat" (the level said so) or "timeout" (it never ended).</summary>
    public string? Reason { get; set; }

    public int Shots { get; set; }

    public int Kills { get; set; }

    public int HeadShots { get; set; }

    /// <summary>Enemies the level still wanted killed when it ended.</summary>
    public int EnemiesLeft { get; set; }

    public double GameSeconds { get; set; }

    public int CoinsAfter { get; set; }

    /// <summary>The process's working set once the level had ended and the memory was collected, in MB; set by the host.</summary>
    public double? WorkingSetMB { get; set; }

    /// <summary>The managed heap at the same moment, in MB.</summary>
    public double? ManagedMB { get; set; }
}
