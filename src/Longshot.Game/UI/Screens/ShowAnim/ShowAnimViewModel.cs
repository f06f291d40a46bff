using System.Numerics;
using Longshot.Engine.Tweens;
using Longshot.Game;
using Longshot.Game.Shop;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.ShowAnim;

/// <summary>The purchase-success popup: celebrates a bought item until the player closes it.</summary>
public sealed class ShowAnimViewModel : ViewModel<ShowAnimView, ShowAnimModel>
{
    // Opened by the player over whatever is up; the popup beneath shows again once it closes.
    public override bool IsExclusive => false;

    // A short thank-you over the shop; the play behind it need not wait.
    public override bool PausesGame => false;

    public const float RaySecondsPerTurn = 6f;

    private ShopModel? _shop;
    private IDisposable? _shopPurchases;

    /// <summary>Also listens to the shop: a purchase made while the shop is up is celebrated here.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (UIModule.Instance?.Get<ShopViewModel>() is not { } shop || ReferenceEquals(_shop, shop.Model))
            return;
        _shopPurchases?.Dispose();
        _shop = shop.Model;
        _shopPurchases = _shop.OnPurchaseSucceeded(OnPurchaseSucceeded);
    }

    protected override void Bind()
    {
        Keep(View.CloseButton.OnClick(Model.Close));
        View.CloseButton.SceneObject.SetActive(true);
        View.rays.LocalRotation = Quaternion.Identity;
        World.Tweens.LocalRotate(View.rays, new Vector3(0f, 0f, 360f), RaySecondsPerTurn, RotateMode.Beyond360)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUpdate(true);
    }

    protected override void Unbind()
    {
        World.Tweens.Kill(View.rays);
    }

    protected override void OnDestroy()
    {
        _shopPurchases?.Dispose();
        base.OnDestroy();
    }

    private void OnPurchaseSucceeded()
    {
        // A store purchase can complete after the shop has closed; then there is nothing to celebrate over.
        if (UIModule.Instance?.Get<ShopViewModel>() is { View.IsActive: true })
            Open();
    }
}
