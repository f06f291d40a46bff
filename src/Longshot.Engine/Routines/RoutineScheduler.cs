using System.Collections;

namespace Longshot.Engine;

/// <summary>Runs the world's routines: frame-driven coroutines resumed after the updates of each frame.</summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = [];

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _routines.Count;

    /// <summary>Runs the body at once up to its first yield; owned routines stop with their object.</summary>
    public Routine Start(IEnumerator body, SceneObject? owner = null)
    {
        var routine = new Routine(body, owner);
        if (owner is { ActiveInHierarchy: false })
        {
            _world.Log.Warning($"Routine couldn't be started because '{owner.Name}' is inactive.");
            routine.Stop();
            return routine;
        }

        _routines.Add(routine);
        routine.Advance(_world);
        return routine;
    }

    public void Stop(Routine? routine) => routine?.Stop();

    public void StopOwnedBy(SceneObject owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void StopAll()
    {
        // Stopped, not removed: this may run from inside a routine while the list is being walked.
        foreach (var routine in _routines.ToArray())
            routine.Stop();
    }

    internal void Resume(RoutinePhase phase)
    {
        int count = _routines.Count;
        bool anyFinished = false;
        for (int i = 0; i < count; i++)
            anyFinished |= !_routines[i].Tick(_world, phase);
        if (anyFinished)
            _routines.RemoveAll(static r => !r.IsRunning);
    }
}
