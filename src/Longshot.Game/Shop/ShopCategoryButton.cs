using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.Economy;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Shop;

/// <summary>A tab of the shop: a click on the unselected tab selects it and announces its category.</summary>
public sealed class ShopCategoryButton : Component, IPointerClickHandler, Longshot.Game.UI.Framework.IFocusable
{
    private static readonly WorldLocal<Signal<ShopItemCategory>> s_tabSelected = new();

    /// <summary>Raised when the player picks a tab that was not selected.</summary>
    public static Signal<ShopItemCategory> TabSelected => s_tabSelected.GetOrCreate(static () => new());

    public ShopItemCategory tabPage { get; set; }

    public Image? buttonImage { get; set; }

    public Color normalSprite { get; set; } = Color.White;

    public Color selectedSprite { get; set; } = Color.White;

    public Label? caption { get; set; }

    public Color normalText { get; set; } = Color.White;

    public Color selectedText { get; set; } = Color.White;

    public bool selected { get; private set; }

    public ShopItemCategory Page => tabPage;

    public void OnPointerClick(PointerEventData eventData) => Click();

    void Longshot.Game.UI.Framework.IFocusable.Activate() => Click();

    /// <summary>What a click does, for code that presses the tab.</summary>
    public void Click()
    {
        if (selected)
            return;
        Show(true);
        TabSelected.Raise(tabPage);
    }

    public void SetSelectedWithoutNotify(bool state)
    {
        selected = state;
        Show(state);
    }

    private void Show(bool state)
    {
        if (buttonImage is not null)
            buttonImage.Color = state ? selectedSprite : normalSprite;
        if (caption is not null)
            caption.Color = state ? selectedText : normalText;
    }
}
