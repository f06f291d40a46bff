using Longshot.Engine;
using Longshot.Game.Economy.Skins;

namespace Longshot.Game.Economy;

/// <summary>A rifle skin with the stats it brings to the player's rifle and its scope picture.</summary>
public sealed class WeaponItem : ItemData
{
    /// <summary>A vision-mode number carried with the record; the game does not act on it.</summary>
    public int levelVision { get; set; }

    /// <summary>
    /// How far the aim drifts while scoped: the sway is multiplied by it, so a steadier rifle has the
    /// smaller number. Copied to <c>PlayerData.GunStability</c> when equipped.
    /// </summary>
    public float gunStability { get; set; }

    /// <summary>Damage of one round before the zone's multiplier; copied to <c>PlayerData.GunDamage</c>.</summary>
    public int gunDamege { get; set; }

    /// <summary>Rounds in the magazine; copied to <c>PlayerData.GunAmmo</c>.</summary>
    public int gunAmmo { get; set; }

    private Texture? _weaponScope;

    /// <summary>The scope overlay shown in the crosshair mask while this rifle is equipped; painted from <see cref="scope"/> unless set.</summary>
    public Texture? weaponScope
    {
        // Painted when first shown: a scope picture is large, and most rifles are never equipped in a run.
        get => _weaponScope ??= scope is null ? null : ReticlePainter.Get(scope);
        set => _weaponScope = value;
    }

    /// <summary>The reticle the scope picture is painted with.</summary>
    public ReticleStyle? scope { get; set; }
}
