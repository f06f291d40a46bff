/*
 * Follows a purchase from payment to grant and checks that nothing is granted twice or lost. A
 * paid product gets a receipt in the store's journal, the controller grants the product, and the
 * receipt is then marked Granted. A receipt still unmarked is delivered again when the next
 * StoreGame opens in the same directory, so the tests imitate restarts by disposing one game and
 * creating another there. Player data and the journal are separate files, which lets a test lose
 * or alter one and keep the other.
 */
using Longshot.Game.Economy;
using Longshot.Game.Persistence;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Shop;

namespace Longshot.Game.Tests.Services;

public sealed class PurchaseTests : IDisposable
{
    private readonly string _directory = StoreGame.NewDirectory();

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [Fact]
    public void TheShopsRealMoneyRiflesAndTheRemoveAdsProductsAreRegistered()
    {
        using var game = new StoreGame(_directory);

        // Only "p" is registered from the shop's rifles, next to the two remove-ads products. "g"
        // is not sold for real money, so asking its price gives null.
        Assert.Equal(["p", IApController.NoAdsProductId, IApController.NoAdsOfferProductId], game.Controller.iapItemList);
        Assert.NotNull(game.Controller.GetItemPrice(IApController.NoAdsProductId));
        Assert.Null(game.Controller.GetItemPrice("g"));
    }

    [Fact]
    public void ABoughtRifleIsGrantedOnceAndItsReceiptClosed()
    {
        using var game = new StoreGame(_directory);

        game.Controller.BuyProductID("p");

        Assert.Equal(1, game.Owned("p"));
        Assert.True(PlayerData.AnyIAPPurchased);
        var receipt = Assert.Single(game.Store.Journal.Receipts);
        Assert.True(receipt.Granted);
    }

    [Fact]
    public void RemoveAdsBoughtASecondTimeIsRefusedAsAlreadyOwnedWithoutASecondPayment()
    {
        using var game = new StoreGame(_directory);
        game.Controller.BuyProductID(IApController.NoAdsProductId);

        game.Controller.BuyProductID(IApController.NoAdsProductId);

        Assert.True(PlayerData.NoAdsPurchased);
        // The confirmation count stays at 1: the second attempt is refused before the player is
        // asked to pay, and no second receipt appears.
        Assert.Equal(1, game.Confirmation.Asked);
        Assert.Equal([PurchaseFailureReason.DuplicateTransaction], game.Failures);
        Assert.Single(game.Store.Journal.Receipts);
    }

    /// <summary>
    /// The first row has the player decline the confirmation; the second has the player accept and
    /// the payment fail.
    /// </summary>
    [Theory]
    [InlineData(false, false, PurchaseFailureReason.UserCancelled)]
    [InlineData(true, true, PurchaseFailureReason.PaymentDeclined)]
    public void ACancelledOrDeclinedPurchaseGrantsNothingAndReportsFailure(bool buy, bool failEveryPurchase, PurchaseFailureReason expected)
    {
        using var game = new StoreGame(_directory, buy, failEveryPurchase);
        var granted = new List<string>();
        game.Controller.PurchaseGranted += granted.Add;
        var ended = new List<bool>();
        // Subscribed before the purchases, because the lists below expect one failed end for each
        // of the two products.
        ShopControls.PurchaseProcessEnded.Subscribe((success, _) => ended.Add(success));

        game.Controller.BuyProductID("p");
        game.Controller.BuyProductID(IApController.NoAdsProductId);

        Assert.Equal([expected, expected], game.Failures);
        Assert.Equal([false, false], ended);
        Assert.Empty(granted);
        Assert.Equal(0, game.Owned("p"));
        Assert.False(PlayerData.NoAdsPurchased);
        Assert.False(PlayerData.AnyIAPPurchased);
        Assert.Empty(game.Store.Journal.Receipts);
    }

