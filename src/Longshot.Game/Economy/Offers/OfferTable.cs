/*
 * Builds the offers keyed by the level that shows them. Load reads the table and hands it to
 * Build, which asks Fault about each row and then checks whether the level is taken. A refused row
 * never claims its level, so a later usable row can still have it. Name and picture come from the
 * catalogue item where there is one, otherwise from the row and a stock icon.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Economy.Offers;

/// <summary>
/// The offers as authored in "tables/offers", checked as they load: a known kind, a level above 0, a
/// store product, and for an item offer an item of the catalogue. An unusable row is left out with a
/// log line; of two rows on one level the first wins.
/// </summary>
public sealed class OfferTable
{
    public const string AssetPath = "tables/offers";

    private const string Tag = "[OfferTable]: ";

    public List<OfferRow> offers { get; set; } = [];

    public static Dictionary<int, OfferItem> Load(World world, IReadOnlyDictionary<string, ItemData> catalogue) =>
        Build(world.Assets.LoadJson<OfferTable>(AssetPath), catalogue, world.Log);

    public static Dictionary<int, OfferItem> Build(OfferTable? table, IReadOnlyDictionary<string, ItemData> catalogue, Log log)
    {
        var offers = new Dictionary<int, OfferItem>();
        if (table is null)
        {
            log.Error(Tag + "no offer table at '" + AssetPath + "'; no level shows an offer.");
            return offers;
        }

        foreach (var row in table.offers)
        {
            string? fault = Fault(row, catalogue, out var kind);
            if (fault is null && offers.ContainsKey(row.level))
                fault = "level " + row.level + " has an offer already";
            if (fault is not null)
            {
                log.Error(Tag + "skipping the offer '" + row.itemId + "': " + fault + ".");
                continue;
            }

            // Can be null for an adOffer, as Fault demands a catalogue item only of the other
            // kinds; the name and picture then fall back, and isWeapon ends up false.
            var item = catalogue.GetValueOrDefault(row.itemId);
            float[] icon = row.iconPositionRotation;
            offers[row.level] = new OfferItem
            {
                id = row.itemId,
                itemName = item?.itemName ?? row.itemName,
                itemType = ItemData.Type.purchaseItem,
                thumbnail = item?.thumbnail ?? IconFactory.Get(IconShape.Close, 256),
                iapPurchaseMoney = row.iapPurchaseMoney,
                offerType = kind,
                isWeapon = row.isWeapon && item is WeaponItem,
                discountOfferID = row.discountOfferID,
                iconPositionRotation = new Vector3(At(icon, 0), At(icon, 1), At(icon, 2)),
            };
        }

        return offers;
    }

    /// <summary>
    /// Reads a missing trailing number as 0, so [12, -4] gives x 12, y -4 and no tilt.
    /// </summary>
    private static float At(float[] values, int index) => index < values.Length ? values[index] : 0f;

    private static string? Fault(OfferRow row, IReadOnlyDictionary<string, ItemData> catalogue, out OfferType kind)
    {
        // TryParse also accepts numeric text, so "99" would parse to a value with no name;
        // IsDefined turns that away. The caller may use kind only when the result is null.
        if (!Enum.TryParse(row.offerType, ignoreCase: false, out kind) || !Enum.IsDefined(kind))
            return "its kind '" + row.offerType + "' is unknown";
        if (row.level <= 0)
            return "its level must be above 0";
        if (row.discountOfferID.Length == 0)
            return "it names no store product";
        if (kind != OfferType.adOffer && !catalogue.ContainsKey(row.itemId))
            return "item '" + row.itemId + "' is not in the catalogue";
        return null;
    }
}
