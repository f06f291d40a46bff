using Longshot.Engine;
using Longshot.Engine.Paths;

namespace Longshot.Game.Vehicles;

/// <summary>A vehicle driving along its spline; waypoint and level events start and stop it.</summary>
public abstract class VehicleBehaviour : Component
{
    /// <summary>How fast a started vehicle drives, in metres a second.</summary>
    public const float DriveSpeed = 2f;

    public VehicleType vehicleType;

    public bool isEnemy = true;

    public SplineMover? vehicleMove;

    /// <summary>Drives on (<paramref name="starter"/> true) or halts.</summary>
    public void StartStop(bool starter)
    {
        vehicleMove ??= GetComponent<SplineMover>();
        if (vehicleMove is null)
            return;
        vehicleMove.Speed = starter ? DriveSpeed : 0f;
        if (starter && !vehicleMove.IsMoving)
            vehicleMove.StartMove();
    }

    protected override void Start() => vehicleMove = GetComponent<SplineMover>();
}