    [Fact]
    public void RestoreAfterTheGamesDataWasLostGrantsRemoveAdsOnce()
    {
        using (var first = new StoreGame(_directory))
        {
            first.Controller.BuyProductID(IApController.NoAdsProductId);
            Assert.True(PlayerData.NoAdsPurchased);
        }

        // The game's own data is gone; the store's receipts are still there.
        File.Delete(Path.Combine(_directory, "prefs.json"));
        // The new game starts without the remove-ads flag but with the receipt, so the restore has
        // something to grant.
        using var game = new StoreGame(_directory);
        Assert.False(PlayerData.NoAdsPurchased);
        int bought = 0;
        ShopControls.NoAdsBought.Subscribe(_ => bought++);

        game.Controller.RestorePurchases();
        game.Controller.RestorePurchases();

        // The second restore finds the product already owned and must not announce it again.
        Assert.Equal(1, bought);
        Assert.True(PlayerData.NoAdsPurchased);
        Assert.True(PlayerData.AnyIAPPurchased);
        // Nobody is asked to pay for a product that is being restored.
        Assert.Equal(0, game.Confirmation.Asked);
    }

    [Fact]
    public void APurchasePaidJustBeforeTheGameStoppedIsGrantedOnceAtTheNextStart()
    {
        using (var crashing = new StoreGame(_directory))
        {
            // Paid is raised after the receipt is in the journal and before the grant. Throwing
            // there leaves a paid but ungranted purchase, just as a stop at that moment would.
            crashing.Store.Paid += _ => throw new SimulatedCrash();
            Assert.Throws<SimulatedCrash>(() => crashing.Controller.BuyProductID("p"));
            Assert.Equal(0, crashing.Owned("p"));
        }

        using (var next = new StoreGame(_directory))
        {
            // Opening the game is enough: the open receipt is delivered, granted and closed
            // without a new confirmation.
            Assert.Equal(1, next.Owned("p"));
            Assert.True(Assert.Single(next.Store.Journal.Receipts).Granted);
            Assert.Equal(0, next.Confirmation.Asked);
        }

        // Granted and saved, then stopped before the receipt was closed: delivered again, not granted again.
        var journal = Path.Combine(_directory, "purchases", ReceiptJournal.FileName);
        // The search text must match the journal's own spacing, since Replace leaves the file
        // unchanged when it finds nothing.
        File.WriteAllText(journal, File.ReadAllText(journal).Replace("\"Granted\": true", "\"Granted\": false"));
        using var third = new StoreGame(_directory);
        // The rifle was already saved as owned, so the repeated delivery only closes the receipt
        // and the count stays at 1.
        Assert.Equal(1, third.Owned("p"));
        Assert.True(Assert.Single(third.Store.Journal.Receipts).Granted);
    }

    [Fact]
    public void APurchaseWhoseGrantGaveNothingStaysPendingUntilItCanBeGranted()
    {
        using (var game = new StoreGame(_directory))
        {
            // The shop lost the rifle's entry for this run: it cannot be handed over.
            game.Shop.shopEntries.Remove("p");
            game.Controller.BuyProductID("p");

            // The payment went through but handed over nothing, so the receipt stays open and the
            // purchase is not counted. Closing it here would lose what the player paid for.
            Assert.False(Assert.Single(game.Store.Journal.Receipts).Granted);
            Assert.False(PlayerData.AnyIAPPurchased);
        }

        // A new game has the shop entry again, so the same receipt can now be granted.
        using var next = new StoreGame(_directory);
        Assert.Equal(1, next.Owned("p"));
        Assert.True(Assert.Single(next.Store.Journal.Receipts).Granted);
    }

    [Fact]
    public void TheAlternativeStoresBuildRegistersNothingAndRestoresNothing()
    {
        using var game = new GameTestWorld();
        // The flag has to be set before InitializePurchasing, which then leaves the controller
        // uninitialized. Buying grants nothing in that state, and restoring only logs its failure.
        Longshot.Game.GameFlow.GameManager.Instance!.HuaweiIAP = true;
        var controller = IApController.Instance!;

        controller.InitializePurchasing();
        controller.BuyProductID(IApController.NoAdsProductId);
        controller.RestorePurchases();

        Assert.False(controller.IsInitialized());
        Assert.Empty(controller.iapItemList);
        Assert.True(game.Test.Logged("RestorePurchases FAIL. Not initialized."));
        Assert.False(PlayerData.NoAdsPurchased);
    }

    /// <summary>
    /// A type of its own, because Assert.Throws accepts only the exact type and so cannot mistake
    /// another exception for the staged stop.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}
