using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI;

namespace Longshot.Game.Ads.House;

/// <summary>One house advert: what it shows, in the game's own words and colours.</summary>
public sealed record HouseAdCreative(string Title, string Line, string Call, IconShape Icon, Color Tint)
{
    /// <summary>The adverts the desktop host takes turns with; they promote the game's own features.</summary>
    public static IReadOnlyList<HouseAdCreative> All { get; } =
    [
        new("NIGHT OPS RIFLE PACK", "Thermal scope. Quiet bolt. Clear the compound before dawn.", "IN THE SHOP NOW", GameIcons.Rifle, Color.FromHex("#3E8EDE")),
        new("SPIN THE LUCKY WHEEL", "A free spin every part of the day: coins, rounds and rare rifles.", "SPIN FOR FREE", GameIcons.Coin, Color.FromHex("#F59E2B")),
        new("ARMOUR UP", "New armour skins every week. Look the part on every rooftop.", "SEE THE SKINS", GameIcons.Shield, Color.FromHex("#37B36B")),
    ];
}
