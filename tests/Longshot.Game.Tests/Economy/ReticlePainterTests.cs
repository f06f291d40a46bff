/*
 * Tests the reticle pictures by asking ReticlePainter.Pixel for single colours at positions from
 * -1 to 1 on both axes. Sample collects a whole grid for one kind, and Index finds the cell for a
 * position in it. The tests compare the kinds with each other and check the lit and unlit centre.
 */
using Longshot.Engine;
using Longshot.Game.Economy.Skins;

namespace Longshot.Game.Tests.Economy;

public sealed class ReticlePainterTests
{
    private const int Grid = 96;

    [Fact]
    public void EveryKindIsItsOwnPictureInAClearLensWithABlackRim()
    {
        var pictures = ReticlePainter.Kinds.Select(kind => Sample(kind, null)).ToList();

        foreach (var (kind, picture) in ReticlePainter.Kinds.Zip(pictures))
        {
            Assert.True(picture[0].A > 0.99f, kind + ": the corner outside the lens is black");
            // Halfway out along a diagonal every reticle leaves the lens clear.
            Assert.Equal(0f, picture[Index(0.35f, 0.35f)].A);
            Assert.Contains(picture, c => c.A > 0.5f && c.R < 0.1f);
        }

        // Starting b at a + 1 compares each pair once and never a picture with itself.
        for (int a = 0; a < pictures.Count; a++)
        {
            for (int b = a + 1; b < pictures.Count; b++)
                Assert.False(pictures[a].SequenceEqual(pictures[b]), ReticlePainter.Kinds[a] + " looks like " + ReticlePainter.Kinds[b]);
        }
    }

    [Theory]
    [InlineData("duplex")]
    [InlineData("circle-dot")]
    [InlineData("mil-dot")]
    public void AnIlluminatedScopeLightsItsAimPointInItsColour(string kind)
    {
        var aim = ReticlePainter.Pixel(kind, "#ff3b30", 0f, 0f, 2f / ReticlePainter.Size);
        var dark = ReticlePainter.Pixel(kind, null, 0f, 0f, 2f / ReticlePainter.Size);

        // The glow #ff3b30 has full red and a green of 59/255, about 0.23, which fits these
        // limits.
        Assert.True(aim.R > 0.9f && aim.G < 0.3f && aim.A > 0.9f);
        Assert.True(dark.R < 0.1f && dark.A > 0.9f);
    }

    private static Color[] Sample(string kind, string? glow)
    {
        var picture = new Color[Grid * Grid];
        for (int y = 0; y < Grid; y++)
        {
            // Samples are taken at cell centres, so x = 0 maps to about -0.99 and x = 95 to about
            // 0.99. The last argument is the width of one cell, 2 / Grid.
            for (int x = 0; x < Grid; x++)
                picture[y * Grid + x] = ReticlePainter.Pixel(kind, glow, (x + 0.5f) / Grid * 2f - 1f, (y + 0.5f) / Grid * 2f - 1f, 2f / Grid);
        }

        return picture;
    }

    /// <summary>
    /// Reverses Sample's mapping: 0.35 gives 1.35 / 2 * 96 = 64.8, so column and row 64. Both
    /// inputs must be at least -1 and below 1 to stay inside the grid.
    /// </summary>
    private static int Index(float u, float v) => (int)((v + 1f) / 2f * Grid) * Grid + (int)((u + 1f) / 2f * Grid);
}
