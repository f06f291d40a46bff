using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Economy.Catalogue;
using Longshot.Game.Economy.CrossPromo;
using Longshot.Game.Economy.Skins;
using Longshot.Game.Leagues;
using Longshot.Game.Ranks;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens.LevelMap;

namespace Longshot.Game.Startup;

/// <summary>
/// Paints the scope's reticle, the map's ground, the common icons and the rank and league emblems, and
/// synthesises the sounds, on the thread pool as the game starts, so building the game
/// scene finds them made instead of painting them one by one on the main thread (they were most of
/// the time between launch and the first level on screen).
/// </summary>
public static class PaintAhead
{
    // The icons the top bar and the popups show at start; one missing here is painted when it is shown.
    private static readonly (IconShape, int, bool)[] Icons =
    [
        (IconShape.Disc, 256, true), (IconShape.Disc, 128, true), (GameIcons.Coin, 256, false), (GameIcons.Coin, 128, false),
        (GameIcons.Chest, 256, false), (GameIcons.Chest, 256, true), (GameIcons.Chest, 128, false), (GameIcons.Rifle, 256, false),
        (IconShape.Lock, 256, false), (GameIcons.Gem, 256, false), (IconShape.Close, 256, false), (IconShape.Check, 128, false),
        // The game scene's buttons and screens, tinted, in the order its build first asks for them: painted
        // there one by one they held its frame up by about a second on a busy machine.
        (IconShape.ChevronRight, 256, true), (IconShape.Plus, 128, true), (IconShape.Gear, 128, true), (GameIcons.Rifle, 256, true),
        (IconShape.Star, 256, false), (IconShape.Play, 128, true), (GameIcons.Rifle, 128, true), (IconShape.Close, 128, true),
        (IconShape.Ring, 128, true), (GameIcons.Shield, 128, true), (IconShape.ChevronLeft, 128, true), (IconShape.ChevronRight, 128, true),
        (IconShape.Lock, 128, true), (IconShape.Check, 128, true), (IconShape.Star, 128, true), (IconShape.Star, 256, true),
        (IconShape.Check, 256, true), (IconShape.Close, 256, true), (IconShape.Ring, 256, true), (IconShape.Play, 256, true),
    ];

    /// <summary>Starts painting every emblem the rank and league tables name; the task ends when all are in the painters' caches.</summary>
    public static Task Begin(World world)
    {
        var map = MapPinTable.Load(world);
        // The sounds are synthesised beside the pictures: the first shot needs them, the first frame does not.
        // The consent screen's shield first: the splash screen, built at once, waits for it.
        var jobs = new List<Action> { () => IconFactory.Get(GameIcons.Shield, 256, silhouette: true), () => _ = Audio.SoundBank.Shared, () => _ = UI.ScopeReticle.Shared, () => LevelMapScreen.Ground(map) };
        foreach (var (shape, size, silhouette) in Icons)
            jobs.Add(() => IconFactory.Get(shape, size, silhouette));
        foreach (var rank in world.Assets.LoadJson<RankTable>(RankTable.AssetPath)?.ranks ?? [])
            jobs.Add(() => RankEmblem.Paint(rank.chevrons, rank.stars, rank.metal));
        foreach (var league in world.Assets.LoadJson<LeagueTable>(LeagueTable.AssetPath)?.leagues ?? [])
            jobs.Add(() => LeagueEmblem.Paint(league.colour, league.stars, league.wings, league.crown));
        // The shop's and the banners' tables are read on the pool too: nothing on screen waits for them.
        return Task.Run(() => Parallel.ForEach(jobs.Concat(ShopAndBannerJobs(world)), Paint));
    }

    // The shop's thumbnails, the rifles' and armours' skins and the banners' pictures. Rows the catalogue
    // will refuse are left to it, so it reports them.
    private static IEnumerable<Action> ShopAndBannerJobs(World world)
    {
        foreach (var row in CrossPromoTable.Load(world)?.AllRows ?? [])
            yield return () => CrossPromoTable.PictureOf(row);
        var items = world.Assets.LoadJson<ItemTable>(ItemTable.AssetPath);
        static IEnumerable<SkinStyle> Skins(IEnumerable<ItemRow>? rows) =>
            (rows ?? []).Select(r => r.skin).OfType<SkinStyle>().Where(s => SkinPainter.Patterns.Contains(s.pattern) && !string.IsNullOrEmpty(s.key));
        foreach (var skin in Skins(items?.rifles))
        {
            yield return () => ThumbnailPainter.Rifle(skin);
            yield return () => SkinPainter.Get(skin);
        }

        foreach (var skin in Skins(items?.armors))
        {
            yield return () => ThumbnailPainter.Armor(skin);
            yield return () => SkinPainter.Get(skin);
        }
    }

    private static void Paint(Action job)
    {
        try
        {
            job();
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or FormatException)
        {
            // The screen that shows the emblem paints it again, on the main thread, and reports what fails.
        }
    }
}
