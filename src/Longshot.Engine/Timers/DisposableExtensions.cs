namespace Longshot.Engine.Timers;

/// <summary>Ties a subscription's life to a scene object or component.</summary>
public static class DisposableExtensions
{
    /// <summary>Disposes the subscription when <paramref name="owner"/> is destroyed; returns it for chaining.</summary>
    public static T AddTo<T>(this T subscription, SceneObject owner)
        where T : IDisposable
    {
        owner.World.Timers.DisposeWith(subscription, owner);
        return subscription;
    }

    /// <summary>Disposes the subscription when <paramref name="owner"/> or its object is destroyed.</summary>
    public static T AddTo<T>(this T subscription, Component owner)
        where T : IDisposable
    {
        owner.World.Timers.DisposeWith(subscription, owner);
        return subscription;
    }
}
