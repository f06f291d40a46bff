using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game;
using Longshot.Game.Hazards;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;

namespace Longshot.Tools.Autoplay;

// What to shoot: the nearest enemy with a clear, safe line, at the zone that kills him soonest, or an
// explosive when its blast clears the position for fewer rounds than the men in it.
public sealed partial class Marksman
{
    private const string AllyTag = "Ally";
    private const string PlayerTag = "Player";

    private readonly List<SceneObject> _enemies = [];
    private readonly List<RaycastHit> _lineHits = [];
    private Target? _target;

    /// <summary>A zone of an enemy or an explosive, and the point in it the marksman aims at.</summary>
    private sealed class Target(SceneObject root, Transform zone, Vector3 localPoint, float radius, string kind)
    {
        public SceneObject Root { get; } = root;

        public Transform Zone { get; } = zone;

        public Vector3 LocalPoint { get; } = localPoint;

        /// <summary>Roughly how far from the point a round still strikes the zone, in metres.</summary>
        public float Radius { get; } = radius;

        /// <summary>"head", "body" or "explosive", for the log.</summary>
        public string Kind { get; } = kind;

        public Vector3 Point => Zone.TransformPoint(LocalPoint);

        public bool IsGone => Root.IsDestroyed || !Root.ActiveInHierarchy || Zone.SceneObject.IsDestroyed || !Zone.SceneObject.ActiveInHierarchy;
    }

    /// <summary>The target to shoot from <paramref name="muzzle"/> now, or null when nothing can be shot safely.</summary>
    private Target? ChooseTarget(Vector3 muzzle)
    {
        _enemies.Clear();
        _enemies.AddRange(PlayerLevel.LivingEnemyObjects());
        if (_enemies.Count == 0)
            return null;

        // Keep to a target while it stays open: switching mid-aim throws the aim away.
        if (_target is { IsGone: false } kept && (kept.Kind == "explosive" || _enemies.Contains(kept.Root)) && IsClearShot(muzzle, kept))
            return kept;

        _target = BestExplosive(muzzle) ?? NearestEnemy(muzzle);
        return _target;
    }

    private Target? NearestEnemy(Vector3 muzzle)
    {
        Target? best = null;
        float bestDistance = float.MaxValue;
        foreach (var enemy in _enemies)
        {
            float distance = Vector3.DistanceSquared(enemy.Transform.Position, muzzle);
            if (distance >= bestDistance)
                continue;
            foreach (var zone in ZonesToTry(enemy))
            {
                if (!IsClearShot(muzzle, zone))
                    continue;
                best = zone;
                bestDistance = distance;
                break;
            }
        }

        return best;
    }

    /// <summary>
    /// The body first when one round there kills (it is the larger mark), else the head; the other zone
    /// stands in when the first is hidden.
    /// </summary>
    private static IEnumerable<Target> ZonesToTry(SceneObject enemy)
    {
        var head = enemy.GetComponentInChildren<Hit_Head>();
        var body = enemy.GetComponentInChildren<Hit_Body>();
        var headZone = head is null ? null : ZoneTarget(enemy, head.Transform, "head");
        var bodyZone = body is null ? null : ZoneTarget(enemy, body.Transform, "body");
        bool bodyKills = body is not null && BodyShotKills(enemy, body);
        var first = bodyKills ? bodyZone : headZone;
        var second = bodyKills ? headZone : bodyZone;
        if (first is not null)
            yield return first;
        if (second is not null)
            yield return second;
        if (first is null && second is null)
            yield return new Target(enemy, enemy.Transform, new Vector3(0f, 1.5f, 0f), 0.15f, "body");
    }

    /// <summary>Whether one round in the body kills: armour still on takes the round, and the rifle's damage must cover his health.</summary>
    private static bool BodyShotKills(SceneObject enemy, Hit_Body body)
    {
        if (body.bossHitState)
            return false;
        var health = body.damageManage ?? enemy.GetComponent<DamageManager>();
        return health is not null && (int)(body.DamageMult * PlayerData.GunDamage) >= health.hp;
    }

    private static Target? ZoneTarget(SceneObject root, Transform zone, string kind)
    {
        if (zone.SceneObject.GetComponent<Collider>() is not { } collider)
            return null;
        var scale = zone.LossyScale;
        float radius = collider switch
        {
            SphereCollider sphere => sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleCollider capsule => capsule.Radius * MathF.Max(scale.X, scale.Z),
            BoxCollider box => 0.5f * MathF.Min(box.Size.Y * scale.Y, 0.5f * (box.Size.X * scale.X + box.Size.Z * scale.Z)),
            _ => 0.1f,
        };
        return new Target(root, zone, collider.Center, radius, kind);
    }

