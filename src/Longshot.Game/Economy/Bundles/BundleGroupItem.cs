namespace Longshot.Game.Economy.Bundles;

/// <summary>A bundle of a rifle, an armour and coins.</summary>
public sealed class BundleGroupItem : BundleData
{
    public WeaponItem? weaponData { get; set; }

    public ArmorItem? ArmorData { get; set; }
}
