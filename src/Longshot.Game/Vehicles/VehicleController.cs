namespace Longshot.Game.Vehicles;

/// <summary>A vehicle placed in a level.</summary>
public sealed class VehicleController : VehicleBehaviour;