    /// <summary>An explosive whose blast kills the whole position for fewer rounds than shooting its men would take.</summary>
    private Target? BestExplosive(Vector3 muzzle)
    {
        if (_enemies.Count < 2)
            return null;
        Target? best = null;
        float bestDistance = float.MaxValue;
        foreach (var explosive in World.FindObjectsOfType<ExplosionObjects>())
        {
            if (explosive.HasExploded || RoundsToSetOff(explosive) >= _enemies.Count)
                continue;
            float distance = Vector3.DistanceSquared(explosive.Transform.Position, muzzle);
            if (distance >= bestDistance || ZoneTarget(explosive.SceneObject, explosive.Transform, "explosive") is not { } zone)
                continue;
            if (!IsClearShot(muzzle, zone))
                continue;
            best = zone;
            bestDistance = distance;
        }

        return best;
    }

    /// <summary>Rounds it takes to set an explosive off: every member of its group must be struck; one alone goes at once.</summary>
    private static int RoundsToSetOff(ExplosionObjects explosive)
    {
        if (explosive.explosionMulti is not { IsAlive: true } group)
            return 1;
        return group.expList.Contains(explosive) ? group.expList.Count : int.MaxValue;
    }

    /// <summary>
    /// Whether a round aimed at the target reaches it first, and passes no ally on the way or in the
    /// stretch behind it that the round's last hit test still covers. Tested along the line aimed and
    /// the line the round ends on (the wind bends one into the other), and beside them by the aim's
    /// tolerance, as the bullet tests its own path.
    /// </summary>
    private bool IsClearShot(Vector3 muzzle, Target target)
    {
        var point = target.Point;
        var aimed = LeadPoint(muzzle, point, target == _tracked ? _velocity : Vector3.Zero, out _);
        // The zone must show now, and nothing may stand on the line the round is sent along (the man is
        // not on it yet when it leads him).
        if (!ReachesTarget(muzzle, point, target, mustReach: true) || !ReachesTarget(muzzle, aimed, target, mustReach: false))
            return false;

        float beyond = Vector3.Distance(muzzle, point) + BulletStepLength() + 2f;
        float length = MathF.Max(beyond, _firstRayLength);
        var line = Vector3.Normalize(point - muzzle);
        var side = Vector3.Normalize(Vector3.Cross(line, Vector3.UnitY));
        if (float.IsNaN(side.X))
            side = Vector3.UnitX;
        var up = Vector3.Cross(side, line);
        float apart = MathF.Max(0.05f, target.Radius);
        foreach (var offset in (ReadOnlySpan<Vector3>)[Vector3.Zero, side * apart, -side * apart, up * apart, -up * apart])
        {
            if (HasAllyOnLine(muzzle + offset, point + offset, length) || HasAllyOnLine(muzzle + offset, aimed + offset, length))
                return false;
        }

        return true;
    }

    private bool ReachesTarget(Vector3 from, Vector3 to, Target target, bool mustReach)
    {
        var along = to - from;
        float distance = along.Length();
        if (distance < 1e-3f)
            return false;
        float length = mustReach ? distance + target.Radius + 0.5f : MathF.Max(0f, distance - target.Radius - 0.5f);
        World.Physics.RaycastAll(from, along / distance, _lineHits, length, AsBullet.HitLayerMask);
        bool reached = !mustReach;
        foreach (var hit in _lineHits)
        {
            if (hit.Collider is not { IsAlive: true } collider || collider.SceneObject.Tag == PlayerTag)
                continue;
            if (!mustReach && collider.Transform.IsChildOf(target.Root.Transform))
                continue;
            // A pair's double-shot zone lets the round on to the men inside it.
            if (collider.SceneObject.GetComponent<Hit_DoubleShot>() is not null)
                continue;

            // His own arm in front of the zone aimed at takes the round instead: that zone is hidden.
            reached = collider.Transform.IsChildOf(target.Zone);
            break;
        }

        _lineHits.Clear();
        return reached;
    }

    private bool HasAllyOnLine(Vector3 from, Vector3 towards, float length)
    {
        var along = towards - from;
        if (along.LengthSquared() < 1e-6f)
            return false;
        World.Physics.RaycastAll(from, Vector3.Normalize(along), _lineHits, length, AsBullet.HitLayerMask);
        bool ally = false;
        foreach (var hit in _lineHits)
        {
            if (hit.Collider is { IsAlive: true } collider && collider.SceneObject.Tag == AllyTag)
            {
                ally = true;
                break;
            }
        }

        _lineHits.Clear();
        return ally;
    }
}
