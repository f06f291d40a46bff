using Longshot.Engine;

namespace Longshot.Game.Startup.Utils;

/// <summary>
/// An observable value: setting a different value stores it and then tells every subscriber in the
/// order they subscribed; subscribing hears the current value at once with <c>init</c> set.
/// </summary>
public sealed class Subject<T>
{
    private SubscriptionCallback? _subscribers;
    private T _value;

    public Subject(T initialValue) => _value = initialValue;

    /// <summary>Called with <c>init</c> true once by <see cref="Subscribe"/>, then with false on every change.</summary>
    public delegate void SubscriptionCallback(bool init, T value);

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;

            // Stored before anyone hears of it, so a subscriber reading Value sees the new value; the
            // delegate's invocation list is fixed when the call begins, so subscribers added during
            // the pass wait for the next one, and a nested set runs its own pass first.
            _value = value;
            _subscribers?.Invoke(false, value);
        }
    }

    public static implicit operator T(Subject<T> subject) => subject.Value;

    /// <summary>Hears the current value now and every change after; disposing the handle stops it.</summary>
    public IDisposable Subscribe(SubscriptionCallback? callback)
    {
        if (callback is null)
            return Subscription.Of(static () => { });
        callback(true, _value);
        _subscribers += callback;
        return Subscription.Of(() => _subscribers -= callback);
    }

    /// <summary>Removes the most recent subscription of this callback; unknown callbacks are ignored.</summary>
    public void Unsubscribe(SubscriptionCallback? callback) => _subscribers -= callback;

    public override string ToString() => _value?.ToString() ?? "null";
}
