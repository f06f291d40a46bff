using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.UI.Screens.LevelMap;

/// <summary>
/// The map's page as authored in "tables/mappins": its height, where each pin stands (from the top
/// centre of the map, in canvas units), the loop-back pin below the first, the dots on each trail
/// and the pins of hard levels.
/// </summary>
public sealed class MapPinTable
{
    public const string AssetPath = "tables/mappins";

    public float height { get; set; } = 2600f;

    public int dotsPerTrail { get; set; } = 5;

    public List<float[]> pins { get; set; } = [];

    public float[] loopBack { get; set; } = [0f, 2460f];

    /// <summary>Pin indices (0 to the pin count - 1) whose levels are marked hard.</summary>
    public List<int> hardPins { get; set; } = [];

    public IReadOnlyList<Vector2> PinPositions => pins.Where(p => p.Length >= 2).Select(p => new Vector2(p[0], p[1])).ToList();

    public Vector2 LoopBackPosition => loopBack.Length >= 2 ? new Vector2(loopBack[0], loopBack[1]) : new Vector2(0f, height - 140f);

    /// <summary>The authored page; a straight column of ten pins when the table cannot be read.</summary>
    public static MapPinTable Load(World world)
    {
        var table = world.Assets.LoadJson<MapPinTable>(AssetPath);
        if (table is not null && table.PinPositions.Count > 0 && table.height > 0f)
            return table;
        world.Log.Warning("[MapPinTable]: no pins in '" + AssetPath + "'; the map shows a plain column of ten.");
        var plain = new MapPinTable();
        for (int i = 0; i < 10; i++)
            plain.pins.Add([i % 2 == 0 ? -200f : 200f, 2260f - i * 210f]);
        return plain;
    }
}
