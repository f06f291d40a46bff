/*
 * Looks icons up by name and rasterizes the game's own ones to check that they draw something
 * sensible.
 */
using Longshot.Engine.UI;
using Longshot.Game.UI;

namespace Longshot.Game.Tests.UI;

public sealed class GameIconsTests
{
    [Theory]
    [InlineData("Coin")]
    [InlineData("Gem")]
    [InlineData("Chest")]
    [InlineData("Rifle")]
    [InlineData("Shield")]
    public void EachGameIconIsFoundByItsTableNameAndPaintsAShapeWithinItsSquare(string name)
    {
        var shape = GameIcons.Find(name);

        Assert.NotNull(shape);
        // Every fourth byte, from index 3, is a pixel's alpha.
        var alphas = IconFactory.Rasterize(shape.Layers, 48).Pixels.Where((_, i) => i % 4 == 3).ToArray();
        int solid = alphas.Count(a => a == 255);
        // Of 2304 pixels, 115 to 2073 must be opaque, which rules out an empty or a filled square.
        Assert.InRange(solid, 48 * 48 / 20, 48 * 48 * 9 / 10);
        // Partly transparent pixels show that the edges are smoothed.
        Assert.Contains(alphas, a => a is > 0 and < 255);
    }

    [Fact]
    public void AnUnknownNameFindsNoIconAndThePlainShapesAreFoundToo()
    {
        Assert.Null(GameIcons.Find("Dragon"));
        Assert.Same(IconShape.Star, GameIcons.Find("Star"));
    }
}
