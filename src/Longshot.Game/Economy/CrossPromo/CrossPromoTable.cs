using System.Collections.Concurrent;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI;

namespace Longshot.Game.Economy.CrossPromo;

/// <summary>
/// The banners of the three places as authored in "tables/crosspromo". A banner needs a name (its
/// click flag's key) and an http or https address; one without is left out with a log line.
/// </summary>
public sealed class CrossPromoTable
{
    public const string AssetPath = "tables/crosspromo";

    private const string Tag = "[CrossPromoTable]: ";

    // Pictures depend only on a banner's name, shape and colour; painted once, on the thread pool at start.
    private static readonly ConcurrentDictionary<(string, string, string), Lazy<Texture2D>> s_pictures = new();

    public List<CrossPromoRow> smallWin { get; set; } = [];

    public List<CrossPromoRow> largeWin { get; set; } = [];

    public List<CrossPromoRow> smallMap { get; set; } = [];

    public static CrossPromoTable? Load(World world)
    {
        var table = world.Assets.LoadJson<CrossPromoTable>(AssetPath);
        if (table is null)
            world.Log.Error(Tag + "no banner table at '" + AssetPath + "'; no banners show.");
        return table;
    }

    public static List<CrossPromoItem> Build(List<CrossPromoRow> rows, Log log)
    {
        var items = new List<CrossPromoItem>();
        foreach (var row in rows)
        {
            if (row.promoName.Length == 0 || !SystemBrowser.IsWebAddress(row.promoAndroidUrl, out _) || row.oddRatio < 0)
            {
                log.Error(Tag + "skipping the banner '" + row.promoName + "': it needs a name, an http or https address and a weight not below 0.");
                continue;
            }

            items.Add(new CrossPromoItem
            {
                promoName = row.promoName,
                promoTitle = row.title,
                promoAndroidUrl = row.promoAndroidUrl,
                oddRatio = row.oddRatio,
                promoImage = PictureOf(row),
            });
        }

        return items;
    }

    /// <summary>The banner's picture, painted on first use and shared.</summary>
    public static Texture2D PictureOf(CrossPromoRow row) =>
        s_pictures.GetOrAdd((row.promoName, row.icon, row.color), _ => new Lazy<Texture2D>(() => Picture(row))).Value;

    /// <summary>Every banner row of the three places.</summary>
    public IEnumerable<CrossPromoRow> AllRows => smallWin.Concat(largeWin).Concat(smallMap);

    // The game's shape on a disc of its colour.
    private static Texture2D Picture(CrossPromoRow row)
    {
        var shape = GameIcons.Find(row.icon) ?? IconShape.Star;
        var colour = Color.FromHex(row.color);
        var layers = new List<IconLayer>
        {
            new(p => Sdf.Circle(p, System.Numerics.Vector2.Zero, 0.98f), colour with { R = colour.R * 0.6f, G = colour.G * 0.6f, B = colour.B * 0.6f }),
            new(p => Sdf.Circle(p, System.Numerics.Vector2.Zero, 0.88f), colour),
        };
        foreach (var layer in shape.Layers)
            layers.Add(new IconLayer(p => layer.Distance(p / 0.62f) * 0.62f, layer.Color));
        return IconFactory.Rasterize(layers, 256, name: "promo " + row.promoName);
    }
}
