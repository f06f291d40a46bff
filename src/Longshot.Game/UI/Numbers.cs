using System.Globalization;

namespace Longshot.Game.UI;

/// <summary>The one way the game writes a number for the player: grouped digits ("1,200") and a gain with its sign ("+1,200").</summary>
public static class Numbers
{
    public static string Grouped(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>A gain or a loss: "+1,200", "-50"; nothing gained reads "0".</summary>
    public static string Signed(int value) => value > 0 ? "+" + Grouped(value) : Grouped(value);
}
