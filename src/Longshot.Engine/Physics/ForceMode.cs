namespace Longshot.Engine.Physics;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, spread over the coming physics step and divided by the mass.</summary>
    Force,

    /// <summary>A continuous acceleration over the coming physics step, regardless of mass.</summary>
    Acceleration,

    /// <summary>An instant push in newton-seconds, divided by the mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity, regardless of mass.</summary>
    VelocityChange,
}
