namespace Longshot.Game.Economy;

/// <summary>The default items of an equipment kind.</summary>
public sealed class ItemSettings
{
    public string defaultWeaponId { get; set; } = "0";

    public string defaultArmorId { get; set; } = "100";

    /// <summary>Carried with the settings; nothing turns by it.</summary>
    public float rotationSpeed { get; set; }
}
