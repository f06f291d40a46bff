using Longshot.Game.Economy.CrossPromo;
using Longshot.Game.UI.Screens.LevelMap;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Game.UI.Screens.CrossPromo;

/// <summary>The cross-promotion banners: their lists, and the buttons that lead to the promoted games.</summary>
public sealed class CrossPromoViewModel : ViewModel<CrossPromoView, CrossPromoModel>
{
    public List<CrossPromoItem> promoSmallWinItems { get; } = [];

    public List<CrossPromoItem> promoLargeWinItems { get; } = [];

    public List<CrossPromoItem> promoSmallMapItems { get; } = [];

    /// <summary>Loads the banners and wires the small banners, which show outside this popup.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (CrossPromoTable.Load(World) is { } table)
        {
            promoSmallWinItems.AddRange(CrossPromoTable.Build(table.smallWin, World.Log));
            promoLargeWinItems.AddRange(CrossPromoTable.Build(table.largeWin, World.Log));
            promoSmallMapItems.AddRange(CrossPromoTable.Build(table.smallMap, World.Log));
        }

        View.promoSmallWinButton.Clicked += SmallWinButtonAction;
        View.promoSmallMapButton.Clicked += SmallMapButtonAction;
        View.contentSmallWin.SetActive(false);
        View.contentSmallMap.SetActive(false);
    }

    /// <summary>Draws the three banners again; the game does this after every won level.</summary>
    public void InitializeCrossPromo()
    {
        AttachSmallBanners();
        Model.Initialize();
    }

    public void SmallMapButtonAction() => Model.SmallMapClick();

    public void SmallWinButtonAction() => Model.SmallWinClick();

    public void LargeWinButtonAction() => Model.LargeWinClick();

    protected override void Bind()
    {
        Keep(View.promoLargeWinButton.OnClick(LargeWinButtonAction));
        Keep(View.promoLargeWinCloseButton.OnClick(Model.CloseLarge));
    }

    // The small banners belong to the victory popup and the level map, which are built elsewhere.
    private void AttachSmallBanners()
    {
        if (UIModule.Instance?.Get<VictoryViewModel>()?.View.contentRoot is { } victory && View.contentSmallWin.Transform.Parent != victory.Transform)
            View.contentSmallWin.Transform.SetParent(victory.Transform, worldPositionStays: false);
        if (UIManager.Instance?._mapView is MapView map && View.contentSmallMap.Transform.Parent != map.Transform)
            View.contentSmallMap.Transform.SetParent(map.Transform, worldPositionStays: false);
    }
}
