/*
 * Checks the texts that compare a rifle with the starter, and the top bar's label for a level's
 * scope vision. The comparisons need only two WeaponItem objects, while the label test builds a
 * whole FlowWorld around a single level.
 */
using Longshot.Game.Economy;
using Longshot.Game.Shop;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Tests.Economy;

public sealed class WeaponStatComparisonTests
{
    private static readonly WeaponItem s_starter = new() { id = "0", gunDamege = 70, gunStability = 2f, gunAmmo = 6 };

    /// <summary>
    /// Stability counts downwards: a lower value is steadier, so going from 2 to 1.2 reads "+0.8"
    /// and from 2 to 2.5 reads "-0.5". An equal stat gives a single space, not an empty text or
    /// "+0".
    /// </summary>
    [Theory]
    [InlineData(110, 1.2f, 9, "+40", "+0.8", "+3")]
    [InlineData(60, 2.5f, 5, "-10", "-0.5", "-1")]   // a weaker rifle reads as weaker, not as "+10"
    [InlineData(70, 2f, 6, " ", " ", " ")]
    public void StatsShowTheSignedChangeFromTheStarterRifle(int damage, float stability, int ammo, string damageText, string steadierText, string ammoText)
    {
        var rifle = new WeaponItem { gunDamege = damage, gunStability = stability, gunAmmo = ammo };

        Assert.Equal(damageText, WeaponStatComparison.Damage(s_starter, rifle));
        Assert.Equal(steadierText, WeaponStatComparison.Stability(s_starter, rifle));
        Assert.Equal(ammoText, WeaponStatComparison.Ammo(s_starter, rifle));
    }

    /// <summary>
    /// In FlowWorld, Y is the template with thermal vision and X the one with default vision, for
    /// which the button is hidden and its text emptied.
    /// </summary>
    [Theory]
    [InlineData("Y", true, ShopViewModel.ThermalText)]
    [InlineData("X", false, "")]
    public void TheTopBarNamesAScopeVisionLevel(string level, bool shown, string text)
    {
        using var flow = new FlowWorld(levels: [level]);
        var topBar = UIModule.Instance!.Get<TopBarViewModel>()!.Model;

        UIModule.Instance.Get<ShopViewModel>()!.ItemVisionOnLevel(flow.Level);

        Assert.Equal(shown, topBar.VisionButtonState.Value);
        Assert.Equal(text, topBar.VisionText.Value);
    }
}
