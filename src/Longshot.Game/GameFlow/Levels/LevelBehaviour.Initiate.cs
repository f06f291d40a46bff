using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Audio;
using Longshot.Game.Battlefield;
using Longshot.Game.Economy;
using Longshot.Game.Paths;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Shop;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.GameFlow.Levels;

public abstract partial class LevelBehaviour
{
    public const string PlayerWeaponSkinTag = "PlayerWeaponSkin";
    public const string PlayerArmorSkinTag = "PlayerArmorSkin";

    /// <summary>Prepares a freshly built level: vision, path, enemies, the player's skins and the level's sound.</summary>
    public void LevelInitiate()
    {
        DayModeState();
        FindPathAndEnemies();
        playerWeaponSkin = FindTagged(PlayerWeaponSkinTag);
        playerArmorSkin = FindTagged(PlayerArmorSkinTag);
        UIModule.Instance?.Get<ShopViewModel>()?.ItemVisionOnLevel(this);
        AudioManager.Instance?.GameSounds(Random.Next(2));
        InitializePlayer();
    }

    /// <summary>Dresses the player's rifle and armour with the selected skins and puts the rifle's scope in the crosshair.</summary>
    public void InitializePlayer()
    {
        var weapon = GetSelectedWeapon(ItemType.SniperGun);
        var armor = GetSelectedArmor(ItemType.Armor);

        if (weapon is not null && playerWeaponSkin?.GetComponentInChildren<MeshRenderer>(includeInactive: true) is { } weaponRenderer)
            weaponRenderer.SharedMaterial.SetTexture(Material.MainTexProperty, weapon.texture);
        if (armor is not null && playerArmorSkin?.GetComponentInChildren<MeshRenderer>(includeInactive: true) is { } armorRenderer)
            armorRenderer.SharedMaterial.SetTexture(Material.MainTexProperty, armor.texture);

        var mask = UIManager.Instance?.crossHair?.GetComponentInChildren<Mask>(includeInactive: true);
        if (weapon is not null && mask?.SceneObject.GetComponent<RawImage>() is { } scope)
            scope.Texture = weapon.weaponScope;
    }

    /// <summary>The equipped rifle; a selection that names no rifle is replaced by the default rifle.</summary>
    public WeaponItem? GetSelectedWeapon(ItemType itemType)
    {
        var settings = ItemManager.Instance?.GetItemSettings(itemType);
        string selected = PlayerData.SelectedGun;
        var shop = ShopManager.Instance;
        bool invalid = string.IsNullOrWhiteSpace(selected) || shop?.Find(selected)?.category != ShopItemCategory.SniperGun;
        CrashlyticsUtility.SetInvalidWeaponIdRecovered(invalid);
        if (invalid && settings is not null && shop is not null)
        {
            shop.UnlockItem(settings.defaultWeaponId);
            shop.SetSelected(ShopItemCategory.SniperGun, settings.defaultWeaponId);
        }

        CrashlyticsUtility.SetLastSpawnedWeaponId(PlayerData.SelectedGun);
        return InventoryManager.Instance?.GetItemData(PlayerData.SelectedGun) as WeaponItem;
    }

    /// <summary>The equipped armour; a selection that names no armour is replaced by the default armour.</summary>
    public ArmorItem? GetSelectedArmor(ItemType itemType)
    {
        var settings = ItemManager.Instance?.GetItemSettings(itemType);
        string selected = PlayerData.SelectedArmor;
        var shop = ShopManager.Instance;
        bool invalid = string.IsNullOrWhiteSpace(selected) || shop?.Find(selected)?.category != ShopItemCategory.Armor;
        CrashlyticsUtility.SetInvalidArmorIdRecovered(invalid);
        if (invalid && settings is not null && shop is not null)
        {
            shop.UnlockItem(settings.defaultArmorId);
            shop.SetSelected(ShopItemCategory.Armor, settings.defaultArmorId);
        }

        CrashlyticsUtility.SetLastSpawnedArmorId(PlayerData.SelectedArmor);
        return InventoryManager.Instance?.GetItemData(PlayerData.SelectedArmor) as ArmorItem;
    }

    // The rifle waits in the scope rig, which is switched off until the scope opens.
    private SceneObject? FindTagged(string tag) =>
        World.FindWithTag(tag) ?? World.AllObjects(includeInactive: true).FirstOrDefault(o => o.CompareTag(tag));

    private void FindPathAndEnemies()
    {
        playerWaypoint = GetComponentInChildren<WPController>(includeInactive: true);
        playerWaypoint?.ManageWaypoint();
        // After the covers are laid: the patrols walk round them too.
        PatrolGround.Build(SceneObject);
        level_enemys = [.. GetComponentsInChildren<EnemyAdvanced>(includeInactive: true)];
    }
}
