using Longshot.Engine;
using Longshot.Game.Economy;
using Longshot.Game.Services;
using Longshot.Game.Services.Purchases;
using Longshot.Game.Shop;
using Longshot.Game.Tests.Economy;

namespace Longshot.Game.Tests.Services;

/// <summary>
/// One run of the game over a data directory that outlives it: the fixture shop, the purchase
/// controller on the local store, and a confirmation that answers as told. A later run on the same
/// directory is the next start of the game.
/// </summary>
internal sealed class StoreGame : IDisposable
{
    public StoreGame(string directory, bool buy = true, bool failEveryPurchase = false)
    {
        Directory = directory;
        var log = new Log();
        Preferences = new FilePreferenceStore(directory, log);
        Test = TestWorld.Create(1f / 60f, new WorldOptions { DataDirectory = directory, Preferences = Preferences });
        Confirmation = new ScriptedConfirmation { Buy = buy };
        Shop = ShopFixture.Install(Test.World.Log);
        Store = new LocalStore(Test.World, Confirmation, new ServiceSettings { FailEveryPurchase = failEveryPurchase });
        Controller = IApController.Instance!;
        Controller.PurchasingService = Store;
        Controller.PurchaseFailed += (_, reason) => Failures.Add(reason);
        Controller.InitializePurchasing();
    }

    public string Directory { get; }

    public TestWorld Test { get; }

    public FilePreferenceStore Preferences { get; }

    public ScriptedConfirmation Confirmation { get; }

    public ShopManager Shop { get; }

    public LocalStore Store { get; }

    public IApController Controller { get; }

    public List<PurchaseFailureReason> Failures { get; } = [];

    public static string NewDirectory()
    {
        string directory = Path.Combine(Path.GetTempPath(), "longshot-store-" + Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(directory);
        return directory;
    }

    public int Owned(string itemId) => InventoryManager.Instance!.GetQuantity(itemId);

    public void Dispose() => Test.Dispose();

    internal sealed class ScriptedConfirmation : IPurchaseConfirmation
    {
        public bool Buy { get; set; } = true;

        public int Asked { get; private set; }

        public void Ask(Product product, Action<bool> answer)
        {
            Asked++;
            answer(Buy);
        }
    }
}
