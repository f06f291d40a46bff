using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Screens.TopBar;

/// <summary>The bar's colours, taken from the theme.</summary>
internal static class TopBarStyle
{
    public static Color Plenty => Theme.Default.Success;

    public static Color Low => Theme.Default.Danger;

    public static Color Pill => Color.FromHex("#121A23E0");
}
