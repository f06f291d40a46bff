/*
 * Shows a purchase question on a canvas of its own and passes the player's choice to a callback.
 * Create spawns the component, Ask stores the product and callback and builds the panel, and
 * either button ends in Answer, which closes the panel and then invokes the callback. The canvas,
 * callback, product and buttons are set for one question and cleared together by Close.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Services.Purchases;

/// <summary>
/// The local store's confirmation: a panel over everything naming the product and its price, with
/// Buy and Cancel. One question at a time; the panel goes when it is answered.
/// </summary>
public sealed class PurchaseDialog : Component, IPurchaseConfirmation
{
    public const int SortOrder = 900;

    private Canvas? _canvas;
    private Action<bool>? _answer;

    /// <summary>The product being asked about, or null when no question is open.</summary>
    public Product? Asking { get; private set; }

    /// <summary>
    /// Null, like the cancel button, whenever no question is open.
    /// </summary>
    public Button? BuyButton { get; private set; }

    public Button? CancelButton { get; private set; }

    public static PurchaseDialog Create(World world)
    {
        var holder = world.Spawn("PurchaseDialog");
        holder.DontDestroyOnLoad();
        return holder.AddComponent<PurchaseDialog>();
    }

    public void Ask(Product product, Action<bool> answer)
    {
        // Must come first, because Close clears the very fields set below.
        Close();
        Asking = product;
        _answer = answer;
        Build(product);
    }

    protected override void OnDestroy() => Close();

    private void Answer(bool buy)
    {
        // Copied before Close clears the field. Closing first lets the callback ask a new question
        // without its panel being destroyed here.
        var answer = _answer;
        Close();
        answer?.Invoke(buy);
    }

    private void Close()
    {
        _answer = null;
        Asking = null;
        BuyButton = null;
        CancelButton = null;
        // The canvas may already have been destroyed by other means, so only a live one is
        // destroyed.
        if (_canvas is { IsAlive: true })
            World.Destroy(_canvas.SceneObject);
        _canvas = null;
    }

    private void Build(Product product)
    {
        var theme = Theme.Default;
        _canvas = UIFactory.Canvas(World, "PurchaseDialogCanvas", SortOrder);
        // The canvas is a separate scene object from the holder, so it needs its own call to
        // outlast a scene change.
        _canvas.SceneObject.DontDestroyOnLoad();
        UIFactory.Backdrop(_canvas);
        var panel = UIFactory.Panel(_canvas, "Panel");
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(820f, 420f));

        var title = UIFactory.Label(panel, "Confirm your purchase", 44f, bold: true);
        title.RectTransform.Place(new Vector2(0.5f, 0.15f), new Vector2(760f, 70f));
        // The invariant culture keeps the decimal point on every system: 1.99 in USD reads "1.99
        // USD".
        string price = product.LocalizedPrice.ToString("0.00", CultureInfo.InvariantCulture) + " " + product.IsoCurrencyCode;
        var name = UIFactory.Label(panel, product.Title, 36f, bold: true);
        name.RectTransform.Place(new Vector2(0.5f, 0.38f), new Vector2(760f, 60f));
        var cost = UIFactory.Label(panel, price, 32f, theme.Gold);
        cost.RectTransform.Place(new Vector2(0.5f, 0.55f), new Vector2(760f, 50f));

        CancelButton = UIFactory.Button(panel, "CancelButton", "CANCEL", new Vector2(300f, 96f), theme.SecondaryButton);
        // Both buttons share one anchor and shift 180 either way; at 300 wide, that leaves a gap
        // of 60.
        CancelButton.RectTransform.Place(new Vector2(0.5f, 0.85f), new Vector2(300f, 96f), new Vector2(-180f, 0f));
        CancelButton.Clicked += () => Answer(false);
        BuyButton = UIFactory.Button(panel, "BuyButton", "BUY", new Vector2(300f, 96f), theme.SuccessButton);
        BuyButton.RectTransform.Place(new Vector2(0.5f, 0.85f), new Vector2(300f, 96f), new Vector2(180f, 0f));
        BuyButton.Clicked += () => Answer(true);
    }
}
