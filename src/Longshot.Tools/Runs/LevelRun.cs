using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Tools.Autoplay;

namespace Longshot.Tools.Runs;

/// <summary>
/// Keeps the record of a marksman's run through the levels First..Last, one after the other. A lost
/// level is written down and the saved progress is moved on to the next one, so the retry the
/// marksman taps plays that one instead. The run is done once the level after Last is on screen (the
/// won screens have then all been passed), after a loss of Last, or when a level never ends.
/// </summary>
public sealed class LevelRun : Component
{
    public int First { get; set; }

    public int Last { get; set; }

    /// <summary>Seconds a level may take before the run gives it up as lost; counted unscaled, so a level stuck in slow motion ends too.</summary>
    public float MaxLevelSeconds { get; set; } = 300f;

    private readonly List<LevelRecord> _levels = [];
    private LevelRecord? _current;
    private float _startedAt;
    private float _startedAtUnscaled;
    private int _shotsAtStart;
    private int _killsAtStart;
    private bool _awaitingNext;

    public IReadOnlyList<LevelRecord> Levels => _levels;

    public bool Done { get; private set; }

    /// <summary>Puts the saved progress on the first level; called before the game scene starts.</summary>
    public void Begin() => PlayerData.LastPlayedLevel = First;

    protected override void Awake()
    {
        LevelManager.LevelLoaded.Subscribe(OnLevelLoaded);
        LevelManager.LevelCompleted.Subscribe(OnLevelCompleted);
    }

    protected override void OnDestroy()
    {
        LevelManager.LevelLoaded.Unsubscribe(OnLevelLoaded);
        LevelManager.LevelCompleted.Unsubscribe(OnLevelCompleted);
    }

    protected override void Update()
    {
        if (Done || _current is null || _current.Outcome != "playing")
            return;
        if (Time.UnscaledTime - _startedAtUnscaled > MaxLevelSeconds)
        {
            Finish(won: false, reason: "timeout");
            Log.Error($"[LevelRun]: level {_current.Index} ({_current.Name}) did not end within {MaxLevelSeconds:0} s; the marksman was {Marksman?.State ?? "absent"}.");
            Close();
        }
    }

    private static Marksman? Marksman => World.Current?.FindObjectOfType<Marksman>();

    private void OnLevelLoaded()
    {
        if (Done)
            return;
        if (_awaitingNext)
        {
            _awaitingNext = false;
            if (_levels.Count > 0)
                _levels[^1].CoinsAfter = PlayerData.Coin;
        }

        int index = PlayerData.LastPlayedLevel;
        if (index > Last || index < First)
        {
            Close();
            return;
        }

        // A retry of a level already counted is not a new level.
        if (_current is { Outcome: "playing" } && _current.Index == index)
            return;
        _current = new LevelRecord { Index = index, Name = LevelManager.Instance?.GetLevelName(index) ?? "" };
        _levels.Add(_current);
        _startedAt = Time.Time;
        _startedAtUnscaled = Time.UnscaledTime;
        _shotsAtStart = Marksman?.Shots ?? 0;
        _killsAtStart = Marksman?.Kills ?? 0;
        Log.Info($"[LevelRun]: level {index} ({_current.Name}) begins.");
    }

    private void OnLevelCompleted(LevelFinishedArgs args)
    {
        if (Done || _current is not { Outcome: "playing" })
            return;
        Finish(args.success, args.success ? null : "defeat");
        _awaitingNext = true;
        if (args.success)
            return;
        if (_current.Index >= Last)
        {
            Close();
            return;
        }

        // The defeat screen's retry then plays the next level.
        PlayerData.LastPlayedLevel = _current.Index + 1;
    }

    private void Finish(bool won, string? reason)
    {
        var record = _current!;
        // The kill that ended the level happened this frame, after the marksman's own count.
        Marksman?.CountKills();
        record.Outcome = won ? "won" : "lost";
        record.Reason = reason;
        record.Shots = (Marksman?.Shots ?? 0) - _shotsAtStart;
        record.Kills = (Marksman?.Kills ?? 0) - _killsAtStart;
        record.HeadShots = Marksman.HeadShotsThisLevel;
        record.EnemiesLeft = PlayerLevel.RemainingEnemies;
        record.GameSeconds = Math.Round(Time.Time - _startedAt, 2);
        record.CoinsAfter = PlayerData.Coin;
        Log.Info($"[LevelRun]: level {record.Index} ({record.Name}) {record.Outcome}{(reason is null ? "" : " (" + reason + ")")} after {record.GameSeconds:0.0} s, {record.Shots} shots, {record.Kills} kills.");
    }

    private void Close()
    {
        if (_levels.Count > 0 && _awaitingNext)
            _levels[^1].CoinsAfter = PlayerData.Coin;
        Done = true;
    }
}
