using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Player.HitZones;

namespace Longshot.Game.Player;

public sealed partial class AsBullet
{
    // A hit ray shorter than this would miss what the bullet just passed; it is replaced by a long one.
    private const float ShortestHitRay = 2f;
    private const float ReplacementHitRay = 100f;
    // Hits that are not at least this far ahead of the firing direction (60 degrees) are behind the shooter.
    private const float AheadCosine = 0.5f;
    private const float TraceSeconds = 3f;

    private readonly List<RaycastHit> _hits = [];
    private readonly List<RaycastHit> _lookAhead = [];
    private readonly List<RaycastHit> _predictionHits = [];
    private readonly List<Transform> _passedThrough = [];
    private readonly HashSet<SceneObject> _nearMissed = [];

    /// <summary>
    /// The hit test: at firing along the firing direction, in flight over the stretch just flown. Returns
    /// whether any valid hit was processed.
    /// </summary>
    private bool RayShoot(bool first)
    {
        Vector3 direction;
        float length;
        if (first)
        {
            direction = initialDirection;
            length = FirstRaylength;
        }
        else
        {
            direction = Direction(rigidBodyComp?.Velocity ?? Vector3.Zero);
            if (direction == Vector3.Zero)
                direction = Transform.Forward;
            length = runningmMagnitude;
        }

        if (length <= ShortestHitRay)
            length = ReplacementHitRay;
        var origin = first ? initialPosition : Transform.Position - direction * length;

        World.Physics.RaycastAll(origin, direction, _hits, length, HitLayerMask);
        DrawTrace(origin, direction * length);
        // The men struck this step are marked first, so a round that hits a man makes him flinch, not duck.
        foreach (var hit in _hits)
        {
            if (hit.Collider is { IsAlive: true } struckCollider && struckCollider.SceneObject.GetComponentInParent<DamageManager>() is { } man)
                _nearMissed.Add(man.SceneObject);
        }

        bool processed = false;
        for (int i = 0; i < _hits.Count; i++)
        {
            if (ProcessHit(_hits[i], direction, first))
                processed = true;
        }

        _hits.Clear();
        Feedback.HitFeedback.Passed(origin, origin + direction * length, _nearMissed);

        if (destroyed)
        {
            actionPreset?.OnBulletDestroy();
            Destroy(SceneObject);
        }

        return processed;
    }

    private bool ProcessHit(RaycastHit hit, Vector3 direction, bool first)
    {
        var collider = hit.Collider;
        if (collider is null || !collider.IsAlive)
            return false;
        var fromShooter = hit.Point - initialPosition;
        if (fromShooter.LengthSquared() < 1e-12f || Vector3.Dot(Vector3.Normalize(fromShooter), initialDirection) <= AheadCosine)
            return false;

        var struck = collider.SceneObject;
        string tag = struck.Tag;
        if (AllyTag.Contains(tag))
        {
            Log.Info($"[AsBullet]: the round struck '{struck.Name}', an ally; the level is lost.");
            FailLevel();
        }

        if (IgnoreTag.Contains(tag) || struck == SceneObject || hittedList.Contains(collider))
            return false;
        hittedList.Add(collider);

        if (first)
            firsthited = true;
        else
            hited = true;
        targetLocked = null;

        collider.AttachedRigidbody?.AddForce(direction * HitForce * FrameTime);

        if (struck.GetComponent<Hit_DoubleShot>() is not null)
        {
            hitcount++;
            if (struck.Transform.Parent is { } man)
                _passedThrough.Add(man);
        }

        if (struck.GetComponent<AsBulletHiter>() is { } zone)
        {
            if (actionPreset is { IsAlive: true } preset && !firsthited && zone.HasAction)
            {
                preset.BaseDistance = zone.BaseActionDistance;
                preset.TargetHited(this, zone, hit.Point);
            }

            zone.OnHit(hit, this);
        }

        // Scenery without an effect of its own (a bare wall, or a zone that only makes a sound) still shows the strike.
        if (ShowsBareImpact(struck, tag))
            Feedback.ImpactEffects.Spawn(World, hit);

        if (!struck.IsDestroyed)
            struck.SendMessageUpwards(DamageMethodName, (float)Damage);
        SceneObject.SendMessageUpwards(DoHitMethodName);

        if (hitcount >= HitCountMax || DestroyerTag.Contains(tag))
            destroyed = true;
        else if ((DestroyWhenHit || tag == HumanTag) && !IsPassingThrough(struck))
            destroyed = true;
        return true;
    }

    // Not a man, nor the invisible zone around a pair, nor a zone with an effect of its own.
    private static bool ShowsBareImpact(SceneObject struck, string tag) =>
        tag != HumanTag && !struck.IsDestroyed
        && struck.GetComponent<Hit_DoubleShot>() is null
        && struck.GetComponentInParent<DamageManager>() is null
        && struck.GetComponent<AsBulletHiter>() is not { ParticleObject: not null } and not { HitFX: not null };

