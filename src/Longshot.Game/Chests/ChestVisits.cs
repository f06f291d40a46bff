using Longshot.Engine;
using Longshot.Game.GameFlow.Levels;

namespace Longshot.Game.Chests;

/// <summary>
/// The chest room's keys: every bonus level won earns one visit, kept in the preferences until the
/// player opens the chests, so a visit is never lost to a quit and never paid twice.
/// </summary>
public sealed class ChestVisits : Component
{
    public const string PendingKey = "chestVisitsPending";

    private IDisposable? _completed;

    /// <summary>Visits earned and not yet opened.</summary>
    public static int Pending(World world) => Math.Max(0, world.Preferences.GetInt(PendingKey, 0));

    public static void Grant(World world)
    {
        world.Preferences.SetInt(PendingKey, Pending(world) + 1);
        world.Preferences.Checkpoint();
    }

    /// <summary>Uses one visit; false when none was waiting.</summary>
    public static bool TryUse(World world)
    {
        int pending = Pending(world);
        if (pending == 0)
            return false;
        world.Preferences.SetInt(PendingKey, pending - 1);
        world.Preferences.Checkpoint();
        return true;
    }

    protected override void Awake() => _completed = LevelManager.LevelCompleted.Subscribe(OnLevelCompleted);

    protected override void OnDestroy() => _completed?.Dispose();

    private void OnLevelCompleted(LevelFinishedArgs args)
    {
        if (args.success && LevelManager.Instance?.CurrentLevel is { isBonus: true })
            Grant(World);
    }
}
