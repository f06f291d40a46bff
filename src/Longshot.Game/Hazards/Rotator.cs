using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;

namespace Longshot.Game.Hazards;

/// <summary>Spins steadily about its own axes (a windmill, a radar dish) until anything strikes it.</summary>
public sealed class Rotator : Component, ICollisionListener
{
    /// <summary>Degrees a second about the local X axis.</summary>
    public float currRotSpeedX;

    public float currRotSpeedY;

    public float currRotSpeedZ;

    void ICollisionListener.OnCollisionEnter(Collision collision)
    {
        currRotSpeedX = 0f;
        currRotSpeedY = 0f;
        currRotSpeedZ = 0f;
    }

    protected override void Update()
    {
        var step = new Vector3(currRotSpeedX, currRotSpeedY, currRotSpeedZ) * Time.DeltaTime;
        if (step == Vector3.Zero)
            return;
        Transform.LocalRotation *= MathUtil.FromEulerDegrees(step);
    }
}
