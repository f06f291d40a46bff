using Longshot.Engine;

namespace Longshot.Game.Economy;

/// <summary>A rifle skin with its stats and scope picture.</summary>
// TODO(issue 12): stability, damage and magazine copied to the player's data on selection.
public sealed class WeaponItem : ItemData
{
    /// <summary>The scope overlay shown in the crosshair mask while this rifle is equipped.</summary>
    public Texture? weaponScope { get; set; }
}
