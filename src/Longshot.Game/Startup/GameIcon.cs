using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Startup;

/// <summary>The game's own icon, for the window and the desktop's launcher: a scope's reticle on an olive badge.</summary>
public static class GameIcon
{
    public static Texture2D Paint(int size) => IconFactory.Rasterize(Layers(), size, name: "game icon");

    public static IReadOnlyList<IconLayer> Layers()
    {
        var olive = Color.FromHex("#3E4A2C");
        var rim = Color.FromHex("#C9A64A");
        var glass = Color.FromHex("#1B2A33");
        var line = Color.FromHex("#E9EEF2");
        var red = Color.FromHex("#E0402E");
        return
        [
            new(p => Sdf.Box(p, Vector2.Zero, new Vector2(0.94f, 0.94f), 0.26f), olive),
            new(p => Sdf.Circle(p, Vector2.Zero, 0.72f), rim),
            new(p => Sdf.Circle(p, Vector2.Zero, 0.62f), glass),
            // The crosshair's arms stop short of the centre, as a sniper's reticle does.
            new(p => Sdf.Union(
                Sdf.Union(Sdf.Box(p, new Vector2(0f, -0.38f), new Vector2(0.035f, 0.2f)), Sdf.Box(p, new Vector2(0f, 0.38f), new Vector2(0.035f, 0.2f))),
                Sdf.Union(Sdf.Box(p, new Vector2(-0.38f, 0f), new Vector2(0.2f, 0.035f)), Sdf.Box(p, new Vector2(0.38f, 0f), new Vector2(0.2f, 0.035f)))), line),
            new(p => Sdf.Ring(p, Vector2.Zero, 0.3f, 0.022f), line with { A = 0.55f }),
            new(p => Sdf.Circle(p, Vector2.Zero, 0.075f), red),
        ];
    }
}
