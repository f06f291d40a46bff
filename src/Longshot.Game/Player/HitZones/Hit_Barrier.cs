using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Game.Player.HitZones;

/// <summary>A barrier that bursts when shot, throwing the loose bodies around it.</summary>
public class Hit_Barrier : AsBulletHiter
{
    public float DamageMult = 1f;

    public DamageManager? damageManage;

    /// <summary>What the last blast found.</summary>
    public Collider[] Colliders = [];

    public float explosionPower;

    public Vector3 explosionPos;

    /// <summary>How far the blast looks for bodies.</summary>
    public float radius;

    /// <summary>How far the blast's push reaches.</summary>
    public float radiusexp;

    public override void OnHit(RaycastHit hit, AsBullet bullet)
    {
        // TODO(issue 7)
    }
}
