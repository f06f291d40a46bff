namespace Longshot.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private void OnBodyRegistered(Rigidbody rigidbody)
    {
    }

    private void OnBodyUnregistered(Rigidbody rigidbody)
    {
    }
}
