using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Screens.Defeat;

/// <summary>The heart of the defeat timer, painted once as a white shape that images tint.</summary>
internal static class HeartPicture
{
    // Painted once for the process, whichever world asks first: a texture is plain pixels, the same for every world.
    private static readonly Lazy<Texture2D> s_texture = new(static () => IconFactory.Rasterize(
    [
        new IconLayer(Heart, Color.White),
    ], 256, silhouette: true, name: "heart"));

    public static Texture2D Texture => s_texture.Value;

    private static float Heart(Vector2 p)
    {
        Vector2[] point = [new(-0.9f, -0.2f), new(0.9f, -0.2f), new(0f, 0.9f)];
        float lobes = MathF.Min(Sdf.Circle(p, new Vector2(-0.44f, -0.34f), 0.48f), Sdf.Circle(p, new Vector2(0.44f, -0.34f), 0.48f));
        return Sdf.Union(lobes, Sdf.Polygon(p, point) - 0.04f);
    }
}
