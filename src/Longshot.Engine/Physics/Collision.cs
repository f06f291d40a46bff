using System.Numerics;

namespace Longshot.Engine.Physics;

/// <summary>What a collision listener hears: the other collider, where they met and how fast they met.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    /// <summary>A world point where the two touch.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal at the contact, pointing from the other collider towards the listener's.</summary>
    public Vector3 Normal { get; }

    /// <summary>The other body's velocity minus the listener's at first contact.</summary>
    public Vector3 RelativeVelocity { get; }
}
