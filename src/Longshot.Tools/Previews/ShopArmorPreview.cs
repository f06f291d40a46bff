using Longshot.Game;
using Longshot.Game.Economy;
using Longshot.Game.Shop;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Tools.Previews;

/// <summary>The shop on its armour page, browsed to an armour the purse covers.</summary>
public sealed class ShopArmorPreview : IScreenPreview
{
    public string Name => "shoparmor";

    public bool Open(UIModule module) => ShopPreview.OpenOn(module, ShopItemCategory.Armor, "101");
}
