using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Game.Player.HitZones;

/// <summary>
/// A shootable zone: the bullet calls <see cref="OnHit"/> when it strikes the zone's collider. A zone with
/// <see cref="HasAction"/> also starts the bullet camera when a bullet is seen heading for it.
/// </summary>
public class AsBulletHiter : Component
{
    /// <summary>A bullet seen heading for this zone starts the bullet camera.</summary>
    public bool HasAction;

    /// <summary>Distance the bullet camera keeps for this zone.</summary>
    public float BaseActionDistance;

    /// <summary>The whole target this zone belongs to (the soldier, the barrel), for the camera to frame.</summary>
    public SceneObject? RootObject;

    /// <summary>A bullet struck this zone at <paramref name="hit"/>.</summary>
    public virtual void OnHit(RaycastHit hit, AsBullet bullet)
    {
    }
}
