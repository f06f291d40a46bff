using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Game.Player.HitZones;

/// <summary>A barrier that bursts when shot, throwing the loose bodies around it.</summary>
public class Hit_Barrier : AsBulletHiter
{
    public const string PlayerTag = "Player";

    /// <summary>A struck barrier takes this tag, so later bullets pass it by.</summary>
    public const string UnhittableTag = "Unhittable";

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
        Blast(hit);
        CommonHit(hit, bullet);
    }

    /// <summary>Frees and pushes every loose body in reach; the freed pieces go after 5 s.</summary>
    protected void Blast(RaycastHit hit)
    {
        explosionPos = Transform.Position;
        Colliders = World.Physics.OverlapSphere(explosionPos, radius);
        var thrown = new List<SceneObject>();
        foreach (var collider in Colliders)
        {
            collider.IsTrigger = false;
            if (collider.GetComponent<Rigidbody>() is not { } body || body.Tag == PlayerTag)
                continue;
            body.Transform.SetParent(null);
            body.IsKinematic = false;
            body.AddExplosionForce(explosionPower, explosionPos, radiusexp, 100f);
            thrown.Add(body.SceneObject);
        }

        hit.Collider.SceneObject.Tag = UnhittableTag;
        foreach (var piece in thrown)
            Destroy(piece, 5f);
        PlayImpactSound(0);
    }

    protected override void Start() => damageManage ??= FindOwner();
}
