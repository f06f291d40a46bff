namespace Longshot.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween: appended one after another,
/// or inserted at a time. The sequence's own ease, loops and clock apply to the whole timeline; the
/// tweens inside play on it and no longer on their own.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private readonly List<(float At, Action Callback)> _callbacks = [];
    private float _lastAppendedAt;
    private float _tail;
    private float _position = -1f;
    private int _loop;

    internal Sequence(TweenSystem system)
        : base(system, 0f)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Plays <paramref name="tween"/> after everything appended so far.</summary>
    public Sequence Append(Tween tween) => Place(_tail, tween, append: true);

    /// <summary>Plays <paramref name="tween"/> together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Place(_lastAppendedAt, tween, append: false);

    /// <summary>Plays <paramref name="tween"/> at <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(float at, Tween tween) => Place(MathF.Max(0f, at), tween, append: false);

    /// <summary>Leaves a gap after everything appended so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _tail += MathF.Max(0f, seconds);
        Duration = MathF.Max(Duration, _tail);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches the end of what was appended so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_tail, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        at = MathF.Max(0f, at);
        int index = _callbacks.FindLastIndex(c => c.At <= at) + 1;
        _callbacks.Insert(index, (at, callback));
        Duration = MathF.Max(Duration, at);
        return this;
    }

    internal override bool Matches(object target)
    {
        if (base.Matches(target))
            return true;
        foreach (var entry in _entries)
        {
            if (entry.Tween.Matches(target))
                return true;
        }

        return false;
    }

    private protected override void Apply(float eased, int cycles, int loop)
    {
        float position = eased * Duration;
        if (loop != _loop)
        {
            // Finish the pass that ended, then begin the new one from its own end of the timeline.
            Sweep(_position, IsForward(_loop) ? Duration : 0f);
            _position = !IsForward(loop) ? Duration : -1f;
            _loop = loop;
        }

        Sweep(_position, position);
        _position = position;
    }

    private protected override void Ended()
    {
        foreach (var entry in _entries)
            entry.Tween.Kill();
    }

    private Sequence Place(float at, Tween tween, bool append)
    {
        if (tween.Parent is not null || !tween.IsActive || tween == this)
        {
            System.World.Log.Warning("A tween already played by a sequence, finished or killed can't be added to another sequence.");
            return this;
        }

        if (tween.Loops < 0)
        {
            System.World.Log.Warning("An endless tween inside a sequence plays one cycle.");
            tween.Loops = 1;
        }

        tween.Parent = this;
        var entry = new Entry(at, tween);
        int index = _entries.FindLastIndex(e => e.At <= at) + 1;
        _entries.Insert(index, entry);
        float end = at + tween.Span;
        Duration = MathF.Max(Duration, end);
        if (append)
        {
            _lastAppendedAt = at;
            _tail = end;
        }

        return this;
    }

    /// <summary>Moves the timeline from <paramref name="from"/> to <paramref name="to"/>, playing what lies between.</summary>
    private void Sweep(float from, float to)
    {
        if (to >= from)
        {
            foreach (var entry in _entries)
            {
                if (entry.At <= to && entry.At + entry.Tween.Span >= from)
                    entry.Tween.Goto(to - entry.At);
            }

            foreach (var (at, callback) in _callbacks)
            {
                if (at > from && at <= to)
                    Guard(callback);
            }

            return;
        }

        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.At <= from && entry.At + entry.Tween.Span >= to)
                entry.Tween.Goto(to - entry.At);
        }

        for (int i = _callbacks.Count - 1; i >= 0; i--)
        {
            var (at, callback) = _callbacks[i];
            if (at >= to && at < from)
                Guard(callback);
        }
    }

    private readonly record struct Entry(float At, Tween Tween);
}
