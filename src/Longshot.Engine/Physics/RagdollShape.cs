namespace Longshot.Engine.Physics;

/// <summary>The collider a rag-doll part gets.</summary>
public enum RagdollShape
{
    Box,
    Sphere,
    Capsule,
}
