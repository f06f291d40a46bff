/*
 * Tracks which components of a world are running and calls their lifecycle methods, handing
 * exceptions to the world's ReportException. Wake leads into Enable, which appends to the running
 * list and queues components not yet started; StartPending later starts them, and the update
 * passes skip them until then. Disable leaves a null in the list, and Compact closes such gaps.
 * Compact moves entries, so it must not be called while an update pass is walking the list.
 */
namespace Longshot.Engine;

/// <summary>Runs the lifecycle steps of a world's components in a predictable order.</summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    /// <summary>
    /// A running component's RunIndex is its slot here; nulls are counted in _holes.
    /// </summary>
    private readonly List<Component?> _running = [];
    private readonly List<Component> _toStart = [];
    private int _holes;

    public Lifecycle(World world) => _world = world;

    /// <summary>Components that are awake, enabled and active, in the order they became so.</summary>
    public int RunningCount => _running.Count - _holes;

    public void Wake(Component component)
    {
        // Set before Awake so that changes to Enabled made inside it take effect through the
        // property setter. The conditions below are read afterwards, since Awake may have changed
        // them.
        component.IsAwake = true;
        Guard(component, component.Awake);
        if (component.Enabled && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
            Enable(component);
    }

    public void Enable(Component component)
    {
        if (component.IsRunning)
            return;
        // The entry is complete before OnEnable runs, so a component that disables itself there is
        // taken out correctly.
        component.IsRunning = true;
        component.RunIndex = _running.Count;
        _running.Add(component);
        // Re-enabling before the first start can queue a component twice; StartPending skips the
        // second entry because IsStarted is set by then.
        if (!component.IsStarted)
            _toStart.Add(component);
        Guard(component, component.OnEnable);
    }

    public void Disable(Component component)
    {
        if (!component.IsRunning)
            return;
        component.IsRunning = false;
        if (component.RunIndex >= 0 && component.RunIndex < _running.Count && _running[component.RunIndex] == component)
        {
            // Left as a hole, not removed: a frame may be walking this list right now.
            _running[component.RunIndex] = null;
            _holes++;
        }

        component.RunIndex = -1;
        Guard(component, component.OnDisable);
    }

    /// <summary>Starts components that became enabled before this frame began.</summary>
    public void StartPending()
    {
        if (_toStart.Count == 0)
            return;
        // Copying and clearing first means that components enabled by a Start call wait for the
        // next StartPending.
        var batch = _toStart.ToArray();
        _toStart.Clear();
        foreach (var component in batch)
        {
            if (component.IsStarted || component.IsDestroyed)
                continue;
            if (!component.IsRunning)
            {
                // Disabled before its first frame: start it when it is enabled again.
                continue;
            }

            // Set before the call, so a Start that throws is not tried again.
            component.IsStarted = true;
            Guard(component, component.Start);
        }
    }

    public void FixedUpdate() => Each(static c => c.FixedUpdate());

    public void Update() => Each(static c => c.Update());

    public void LateUpdate() => Each(static c => c.LateUpdate());

    /// <summary>
    /// Works on a snapshot and rechecks IsRunning, as an earlier step may disable a later
    /// component. Unlike the update passes, it also reaches components that have not started.
    /// </summary>
    public void Broadcast(Action<Component> step)
    {
        foreach (var component in _running.ToArray())
        {
            if (component is { IsRunning: true })
                Guard(component, () => step(component));
        }
    }

    /// <summary>Closes the holes that disabled components left in the running list.</summary>
    public void Compact()
    {
        if (_holes == 0)
            return;
        // Slides entries down in order; write never passes read. With [A, null, B], B moves to
        // slot 1, its RunIndex becomes 1 and one trailing slot is removed.
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            var component = _running[read];
            if (component is null)
                continue;
            component.RunIndex = write;
            _running[write++] = component;
        }

        _running.RemoveRange(write, _running.Count - write);
        _holes = 0;
    }

    private void Each(Action<Component> step)
    {
        // The count is fixed up front, so components enabled during the pass are appended beyond
        // it and wait for the next pass. One that is disabled and re-enabled before its turn
        // therefore misses this pass.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var component = _running[i];
            if (component is null || !component.IsStarted || !component.IsRunning)
                continue;
            // Caught per component, and without Guard, which would need a new closure for each
            // call.
            try
            {
                step(component);
            }
            catch (Exception exception)
            {
                _world.ReportException(component, exception);
            }
        }
    }

    private void Guard(Component component, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            _world.ReportException(component, exception);
        }
    }
}
