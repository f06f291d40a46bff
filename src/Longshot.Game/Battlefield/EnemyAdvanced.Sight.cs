using System.Collections;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Player;

namespace Longshot.Game.Battlefield;

// Whether an alerted walker can see the rifle, and his walk to where he can.
public sealed partial class EnemyAdvanced
{
    /// <summary>Game seconds an alerted walker out of sight looks for a line to the rifle before he stops anyway.</summary>
    public const float SeekSightSeconds = 12f;

    private const float EyeHeight = 1.55f;

    private readonly List<RaycastHit> _sightHits = [];
    private bool _alerted;

    private IEnumerator WalkIntoSight()
    {
        if (VisibleWalkPoint() is { } point)
        {
            targetPosition = point;
            timethink = SeekSightSeconds;
        }

        float until = Time.Time + SeekSightSeconds;
        while (Time.Time < until && !SeesTheRifle(Transform.Position))
            yield return Wait.Seconds(0.2f);
        TakeAlertPose();
    }

    /// <summary>The point of his beat nearest to him from which the rifle can be seen, if any.</summary>
    private Vector3? VisibleWalkPoint()
    {
        if (enemySpawner is not { } zone)
            return null;
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var point in zone.enemyWalkPoints)
        {
            float distance = Vector3.DistanceSquared(point.Position, Transform.Position);
            if (distance < bestDistance && SeesTheRifle(point.Position))
            {
                best = point.Position;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>Whether a man standing at <paramref name="feet"/> has a clear line from his eyes to the rifle.</summary>
    private bool SeesTheRifle(Vector3 feet)
    {
        Vector3? rifle = Gun.gun is { IsAlive: true, NormalCamera: { } camera } ? camera.Transform.Position
            : PlayerController.player is { } player ? player.Transform.Position + Vector3.UnitY * EyeHeight : null;
        if (rifle is not { } to)
            return true;
        var from = feet + Vector3.UnitY * EyeHeight;
        var along = to - from;
        float distance = along.Length();
        if (distance < 1e-3f)
            return true;
        World.Physics.RaycastAll(from, along / distance, _sightHits, MathF.Max(0f, distance - 0.5f), AsBullet.HitLayerMask);
        bool clear = true;
        foreach (var hit in _sightHits)
        {
            if (hit.Collider is not { IsAlive: true } collider || collider.Transform.IsChildOf(Transform))
                continue;
            if (collider.SceneObject.CompareTag(PlayerTag) || collider.SceneObject.CompareTag("Human"))
                continue;
            clear = false;
            break;
        }

        _sightHits.Clear();
        return clear;
    }
}
