using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.Economy;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Shop;

/// <summary>One page of the shop's pager: the entry's picture and name, and the video badge of an item unlocked by videos.</summary>
public sealed class ShopItemElement : Component
{
    public Image thumbnail { get; set; } = null!; // set by the page's builder

    public Label? title { get; set; }

    /// <summary>The badge of an item unlocked by rewarded videos.</summary>
    public SceneObject? rewardObj { get; set; }

    /// <summary>Videos the item needs.</summary>
    public Label? sValueCount { get; set; }

    /// <summary>Videos watched so far, followed by "/".</summary>
    public Label? dValueCount { get; set; }

    public ShopItemModel? Model { get; private set; }

    public void Set(ShopItemModel model)
    {
        Model = model;
        var item = model.item;
        thumbnail.Texture = item?.thumbnail;
        if (title is not null)
            title.Text = item?.itemName.ToUpperInvariant() ?? "";
        int videos = item?.rewardValue ?? 0;
        if (videos == 0)
        {
            rewardObj?.SetActive(false);
            return;
        }

        if (videos < 0)
            return;
        rewardObj?.SetActive(!(ShopManager.Instance?.IsUnlocked(item!.id) ?? false));
        if (sValueCount is not null)
            sValueCount.Text = videos.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (dValueCount is not null)
            dValueCount.Text = model.rewardAdCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/";
    }
}
