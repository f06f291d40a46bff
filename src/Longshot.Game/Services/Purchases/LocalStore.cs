using Longshot.Engine;

namespace Longshot.Game.Services.Purchases;

/// <summary>
/// The desktop's own store. Buying asks the player to confirm, writes the paid receipt to the journal
/// and then asks the game to grant it; only a granted purchase is closed. Receipts the game did not
/// grant (it said pending, or the game stopped in between) are delivered again when the store next
/// starts, and restoring delivers again every product owned for good. A product owned for good is
/// never sold twice: a second purchase is answered as already owned.
/// </summary>
public sealed class LocalStore : IPurchasingService, IStoreController
{
    private readonly Log _log;
    private readonly IPurchaseConfirmation _confirmation;
    private readonly ServiceSettings _settings;
    private readonly World _world;
    private readonly List<Product> _products = [];
    private IStoreListener? _listener;
    private bool _asking;

    public LocalStore(World world, IPurchaseConfirmation confirmation, ServiceSettings settings)
    {
        _log = world.Log;
        _world = world;
        _confirmation = confirmation;
        _settings = settings;
        Journal = new ReceiptJournal(world.DataDirectory, world.Log);
    }

    public ReceiptJournal Journal { get; }

    /// <summary>Raised after a payment is written and before the game is asked to grant it.</summary>
    public event Action<Receipt>? Paid;

    public IReadOnlyList<Product> Products => _products;

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        _listener = listener;
        _products.Clear();
        foreach (var definition in products)
        {
            if (_products.All(p => p.Id != definition.Id))
                _products.Add(new Product(definition, _settings.Currency));
        }

        if (_products.Count == 0)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
            return;
        }

        listener.OnInitialized(this);
        foreach (var receipt in Journal.Pending.ToArray())
        {
            _log.Info($"[Store]: delivering the ungranted purchase of '{receipt.ProductId}' again.");
            Deliver(receipt);
        }
    }

    public Product? WithId(string productId) => _products.FirstOrDefault(p => p.Id == productId);

    public void InitiatePurchase(Product product)
    {
        var listener = _listener ?? throw new InvalidOperationException("The store has not been started.");
        if (_asking)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        if (!product.AvailableToPurchase || WithId(product.Id) is null)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable);
            return;
        }

        if (Journal.Pending.FirstOrDefault(r => r.ProductId == product.Id) is { } waiting)
        {
            // Paid before and not yet granted: no second payment.
            Deliver(waiting);
            return;
        }

        if (product.Type == ProductType.NonConsumable && Journal.Receipts.Any(r => r.ProductId == product.Id && r.Granted))
        {
            _log.Info($"[Store]: '{product.Id}' is already owned.");
            listener.OnPurchaseFailed(product, PurchaseFailureReason.DuplicateTransaction);
            return;
        }

        _asking = true;
        _confirmation.Ask(product, buy =>
        {
            _asking = false;
            if (!buy)
            {
                listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
                return;
            }

            if (_settings.FailEveryPurchase)
            {
                listener.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined);
                return;
            }

            var receipt = Journal.AddPaid(product.Id, product.Type, _world.Clock.GetUtcNow().UtcDateTime);
            Paid?.Invoke(receipt);
            Deliver(receipt);
        });
    }

    public void RestoreTransactions(Action<bool> answered)
    {
        foreach (var receipt in Journal.Receipts.Where(r => r.Type == ProductType.NonConsumable).ToArray())
            Deliver(receipt);
        answered(true);
    }

    private void Deliver(Receipt receipt)
    {
        if (_listener is null)
            return;
        if (WithId(receipt.ProductId) is not { } product)
        {
            _log.Warning($"[Store]: a receipt names '{receipt.ProductId}', which the game no longer sells; it stays pending.");
            return;
        }

        product.TransactionId = receipt.TransactionId;
        try
        {
            if (_listener.ProcessPurchase(product) == PurchaseProcessingResult.Complete && !receipt.Granted)
                Journal.MarkGranted(receipt);
        }
        finally
        {
            product.TransactionId = null;
        }
    }
}
