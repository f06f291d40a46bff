namespace Longshot.Engine.Physics;

/// <summary>
/// Implemented by components that want to hear when their object's solid colliders start or stop touching
/// another collider. Delivered after the physics step to both objects (and to a rigid body's object).
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision)
    {
    }

    void OnCollisionExit(Collision collision)
    {
    }
}
