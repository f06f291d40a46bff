namespace Longshot.Engine;

/// <summary>
/// An engine module that takes part in every frame (physics, tweens, timers, the host bridge).
/// Each hook runs once per frame or step, after the components' step of the same name.
/// </summary>
public interface IWorldSystem
{
    /// <summary>Lower runs first among systems.</summary>
    int Order => 0;

    /// <summary>Before anything else in a frame: deliver queued messages, read input.</summary>
    void BeginFrame(World world)
    {
    }

    /// <summary>Once per physics step, after the components' fixed updates.</summary>
    void FixedStep(World world)
    {
    }

    void Update(World world)
    {
    }

    void LateUpdate(World world)
    {
    }

    /// <summary>After destruction of this frame took effect.</summary>
    void EndFrame(World world)
    {
    }

    /// <summary>The world is shutting down.</summary>
    void Shutdown(World world)
    {
    }
}
