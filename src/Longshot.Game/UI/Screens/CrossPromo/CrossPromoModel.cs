using Longshot.Engine;
using Longshot.Game.Economy.CrossPromo;
using Longshot.Game.Persistence;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.CrossPromo;

/// <summary>
/// Draws one banner for each place among those never clicked, weighted, and shows or hides each place
/// by the level reached. A click remembers the banner for good, opens its address in the browser and
/// draws again.
/// </summary>
public sealed class CrossPromoModel
{
    public CrossPromoItem? currentSmallWinPromo { get; private set; }

    public CrossPromoItem? currentLargeWinPromo { get; private set; }

    public CrossPromoItem? currentSmallMapPromo { get; private set; }

    /// <summary>Runs when the large banner's popup has closed.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>Draws the banners; seeded by tests.</summary>
    public Random Random { get; set; } = WorldRandom.Of("cross-promo");

    private static CrossPromoViewModel? _viewModel => UIModule.Instance?.Get<CrossPromoViewModel>();

    /// <summary>The banner the draw lands on among the unclicked ones, or null when every one was clicked.</summary>
    public static CrossPromoItem? Draw(List<CrossPromoItem> items, Random random)
    {
        var kept = new List<CrossPromoItem>();
        foreach (var item in items)
        {
            item.clickValue = PlayerData.GetCrossPromoData(item.promoName);
            if (item.clickValue == 0)
                kept.Add(item);
        }

        // Each range starts where the last ended and grows by the banner's weight; the first is [0, 0].
        int n = 0;
        foreach (var item in kept)
        {
            item.promoOddMin = n;
            n *= 1 + item.oddRatio;
            item.promoOddMax = n;
            n += 1;
        }

        if (n == 0)
            return null;
        int draw = random.Next(0, n);
        CrossPromoItem? drawn = null;
        foreach (var item in kept)
        {
            if (item.promoOddMin <= draw && draw <= item.promoOddMax)
                drawn = item;
        }

        return drawn;
    }

    /// <summary>Draws the map banner, then the small and the large victory banners.</summary>
    public void Initialize()
    {
        if (_viewModel is not { } viewModel)
            return;
        int level = PlayerData.LastPlayedLevel;
        var view = viewModel.View;

        currentSmallMapPromo = Draw(viewModel.promoSmallMapItems, Random);
        Show(view.promoSmallMapImage, view.promoSmallMapTitle, currentSmallMapPromo);
        view.contentSmallMap.SetActive(level >= 2 && currentSmallMapPromo is not null);

        currentSmallWinPromo = Draw(viewModel.promoSmallWinItems, Random);
        Show(view.promoSmallWinImage, view.promoSmallWinTitle, currentSmallWinPromo);
        view.contentSmallWin.SetActive(level >= 2 && level % 2 != 0 && currentSmallWinPromo is not null);

        currentLargeWinPromo = Draw(viewModel.promoLargeWinItems, Random);
        Show(view.promoLargeWinImage, view.promoLargeWinTitle, currentLargeWinPromo);
        view.contentLargeWin.SetActive(currentLargeWinPromo is not null && (level % 20 == 0 || level == 10));
    }

    public void SmallMapClick() => Click(currentSmallMapPromo, v => v.contentSmallMap);

    public void SmallWinClick() => Click(currentSmallWinPromo, v => v.contentSmallWin);

    public void LargeWinClick() => Click(currentLargeWinPromo, v => v.contentLargeWin);

    /// <summary>Closes the large banner's popup.</summary>
    public void CloseLarge()
    {
        var close = CloseAction;
        CloseAction = null;
        _viewModel?.Close(close);
    }

    private static void Show(Engine.UI.Image image, Engine.UI.Label title, CrossPromoItem? item)
    {
        image.Texture = item?.promoImage;
        title.Text = item?.promoTitle ?? "";
    }

    private void Click(CrossPromoItem? item, Func<CrossPromoView, SceneObject> place)
    {
        if (item is null || _viewModel is not { } viewModel)
            return;
        PlayerData.SetCrossPromoData(item.promoName, 1);
        SystemBrowser.For(viewModel.World).Open(item.promoAndroidUrl);
        Initialize();
        place(viewModel.View).SetActive(false);
    }
}
