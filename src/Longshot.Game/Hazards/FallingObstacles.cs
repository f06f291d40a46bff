using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Game.Hazards;

/// <summary>An obstacle held in place (a rock on a ledge, a hanging crate) that falls once it is shot past breaking.</summary>
public sealed class FallingObstacles : Component
{
    public Rigidbody? fallingBody;

    public Transform? fallTransform;

    /// <summary>Lets it fall; its damage manager calls this when it is hit with no hit points left.</summary>
    public void TakeDamage()
    {
        if (fallingBody is not null)
            fallingBody.IsKinematic = false;
    }

    protected override void Start()
    {
        fallingBody ??= GetComponent<Rigidbody>();
        if (fallingBody is not null)
            fallingBody.IsKinematic = true;
    }
}
