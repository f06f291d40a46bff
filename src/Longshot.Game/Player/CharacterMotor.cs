using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>
/// The scope rig's motion state: its velocity over the ground (for the camera bob) and the boost the
/// aim eases back to 1. The rig does not walk on its own; the path carries the player.
/// </summary>
public sealed class CharacterMotor : Component
{
    /// <summary>Velocity of the rig in units per second, measured from its movement.</summary>
    public Vector3 velocity;

    /// <summary>Speed multiplier that the aim eases back towards 1 every frame.</summary>
    public float boostMults = 1f;

    private Vector3 _lastPosition;
    private bool _hasLast;

    protected override void FixedUpdate()
    {
        var position = Transform.Position;
        float step = Time.FixedDeltaTime;
        velocity = _hasLast && step > 0f ? (position - _lastPosition) / step : Vector3.Zero;
        _lastPosition = position;
        _hasLast = true;
    }
}
