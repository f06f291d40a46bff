namespace Longshot.Engine.Physics;

/// <summary>
/// Implemented by components that want to hear about trigger overlaps. Both objects of a pair hear it: the
/// object of the trigger and the object of the collider that entered (and the rigid body's object, when a
/// collider moves with a body on another object). A pair counts only when one side moves with a rigid body
/// or is a character controller. Called after the physics step, once per step for Stay.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
