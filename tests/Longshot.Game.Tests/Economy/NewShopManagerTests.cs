/*
 * Tests the picture shop of the second scene, which keeps its own balance and purchase flags in
 * the preference store. The Shop helper builds the canvas and wires the component by hand.
 * Preferences are seeded before the first step, which sets up the flags and buttons, and buy is
 * then called with a picture's index.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Economy.SecondScene;

namespace Longshot.Game.Tests.Economy;

public sealed class NewShopManagerTests : IDisposable
{
    private readonly GameTestWorld _game = new();

    public void Dispose() => _game.Dispose();

    private IPreferenceStore Store => _game.World.Preferences;

    [Fact]
    public void BuyingAPictureSpendsTheScenesOwnCoinsAndPutsItInUse()
    {
        Store.SetInt(NewShopManager.TotalCoinKey, 25);
        Store.SetInt(NewShopManager.UseKeyPrefix + "0", 1);
        var shop = Shop(10, 20, 30);
        _game.Test.Step();

        // The fallback of -1 tells a stored 0, meaning not bought, from a missing key.
        Assert.Equal(0, Store.GetInt(NewShopManager.ButtonKeyPrefix + "2", -1));
        // A balance of 25 covers the prices 10 and 20 but not 30.
        Assert.Equal([true, true, false], shop.buyButtons.Select(b => b.Interactable));

        shop.buy(1);
        _game.Test.StepFrames(10);

        // Picture 1 costs 20, so 25 - 20 = 5 remains.
        Assert.Equal(5, Store.GetInt(NewShopManager.TotalCoinKey));
        Assert.Equal("5", shop.totalCoin!.Text);
        Assert.Equal(1, Store.GetInt(NewShopManager.ImageKey));
        Assert.Equal(1, Store.GetInt(NewShopManager.ButtonKeyPrefix + "1"));
        Assert.Equal(1, Store.GetInt(NewShopManager.UseKeyPrefix + "1"));
        Assert.Same(shop.customImages[1].Texture, shop.mainCustomImage!.Texture);
        // Once bought, the buy button is hidden. The use button is disabled because that picture
        // is already the one in use.
        Assert.False(shop.buyButtons[1].SceneObject.ActiveSelf);
        Assert.False(shop.useButtons[1].Interactable);
        // The game's own coins are another purse.
        Assert.False(Store.HasKey("Coin"));
    }

    [Fact]
    public void AChoiceTheBalanceCannotPayForIsNotBought()
    {
        Store.SetInt(NewShopManager.TotalCoinKey, 25);
        var shop = Shop(10, 20, 30);
        _game.Test.Step();

        // Calling buy directly bypasses the disabled button, so the refusal must come from buy
        // itself: 30 is more than 25.
        shop.buy(2);

        Assert.Equal(25, Store.GetInt(NewShopManager.TotalCoinKey));
        Assert.Equal(0, Store.GetInt(NewShopManager.ButtonKeyPrefix + "2"));
    }

    /// <summary>
    /// The lists run in parallel, so index i must mean the same choice in each. Prices reach the
    /// shop only as label text, written in the invariant culture.
    /// </summary>
    private NewShopManager Shop(params int[] prices)
    {
        var canvas = UIFactory.Canvas(_game.World, "UIFullScene");
        var shop = canvas.SceneObject.AddComponent<NewShopManager>();
        shop.mainCustomImage = UIFactory.Image(canvas, "Main", Color.White);
        shop.totalCoin = UIFactory.Label(canvas, "", 20f);
        for (int i = 0; i < prices.Length; i++)
        {
            var picture = UIFactory.Image(canvas, "Choice" + i, Color.White);
            picture.Texture = TextureGenerator.Solid(2, 2, Color.Gray, "choice " + i);
            shop.customImages.Add(picture);
            shop.buyButtons.Add(UIFactory.Button(canvas, "Buy" + i, "BUY", new System.Numerics.Vector2(80f, 40f)));
            shop.useButtons.Add(UIFactory.Button(canvas, "Use" + i, "USE", new System.Numerics.Vector2(80f, 40f)));
            shop.priceTexts.Add(UIFactory.Label(canvas, prices[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 20f));
        }

        return shop;
    }
}
