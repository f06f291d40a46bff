namespace Longshot.Game.Economy;

/// <summary>The default item of an equipment kind.</summary>
public sealed class ItemSettings
{
    public string defaultWeaponId { get; set; } = "0";

    public string defaultArmorId { get; set; } = "0";

    public float rotationSpeed { get; set; }
}
