namespace Longshot.Engine.Tweens;

/// <summary>Tweens one value read and written through delegates, from its value at the start to a target.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T>? _targetFrom;
    private readonly T _target;
    private T _from;
    private T _to;

    /// <summary>
    /// <paramref name="lerp"/> must not clamp: Back and Elastic eases overshoot, and incremental loops
    /// pass progress beyond 1. <paramref name="targetFrom"/> may pick the target once the start is known.
    /// </summary>
    public ValueTween(TweenSystem system, float duration, Func<T> getter, Action<T> setter, T to, Func<T, T, float, T> lerp, Func<T, T>? targetFrom = null)
        : base(system, duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _target = to;
        _to = to;
        _from = to;
        _targetFrom = targetFrom;
    }

    /// <summary>A tween from a fixed start value, for values that nothing can read back.</summary>
    public ValueTween(TweenSystem system, float duration, T from, Action<T> setter, T to, Func<T, T, float, T> lerp)
        : base(system, duration)
    {
        _setter = setter;
        _lerp = lerp;
        _target = to;
        _to = to;
        _from = from;
    }

    private protected override void Begin()
    {
        if (_getter is not null)
            _from = _getter();
        _to = _targetFrom is null ? _target : _targetFrom(_from);
    }

    private protected override void Apply(float eased, int cycles, int loop)
    {
        // The ends are set as given, not computed, so a tween lands exactly on its target.
        T value = cycles != 0 ? _lerp(_from, _to, eased + cycles)
            : eased == 1f ? _to
            : eased == 0f ? _from
            : _lerp(_from, _to, eased);
        _setter(value);
    }
}
