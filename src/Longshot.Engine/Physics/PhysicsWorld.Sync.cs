using System.Numerics;

namespace Longshot.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly HashSet<int> _invalidPoses = [];

    /// <summary>Brings every collider and body up to date with its transform; queries call it themselves.</summary>
    public void SyncTransforms()
    {
        if (_moved.Count == 0 && _changedColliders.Count == 0 && _changedBodies.Count == 0)
            return;
        RebuildChanged();

        // Indexed: re-attaching a collider may queue its transform again.
        for (int i = 0; i < _moved.Count; i++)
        {
            var transform = _moved[i];
            transform.IsPhysicsQueued = false;
            int version = transform.Version;
            var components = transform.SceneObject.Components;
            for (int c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (component is Collider { Shape: not null } collider && collider.SyncedVersion != version)
                {
                    collider.SyncedVersion = version;
                    SyncCollider(collider);
                }
                else if (component is Rigidbody { Body: not null } rigidbody && rigidbody.SyncedVersion != version)
                {
                    rigidbody.SyncedVersion = version;
                    TeleportBody(rigidbody);
                }
            }
        }

        _moved.Clear();
        RebuildChanged();
    }

    /// <summary>Called by a tracked transform when it or an ancestor moves.</summary>
    internal void QueueSync(Transform transform) => _moved.Add(transform);

    /// <summary>Starts or stops hearing of an object's moves, as its colliders and bodies come and go.</summary>
    private static void Track(SceneObject sceneObject)
    {
        bool tracked = false;
        foreach (var component in sceneObject.Components)
        {
            if (component is Collider { Index: >= 0 } or Rigidbody { Body: not null })
            {
                tracked = true;
                break;
            }
        }

        sceneObject.Transform.IsPhysicsTracked = tracked;
    }

    private void SyncCollider(Collider collider)
    {
        var rigidbody = collider.AttachedRigidbody;
        if (rigidbody is null && !collider.IsCharacter && collider.Transform.Parent is not null && NearestBody(collider.Transform) is not null)
        {
            // Put under a body since the last sync: it moves with that body now.
            Unregister(collider);
            Register(collider);
            return;
        }

        if (rigidbody is null)
        {
            if (!JitterMath.NearlyEqual(collider.Transform.LossyScale, collider.SyncedScale))
            {
                MarkShapeChanged(collider);
                return;
            }

            var body = collider.OwnBody!;
            var at = collider.Transform.Position;
            var turn = collider.Transform.Rotation;
            if (!IsValidPose(collider.SceneObject, at, turn))
                return;
            body.Position = at.ToJitter();
            body.Orientation = turn.ToJitter();
            return;
        }

        if (!JitterMath.NearlyEqual(collider.Transform.LossyScale, collider.SyncedScale))
        {
            MarkShapesChanged(rigidbody);
            return;
        }

        if (collider.SceneObject == rigidbody.SceneObject)
            return;
        if (!collider.Transform.IsChildOf(rigidbody.Transform))
        {
            // Moved out from under its body: it belongs to another body now, or stands alone.
            Unregister(collider);
            Register(collider);
            return;
        }

        var (position, rotation) = RelativePose(collider.Transform, rigidbody.Transform);
        if (!JitterMath.NearlyEqual(position, collider.SyncedRelativePosition) ||
            !JitterMath.NearlyEqual(rotation, collider.SyncedRelativeRotation))
            MarkShapesChanged(rigidbody);
    }

    private void TeleportBody(Rigidbody rigidbody)
    {
        var body = rigidbody.Body!;
        var rotation = rigidbody.Transform.Rotation;
        var position = rigidbody.Transform.Position;
        if (!IsValidPose(rigidbody.SceneObject, position, rotation))
            return;
        body.Position = (position + Vector3.Transform(rigidbody.CenterOfMassOffset, rotation)).ToJitter();
        body.Orientation = rotation.ToJitter();
        if (!rigidbody.IsKinematic)
            body.SetActivationState(true);
    }

    private void RebuildChanged()
    {
        for (int i = 0; i < _changedColliders.Count; i++)
        {
            var collider = _changedColliders[i];
            collider.ShapeChanged = false;
            if (collider.Shape is null)
                continue;
            if (collider.AttachedRigidbody is { } rigidbody)
                MarkShapesChanged(rigidbody);
            else
                BuildStaticShape(collider);
        }

        _changedColliders.Clear();
        for (int i = 0; i < _changedBodies.Count; i++)
        {
            var rigidbody = _changedBodies[i];
            rigidbody.ShapesChanged = false;
            if (rigidbody.Body is not null)
                BuildBodyShapes(rigidbody);
        }

        _changedBodies.Clear();
    }

    /// <summary>A position or turn that is not a number would wreck the simulation: it is refused, once with a log line.</summary>
    private bool IsValidPose(SceneObject owner, Vector3 position, Quaternion rotation)
    {
        if (JitterMath.IsFinite(position) && JitterMath.IsFinite(rotation))
            return true;
        if (_invalidPoses.Add(owner.Id))
            _world.Log.Warning($"Physics: '{owner.Name}' was moved to an invalid pose ({position}); its colliders stay where they were.");
        return false;
    }

    /// <summary>Refuses a force, velocity or impulse that is not a number, with a log line.</summary>
    internal bool IsValidPush(Component target, Vector3 value, string what)
    {
        if (JitterMath.IsFinite(value))
            return true;
        _world.Log.Warning($"Physics: an invalid {what} ({value}) for '{target.Name}' was ignored.");
        return false;
    }
}
