using System.Globalization;

namespace Longshot.Game.Economy;

/// <summary>
/// The stat labels of a rifle against the starter rifle, as the shop, offer and bundle screens show
/// them: the signed change, "+" for better and "-" for worse, and one space when there is none. A
/// weaker rifle must not read as an improvement.
/// </summary>
public static class WeaponStatComparison
{
    /// <summary>Damage of <paramref name="rifle"/> against <paramref name="starter"/>: "+40", "-10" or " ".</summary>
    public static string Damage(WeaponItem starter, WeaponItem rifle) => Signed(rifle.gunDamege - starter.gunDamege);

    public static string Ammo(WeaponItem starter, WeaponItem rifle) => Signed(rifle.gunAmmo - starter.gunAmmo);

    /// <summary>
    /// How much steadier the rifle is. Its stability number scales the scope's sway, so a smaller
    /// number is the better one: a rifle that sways less shows "+".
    /// </summary>
    public static string Stability(WeaponItem starter, WeaponItem rifle) =>
        Signed(MathF.Round(starter.gunStability - rifle.gunStability, 2));

    private static string Signed(float difference)
    {
        string text = difference.ToString(CultureInfo.InvariantCulture);
        if (text == "0")
            return " ";
        return difference > 0f ? "+" + text : text;
    }
}