    // A man wrapped in a double-shot zone that this round has entered is shot through, not stopped at:
    // in slow motion a step's ray ends just past the front man, so the man behind would never be reached.
    private bool IsPassingThrough(SceneObject struck)
    {
        // The body the front man leaves as he falls takes his place on the line; it must not shield the
        // man behind, whenever the step that reaches it falls.
        if (_passedThrough.Count > 0 && struck.GetComponentInParent<Characters.DeathFall>() is not null)
            return true;
        foreach (var man in _passedThrough)
        {
            if (!man.SceneObject.IsDestroyed && struck.Transform.IsChildOf(man))
                return true;
        }

        return false;
    }

    /// <summary>At firing without gravity: every action zone on the straight flight line is reported to the preset.</summary>
    private void FirstDetectTarget()
    {
        World.Physics.RaycastAll(Transform.Position, Transform.Forward, _lookAhead, DetectorLength, LayerMask.AllLayers);
        for (int i = 0; i < _lookAhead.Count; i++)
        {
            var hit = _lookAhead[i];
            if (!IsActionZone(hit, out var zone))
                continue;
            if (actionPreset is { IsAlive: true } preset && !firsthited)
            {
                preset.BaseDistance = zone.BaseActionDistance;
                preset.FirstDetected(this, zone, hit.Point);
            }
        }

        _lookAhead.Clear();
    }

    /// <summary>In flight, until the first running hit: an action zone just ahead is reported once per bullet.</summary>
    private void RunningDetectTarget()
    {
        World.Physics.RaycastAll(Transform.Position, Transform.Forward, _lookAhead, RunningRaylength, LayerMask.AllLayers);
        for (int i = 0; i < _lookAhead.Count; i++)
        {
            var hit = _lookAhead[i];
            if (!IsActionZone(hit, out var zone))
                continue;
            if (actionPreset is not { IsAlive: true } preset || firsthited || targetdetected)
                continue;
            preset.BaseDistance = zone.BaseActionDistance;
            preset.TargetDetected(this, zone, hit.Point);
            targetdetected = true;
            targetLocked = null;
        }

        _lookAhead.Clear();
    }

    /// <summary>
    /// At firing with gravity: steps the ballistic path (gravity and wind) about one unit at a time and
    /// locks the first action zone it meets as the homing target.
    /// </summary>
    private void PredictionTrajectory()
    {
        float speed = initialVelocity.Length();
        if (speed <= 0f)
            return;
        float step = 1f / speed;
        var acceleration = World.Physics.Gravity + WindSpeed;
        var position = initialPosition;
        var velocity = initialVelocity;
        for (int i = 0; i < DetectorLength; i++)
        {
            velocity += acceleration * step;
            var next = position + velocity * step;
            if (RayPrediction(position, next))
                return;
            position = next;
        }
    }

    private bool RayPrediction(Vector3 from, Vector3 to)
    {
        var segment = to - from;
        float length = segment.Length();
        if (length <= 0f)
            return false;
        World.Physics.RaycastAll(from, segment / length, _predictionHits, length, LayerMask.AllLayers);
        foreach (var hit in _predictionHits)
        {
            if (!IsActionZone(hit, out var zone))
                continue;
            targetLocked = zone.SceneObject;
            targetLockedOffset = hit.Point - zone.Transform.Position;
            if (actionPreset is { IsAlive: true } preset && !firsthited)
            {
                preset.BaseDistance = zone.BaseActionDistance;
                preset.FirstDetected(this, zone, hit.Point);
            }

            _predictionHits.Clear();
            return true;
        }

        _predictionHits.Clear();
        return false;
    }

    /// <summary>A look-ahead hit that counts: a present collider, not ignored, not this bullet, with an action zone.</summary>
    private bool IsActionZone(RaycastHit hit, [NotNullWhen(true)] out AsBulletHiter? zone)
    {
        zone = null;
        var collider = hit.Collider;
        if (collider is null || !collider.IsAlive)
            return false;
        var struck = collider.SceneObject;
        if (IgnoreTag.Contains(struck.Tag) || struck == SceneObject)
            return false;
        if (struck.GetComponent<AsBulletHiter>() is not { HasAction: true } found)
            return false;
        zone = found;
        return true;
    }

    private void FailLevel()
    {
        if (World.FindObjectOfType<LevelManager>(includeInactive: true)?.CurrentLevel is { IsAlive: true } level)
            level.LevelCompleteState(false);
    }

    private void DrawTrace(Vector3 origin, Vector3 ray)
    {
        if (lineRenderer is null)
            return;
        var trace = World.Instantiate(lineRenderer);
        if (trace?.GetComponent<LineRenderer>() is not { } line)
            return;
        line.UseWorldSpace = true;
        line.SetPositions([origin, origin + ray]);
        Destroy(trace, TraceSeconds);
    }
}
