/*
 * Turns raw contacts and overlaps into listener calls, and holds the table of layers that push
 * each other. Contact handlers queue small records during the step; DeliverCollisions later
 * resolves them to colliders and tells both sides. Triggers need no handlers: UpdateTriggers
 * searches the tree for overlaps, compares the pairs found with those of the previous pass, and
 * queues enter, stay or exit for each side. Both deliveries copy their queue before calling out,
 * and an exception from one listener is reported without stopping the rest.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Longshot.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// One row per layer, one bit per other layer; a set bit means the two collide. The table must
    /// stay symmetric, because LayersCollide reads only one row.
    /// </summary>
    private readonly uint[] _layerCollisions = CreateLayerCollisions();
    /// <summary>
    /// Filled under its own lock, since contacts may arrive from several threads.
    /// </summary>
    private readonly List<ContactEvent> _contactEvents = [];
    private readonly HashSet<(ulong, ulong)> _reportedContacts = [];
    /// <summary>
    /// Pairs overlapping at the last pass; UpdateTriggers swaps this set with the next one, so both
    /// are reused.
    /// </summary>
    private HashSet<TriggerPair> _triggerPairs = [];
    private HashSet<TriggerPair> _nextTriggerPairs = [];
    private readonly List<(Collider Trigger, Collider Other, int Kind)> _triggerEvents = [];
    private readonly List<ITriggerListener> _triggerListeners = [];
    private readonly List<ICollisionListener> _collisionListeners = [];
    private readonly List<IDynamicTreeProxy> _triggerProbe = [];

    /// <summary>Stops (or restores) solid contact between two layers; triggers and queries are unaffected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (layerA is < 0 or > 31 || layerB is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layerA), "Layers run from 0 to 31.");
        if (ignore)
        {
            // Clears both directions: for layers 3 and 8, bit 8 of row 3 and bit 3 of row 8.
            _layerCollisions[layerA] &= ~(1u << layerB);
            _layerCollisions[layerB] &= ~(1u << layerA);
        }
        else
        {
            _layerCollisions[layerA] |= 1u << layerB;
            _layerCollisions[layerB] |= 1u << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !LayersCollide(layerA, layerB);

    /// <summary>
    /// Layers wrap modulo 32 here, so 33 reads as layer 1, whereas IgnoreLayerCollision throws for
    /// it.
    /// </summary>
    internal bool LayersCollide(int layerA, int layerB) => (_layerCollisions[layerA & 31] & (1u << (layerB & 31))) != 0;

    private static uint[] CreateLayerCollisions()
    {
        var table = new uint[32];
        Array.Fill(table, uint.MaxValue);
        return table;
    }

    /// <summary>
    /// Sets up the body of a collider that has no rigid body. Only a character's body is kinematic
    /// and reports contacts; a static one gets no handlers here.
    /// </summary>
    private void OnStandaloneBodyCreated(Collider collider, RigidBody body)
    {
        body.MotionType = collider.IsCharacter ? MotionType.Kinematic : MotionType.Static;
        if (!collider.IsCharacter)
            return;
        body.BeginCollide += OnBeginCollide;
        body.EndCollide += OnEndCollide;
    }

    private void OnBeginCollide(Arbiter arbiter) => RecordContact(arbiter, began: true);

    private void OnEndCollide(Arbiter arbiter) => RecordContact(arbiter, began: false);

    private void RecordContact(Arbiter arbiter, bool began)
    {
        // Runs inside the step, possibly on a worker thread: only copy what is needed.
        ref var data = ref arbiter.Handle.Data;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        // Fallback when the first contact slot is empty: the midpoint between the bodies, with an
        // upward normal.
        var point = (body1.Position + body2.Position) * 0.5f;
        var normal = JVector.UnitY;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            point = body1.Position + data.Contact0.RelativePosition1;
            normal = data.Contact0.Normal;
        }

        // Keeps shape ids rather than colliders, which are looked up at delivery. The velocity is
        // body 1's minus body 2's.
        var contact = new ContactEvent(data.Key.Key1, data.Key.Key2, body1, point.ToNumerics(), normal.ToNumerics(),
            (body1.Velocity - body2.Velocity).ToNumerics(), began);
        lock (_contactEvents)
            _contactEvents.Add(contact);
    }

    /// <summary>
    /// Takes no lock, so it must run only once the step has stopped recording.
    /// </summary>
    private void DeliverCollisions()
    {
        if (_contactEvents.Count == 0)
            return;
        var events = _contactEvents.ToArray();
        _contactEvents.Clear();
        _reportedContacts.Clear();
        foreach (var contact in events)
        {
            // Orders the ids so (9, 4) and (4, 9) give one key. Only the first record of a pair in
            // a batch is delivered, so a contact recorded through both bodies is heard once.
            var key = contact.Shape1 < contact.Shape2 ? (contact.Shape1, contact.Shape2) : (contact.Shape2, contact.Shape1);
            if (!_reportedContacts.Add(key))
                continue;
            // A shape id that no longer leads to a collider drops the event for both sides.
            var first = ColliderOf(contact.Shape1);
            var second = ColliderOf(contact.Shape2);
            if (first is null || second is null)
                continue;
            // The normal and velocity belong to the arbiter's first body; turn them round when it is the other one.
            var normal = contact.Normal;
            var velocity = contact.RelativeVelocity;
            if (first.Body != contact.Body1)
            {
                normal = -normal;
                velocity = -velocity;
            }

            // A near-zero normal stays as it is, since normalising zero would give NaN.
            if (normal.LengthSquared() > 1e-12f)
                normal = Vector3.Normalize(normal);
            // Each side gets the other collider and its own signs: the first hears second minus
            // first as velocity, the second the reverse.
            var forFirst = new Collision(second, contact.Point, -normal, -velocity);
            var forSecond = new Collision(first, contact.Point, normal, velocity);
            SendCollision(first, forFirst, contact.Began);
            SendCollision(second, forSecond, contact.Began);
        }

        _reportedContacts.Clear();
    }

    private void SendCollision(Collider receiver, Collision collision, bool began)
    {
        CollectListeners(receiver, _collisionListeners);
        foreach (var listener in _collisionListeners)
        {
            try
            {
                if (began)
                    listener.OnCollisionEnter(collision);
                else
                    listener.OnCollisionExit(collision);
            }
            catch (Exception exception)
            {
                _world.ReportException(listener, exception);
            }
        }

        _collisionListeners.Clear();
    }

    private void UpdateTriggers()
    {
        _nextTriggerPairs.Clear();
        var probe = _triggerProbe;
        foreach (var trigger in _colliders)
        {
            if (!trigger.IsTrigger || trigger.Shape is not { } shape)
                continue;
            probe.Clear();
            // The box query only gathers candidates; the exact overlap test below decides.
            var box = shape.WorldBoundingBox;
            _space.DynamicTree.Query(probe, box);
            foreach (var proxy in probe)
            {
                // Skips the trigger itself and colliders on the same body, so a body's parts never
                // trigger one another.
                if (proxy is not ColliderShape other || other.Owner == trigger || other.RigidBody == shape.RigidBody)
                    continue;
                if (!Moves(trigger) && !Moves(other.Owner))
                    continue;
                var bodyA = shape.RigidBody;
                var bodyB = other.RigidBody;
                if (!NarrowPhase.Overlap(shape, other, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position))
                    continue;
                // Two overlapping triggers find each other twice, but the ordered pair enters the
                // set once.
                _nextTriggerPairs.Add(TriggerPair.Of(trigger, other.Owner));
            }
        }

        foreach (var pair in _nextTriggerPairs)
            QueueTrigger(pair, _triggerPairs.Contains(pair) ? TriggerStay : TriggerEnter);
        foreach (var pair in _triggerPairs)
        {
            if (!_nextTriggerPairs.Contains(pair))
                QueueTrigger(pair, TriggerExit);
        }

        // The swap must come before delivery: a collider disabled by a listener is then forgotten
        // from the set the next pass compares against.
        probe.Clear();
        (_triggerPairs, _nextTriggerPairs) = (_nextTriggerPairs, _triggerPairs);
        DeliverTriggers();
    }

    private const int TriggerEnter = 0;
    private const int TriggerStay = 1;
    private const int TriggerExit = 2;

    private void QueueTrigger(TriggerPair pair, int kind)
    {
        // Queues the pair both ways round, so each collider is receiver once.
        _triggerEvents.Add((pair.A, pair.B, kind));
        _triggerEvents.Add((pair.B, pair.A, kind));
    }

    private void DeliverTriggers()
    {
        if (_triggerEvents.Count == 0)
            return;
        var events = _triggerEvents.ToArray();
        _triggerEvents.Clear();
        foreach (var (receiver, other, kind) in events)
        {
            // An earlier listener in this batch may have destroyed either collider.
            if (!receiver.IsAlive || !other.IsAlive)
                continue;
            CollectListeners(receiver, _triggerListeners);
            foreach (var listener in _triggerListeners)
            {
                try
                {
                    switch (kind)
                    {
                        case TriggerEnter:
                            listener.OnTriggerEnter(other);
                            break;
                        case TriggerStay:
                            listener.OnTriggerStay(other);
                            break;
                        default:
                            listener.OnTriggerExit(other);
                            break;
                    }
                }
                catch (Exception exception)
                {
                    _world.ReportException(listener, exception);
                }
            }

            _triggerListeners.Clear();
        }
    }

    /// <summary>A disabled or removed collider leaves its overlaps without an exit message.</summary>
    private void ForgetTriggerPairs(Collider collider)
    {
        // Without this, the next pass would miss the pair and queue an exit.
        _triggerPairs.RemoveWhere(p => p.A == collider || p.B == collider);
    }

    private static bool Moves(Collider collider) => collider.AttachedRigidbody is not null || collider.IsCharacter;

    /// <summary>
    /// Gathers listeners before any is called, so callbacks can add or remove components without
    /// disturbing the loop. The rigid body's object is added only when it differs, or its listeners
    /// would hear twice.
    /// </summary>
    private static void CollectListeners<T>(Collider collider, List<T> into)
        where T : class
    {
        if (!collider.IsAlive)
            return;
        AddListeners(collider.SceneObject, into);
        if (collider.AttachedRigidbody is { } rigidbody && rigidbody.SceneObjectOrNull is { } owner && owner != collider.SceneObject)
            AddListeners(owner, into);
    }

    private static void AddListeners<T>(SceneObject sceneObject, List<T> into)
        where T : class
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is T listener && !component.IsDestroyed)
                into.Add(listener);
        }
    }

    private readonly record struct ContactEvent(ulong Shape1, ulong Shape2, RigidBody Body1, Vector3 Point, Vector3 Normal,
        Vector3 RelativeVelocity, bool Began);

    private readonly record struct TriggerPair(Collider A, Collider B)
    {
        /// <summary>
        /// The lower id goes first: colliders 7 and 3 give (3, 7) from either side, which lets the
        /// sets match pairs across passes.
        /// </summary>
        public static TriggerPair Of(Collider a, Collider b) => a.Id < b.Id ? new(a, b) : new(b, a);
    }
}
