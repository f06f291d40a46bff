namespace Longshot.Engine.Animation;

/// <summary>Something the animation system advances once a frame.</summary>
internal interface IAnimationDriver
{
    /// <summary>Moves on by this frame's time, in the clock the driver uses.</summary>
    void Tick(GameTime time);
}
