/*
 * Puts the purchase dialog up in a test world, presses one of its two buttons, and checks that the
 * callback gets the matching answer once and that the dialog is gone after the next frame.
 */
using Longshot.Game.Services.Purchases;

namespace Longshot.Game.Tests.Services;

public sealed class PurchaseDialogTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDialogAnswersWithTheButtonPressedAndCloses(bool buy)
    {
        using var game = new GameTestWorld();
        var dialog = PurchaseDialog.Create(game.World);
        var answers = new List<bool>();

        dialog.Ask(new Product(new ProductDefinition("rifle.p", ProductType.NonConsumable), "USD"), answers.Add);
        Assert.NotNull(game.World.Find("PurchaseDialogCanvas"));
        (buy ? dialog.BuyButton : dialog.CancelButton)!.Press();
        // The canvas is looked up only after a frame has run, so its removal need not happen
        // inside the press itself.
        game.Test.Step();

        Assert.Equal([buy], answers);
        Assert.Null(dialog.Asking);
        Assert.Null(game.World.Find("PurchaseDialogCanvas"));
    }
}
