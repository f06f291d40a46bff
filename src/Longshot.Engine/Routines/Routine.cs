/*
 * Runs an iterator body in slices, each lasting until the body yields something to wait for. The
 * scheduler calls Advance once at start, then Tick for each phase; Tick checks the phase and the
 * wait before it calls Advance again. Advance drives the innermost iterator and hands the yielded
 * value to BeginWait, which stores the wait that Phase and IsWaitOver read later. A normal end, an
 * outside stop and an exception all go through Stop.
 */
using System.Collections;

namespace Longshot.Engine;

/// <summary>When in a frame a routine is resumed.</summary>
internal enum RoutinePhase
{
    Update,
    FixedStep,
    EndOfFrame,
}

/// <summary>Handle of a running routine: stop it, or yield it from another routine to wait for it.</summary>
public sealed class Routine : IYieldInstruction
{
    /// <summary>
    /// The iterator being run is on top; those below it are suspended until it ends.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _wait;
    /// <summary>
    /// Measured on the game clock or the unscaled clock, depending on _wait.
    /// </summary>
    private float _until;
    private int _frame;
    private Func<bool>? _condition;
    private IYieldInstruction? _instruction;

    internal Routine(IEnumerator body, SceneObject? owner)
    {
        _stack.Push(body);
        Owner = owner;
    }

    /// <summary>The object whose deactivation or destruction stops this routine; null for free routines.</summary>
    public SceneObject? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// Raised at most once, also after a stop or an exception, and IsRunning is already false by
    /// then.
    /// </summary>
    public event Action? Finished;

    bool IYieldInstruction.KeepWaiting(World world) => IsRunning;

    internal RoutinePhase Phase => _wait switch
    {
        WaitKind.FixedStep => RoutinePhase.FixedStep,
        WaitKind.EndOfFrame => RoutinePhase.EndOfFrame,
        _ => RoutinePhase.Update,
    };

    internal void Stop()
    {
        if (!IsRunning)
            return;
        // Cleared before Finished is raised, so a handler that calls Stop again returns at the
        // guard.
        IsRunning = false;
        _stack.Clear();
        Finished?.Invoke();
    }

    /// <summary>Resumes the routine if its wait is over; returns whether it still runs.</summary>
    internal bool Tick(World world, RoutinePhase phase)
    {
        if (!IsRunning)
            return false;
        // A phase that doesn't match returns true, since false would tell the scheduler that the
        // routine has ended.
        if (phase != Phase || !IsWaitOver(world))
            return true;
        Advance(world);
        return IsRunning;
    }

    /// <summary>Runs the body up to its next yield.</summary>
    internal void Advance(World world)
    {
        // Loops so that entering or leaving a nested iterator costs no frame: when an inner body
        // ends, the outer one continues in the same call.
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                world.ReportException($"routine of {Owner?.Name ?? "the game"}", exception);
                // An exception in a nested iterator ends the whole routine; the outer bodies don't
                // get to catch it.
                Stop();
                return;
            }

            if (!moved)
            {
                _stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }

            BeginWait(world, top.Current);
            return;
        }

        Stop();
    }

    private void BeginWait(World world, object? instruction)
    {
        _frame = world.Time.FrameCount;
        _condition = null;
        _instruction = null;
        switch (instruction)
        {
            // At game time 10, a wait of 0.5 seconds sets _until to 10.5.
            case WaitForSeconds seconds:
                _wait = WaitKind.GameTime;
                _until = world.Time.Time + seconds.Seconds;
                break;
            case WaitForSecondsRealtime real:
                _wait = WaitKind.RealTime;
                _until = world.Time.UnscaledTime + real.Seconds;
                break;
            case WaitUntil until:
                _wait = WaitKind.Condition;
                _condition = until.Condition;
                break;
            case WaitForFixedStep:
                _wait = WaitKind.FixedStep;
                break;
            case WaitForEndOfFrame:
                _wait = WaitKind.EndOfFrame;
                break;
            // A yielded Routine lands here too, and its KeepWaiting holds until it stops running.
            case IYieldInstruction custom:
                _wait = WaitKind.Instruction;
                _instruction = custom;
                break;
            // Null and unrecognised values both wait one frame.
            default:
                _wait = WaitKind.NextFrame;
                break;
        }
    }

    private bool IsWaitOver(World world)
    {
        // Nothing that began waiting in this frame resumes before the next one, except the
        // physics-step and end-of-frame waits, which belong to this frame by design.
        bool sameFrame = world.Time.FrameCount == _frame;
        switch (_wait)
        {
            case WaitKind.FixedStep:
            case WaitKind.EndOfFrame:
                return true;
            case WaitKind.NextFrame:
                return !sameFrame;
            case WaitKind.GameTime:
                // The frame check makes even a zero-second wait last until the next frame; the
                // small tolerance absorbs float rounding.
                return !sameFrame && world.Time.Time >= _until - 1e-6f;
            case WaitKind.RealTime:
                return !sameFrame && world.Time.UnscaledTime >= _until - 1e-6f;
            case WaitKind.Condition:
                return !sameFrame && Evaluate(world);
            case WaitKind.Instruction:
                return !sameFrame && !_instruction!.KeepWaiting(world);
            default:
                return true;
        }
    }

    private bool Evaluate(World world)
    {
        try
        {
            return _condition!();
        }
        catch (Exception exception)
        {
            world.ReportException($"wait condition of {Owner?.Name ?? "the game"}", exception);
            Stop();
            // False keeps Tick from advancing the routine just stopped.
            return false;
        }
    }

    private enum WaitKind
    {
        /// <summary>
        /// First, hence the default value: a new routine reports the Update phase before it has
        /// yielded.
        /// </summary>
        NextFrame,
        GameTime,
        RealTime,
        Condition,
        FixedStep,
        EndOfFrame,
        Instruction,
    }
}
