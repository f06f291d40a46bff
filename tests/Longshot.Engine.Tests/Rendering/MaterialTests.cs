/*
 * Covers materials, whose values can be set by property name or through typed members, and the
 * generator that makes textures in code. The first test gives one material to two renderers and
 * checks that changing one renderer's copy leaves the shared one alone. The others compare
 * generated pixels and noise with values the tests work out themselves.
 */
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void NamedPropertiesAliasTheMainOnesAndCopiesAreIndependent()
    {
        var texture = TextureGenerator.Checker(4, 4, 2, Color.White, Color.Black);
        var shared = new Material("rock");
        shared.SetColor("_Color", Color.Red);
        shared.SetTexture("_MainTex", texture);
        shared.SetTextureOffset("_MainTex", new Vector2(0.5f, 0));
        shared.SetFloat("_Glossiness", 0.7f);

        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(texture, shared.MainTexture);
        Assert.Equal(new Vector2(0.5f, 0), shared.MainTextureOffset);

        using var world = TestWorld.Create();
        var a = MeshRenderer.Create(world.Spawn("a"), PrimitiveType.Cube, shared);
        var b = MeshRenderer.Create(world.Spawn("b"), PrimitiveType.Cube, shared);
        // Reading Material gives this renderer its own copy, and later reads return that same
        // copy. Without it, b would turn blue as well.
        a.Material.Color = Color.Blue;
        a.Material.SetFloat("_Glossiness", 0.1f);

        Assert.Equal(Color.Red, b.SharedMaterial.Color);
        Assert.Equal(0.7f, shared.GetFloat("_Glossiness"));
        // The copy keeps what was not changed, here the very same texture object.
        Assert.Same(texture, a.Material.MainTexture);
        Assert.Same(a.Material, a.Material);
    }

    [Fact]
    public void GeneratorsTileAndPaintWhereAsked()
    {
        // Cells are 4 pixels wide, so (4, 0) is one cell over and black, while (4, 4) is one over
        // both ways and white again.
        var checker = TextureGenerator.Checker(8, 8, 4, Color.White, Color.Black);
        Assert.Equal(Color.White, checker.GetPixel(0, 0));
        Assert.Equal(Color.Black, checker.GetPixel(4, 0));
        Assert.Equal(Color.White, checker.GetPixel(4, 4));

        // Tileable noise: the value just past the right edge equals the value at the left edge.
        float left = TextureGenerator.Fractal(0f, 0.3f, 4, 3, 9);
        float wrapped = TextureGenerator.Fractal(1f, 0.3f, 4, 3, 9);
        Assert.Equal(left, wrapped, 4);
        Assert.InRange(TextureGenerator.Fractal(0.37f, 0.81f, 4, 3, 9), 0f, 1f);
    }

    [Theory]
    [InlineData(8, 8)]
    [InlineData(70, 70)]
    [InlineData(3, 2000)]
    [InlineData(300, 17)]
    public void APaintedPictureHasEveryPixelFromItsPainterHoweverItsRowsAreShared(int width, int height)
    {
        // Spreads the low and high bytes of x and y over the four channels, so no two pixels share
        // a colour even past 255: x = 299 gives 43 in the first channel and 1 in the third.
        static Color At(int x, int y) => Color.FromBytes((byte)x, (byte)y, (byte)(x >> 8), (byte)(y >> 8));

        var picture = TextureGenerator.Paint(width, height, "grid", At);

        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                Assert.Equal(At(x, y), picture.GetPixel(x, y));
        }
    }
}
