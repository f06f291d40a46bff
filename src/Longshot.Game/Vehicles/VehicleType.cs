namespace Longshot.Game.Vehicles;

/// <summary>Where a vehicle travels.</summary>
public enum VehicleType
{
    Land = 0,
    Air = 1,
    Sea = 2,
}
