/*
 * Rasterizes each plain icon shape at 48 x 48 and sorts its pixels by alpha into solid, soft and
 * empty, to catch shapes that come out blank, full or jagged.
 */
using Longshot.Engine.UI;

namespace Longshot.Engine.Tests.UI;

public sealed class IconTests
{
    [Fact]
    public void EveryIconPaintsASoftEdgedShapeInsideItsSquare()
    {
        foreach (var shape in IconShape.Plain)
        {
            var texture = IconFactory.Rasterize(shape.Layers, 48);
            int solid = 0, soft = 0;
            // Pixels take four bytes with alpha last. Of 2304 pixels, 116 to 2072 must be solid.
            for (int i = 3; i < texture.Pixels.Length; i += 4)
            {
                byte alpha = texture.Pixels[i];
                if (alpha == 255)
                    solid++;
                else if (alpha > 0)
                    soft++;
            }

            // A broken shape (a degenerate polygon edge, say) paints nothing or fills the square.
            Assert.True(solid > 48 * 48 / 20, $"{shape} is nearly empty");
            Assert.True(solid < 48 * 48 * 9 / 10, $"{shape} fills its square");
            Assert.True(soft > 20, $"{shape} has hard edges");
        }
    }
}
