using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.Rewards;

namespace Longshot.Game.LuckyWheel;

/// <summary>
/// The wheel's prizes as authored in "tables/wheel": six wedges in id order, each a coin range or one
/// of the three special items, and the shop ids of those items. A missing or unusable table falls back
/// to the built-in prizes with a log line, so the wheel always has six wedges.
/// </summary>
public sealed class WheelTable
{
    public const string AssetPath = "tables/wheel";

    public const int WedgeCount = 6;

    private const string Tag = "[WheelTable]: ";

    public string qianData1 { get; set; } = "5";

    public string qianData2 { get; set; } = "9";

    public string skip { get; set; } = "105";

    public List<WheelWedge> wedges { get; set; } = [];

    /// <summary>The prizes of the wheel, in wedge-id order (ids 1 to 6).</summary>
    public static WheelTable Load(World world) => Checked(world.Assets.LoadJson<WheelTable>(AssetPath), world.Log);

    public static WheelTable Checked(WheelTable? table, Log log)
    {
        if (table is null)
        {
            log.Error(Tag + "no wheel table at '" + AssetPath + "'; the wheel uses its built-in prizes.");
            return Default();
        }

        string? fault = Fault(table);
        if (fault is null)
            return table;
        log.Error(Tag + "refusing the wheel table (" + fault + "); the wheel uses its built-in prizes.");
        return Default();
    }

    /// <summary>The wedge of an id, or null for ids outside 1..6.</summary>
    public WheelWedge? Wedge(int id) => id >= 1 && id <= wedges.Count ? wedges[id - 1] : null;

    public static WheelTable Default() => new()
    {
        wedges =
        [
            WheelWedge.Coins(800, 1399),
            WheelWedge.Item(WheelPrize.QianData1),
            WheelWedge.Coins(1200, 1499),
            WheelWedge.Item(WheelPrize.Skip),
            WheelWedge.Item(WheelPrize.QianData2),
            WheelWedge.Coins(1500, 1799),
        ],
    };

    private static string? Fault(WheelTable table)
    {
        if (table.wedges.Count != WedgeCount)
            return $"it has {table.wedges.Count} wedges, the wheel has {WedgeCount}";
        var expected = Default().wedges;
        for (int i = 0; i < WedgeCount; i++)
        {
            var wedge = table.wedges[i];
            // The draw picks wedges by what they hold, so each id must hold what the draw expects.
            if (wedge.prize != expected[i].prize)
                return $"wedge {i + 1} holds {wedge.prize}, the draw expects {expected[i].prize}";
            if (wedge.prize == WheelPrize.Coins && (wedge.min <= 0 || wedge.max < wedge.min))
                return $"wedge {i + 1} has the coin range {wedge.min} to {wedge.max}";
        }

        if (string.IsNullOrEmpty(table.qianData1) || string.IsNullOrEmpty(table.qianData2) || string.IsNullOrEmpty(table.skip))
            return "a special item has no shop id";
        return null;
    }
}
