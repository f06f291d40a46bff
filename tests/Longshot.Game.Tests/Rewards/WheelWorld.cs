using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Economy;
using Longshot.Game.LuckyWheel;
using Longshot.Game.Rewards;
using Longshot.Game.Shop;
using Longshot.Game.Tests.Economy;
using Longshot.Game.UI.Screens.Rewards;

namespace Longshot.Game.Tests.Rewards;

/// <summary>
/// The wheel and the prize popup over the small shop, at a set local time, in a data directory that a
/// later world can open again as a restart does. The special prizes are rifle "g", rifle "ad" and armour "a1".
/// </summary>
internal sealed class WheelWorld : IDisposable
{
    public WheelWorld(string dataDirectory, DateTime localNow, Random? random = null, IHost? host = null)
    {
        DataDirectory = dataDirectory;
        Directory.CreateDirectory(dataDirectory);
        Clock.Now = new DateTimeOffset(localNow, TimeSpan.Zero);
        Test = TestWorld.Create(1f / 30f, new WorldOptions { DataDirectory = dataDirectory, Host = host });
        Shop = ShopFixture.Install(World.Log);
        var canvas = UIFactory.Canvas(World, "Canvas");
        var table = WheelTable.Default();
        table.qianData1 = "g";
        table.qianData2 = "ad";
        table.skip = "a1";
        // Awake reads the clock, so the panel is given it before it wakes.
        Wheel = BuildWheel(canvas, table, random);
        Popup = RewardScreens.BuildRewardPopup(canvas);
        Test.Step();
    }

    public ManualClock Clock { get; } = new();

    public TestWorld Test { get; }

    public World World => Test.World;

    public string DataDirectory { get; }

    public ShopManager Shop { get; }

    public ZhuanpanPanel Wheel { get; }

    public QiandaoReward Popup { get; }

    public static string NewDirectory() => Path.Combine(Path.GetTempPath(), "longshot-wheel-" + Guid.NewGuid().ToString("N"));

    /// <summary>Moves the wall clock on without stepping frames.</summary>
    public void Advance(TimeSpan by) => Clock.Now += by;

    public void Dispose() => Test.Dispose();

    private ZhuanpanPanel BuildWheel(Canvas canvas, WheelTable table, Random? random) =>
        LuckyWheelScreen.Build(canvas, table, InventoryManager.Instance!.items, panel =>
        {
            panel.Clock = Clock;
            if (random is not null)
                panel.Random = random;
        });
}
