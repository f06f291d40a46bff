using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI;

namespace Longshot.Game.UI.Screens.LootBox;

/// <summary>The loot-box chest shut, as its silhouette to fill, and open with light spilling out.</summary>
public static class ChestPictures
{
    // Painted once for the process: a texture is plain pixels, the same for every world.
    private static readonly Lazy<Texture2D> s_open = new(static () => IconFactory.Rasterize(OpenLayers(), 256, name: "open chest"));

    public static Texture2D Closed => IconFactory.Get(GameIcons.Chest, 256);

    /// <summary>White, for tinting: the empty chest the fill rises through.</summary>
    public static Texture2D Silhouette => IconFactory.Get(GameIcons.Chest, 256, silhouette: true);

    public static Texture2D Open => s_open.Value;

    /// <summary>
    /// Order matters: a later layer covers an earlier one. The lid's dark 0.86 by 0.2 box comes
    /// before the brown 0.78 by 0.14 box, which leaves a dark rim showing around it.
    /// </summary>
    private static IconLayer[] OpenLayers() =>
    [
        new(p => Sdf.Circle(p, V(0f, -0.05f), 0.62f), Hex("#FFE27A") with { A = 0.35f }),
        new(p => Sdf.Box(p, V(0f, -0.52f), V(0.86f, 0.2f), 0.1f), Hex("#4E2E12")),
        new(p => Sdf.Box(p, V(0f, -0.52f), V(0.78f, 0.14f), 0.06f), Hex("#9A5B26")),
        new(p => Sdf.Box(p, V(0f, -0.37f), V(0.8f, 0.045f)), Hex("#E2A526")),
        new(p => Sdf.Box(p, V(0f, 0.14f), V(0.84f, 0.1f), 0.04f), Hex("#2B1807")),
        new(p => Sdf.Circle(p, V(0f, 0.12f), 0.34f), Hex("#FFE27A")),
        new(p => Sdf.Box(p, V(0f, 0.5f), V(0.9f, 0.36f), 0.14f), Hex("#4E2E12")),
        new(p => Sdf.Box(p, V(0f, 0.52f), V(0.82f, 0.28f), 0.08f), Hex("#B56D2E")),
        new(p => Sdf.Box(p, V(0f, 0.2f), V(0.88f, 0.06f)), Hex("#E2A526")),
        new(p => Sdf.Union(Sdf.Box(p, V(-0.55f, 0.5f), V(0.08f, 0.36f)), Sdf.Box(p, V(0.55f, 0.5f), V(0.08f, 0.36f))), Hex("#E2A526")),
        new(p => Sdf.Box(p, V(0f, 0.34f), V(0.14f, 0.1f), 0.04f), Hex("#FFD454")),
    ];

    private static Vector2 V(float x, float y) => new(x, y);

    private static Color Hex(string hex) => Color.FromHex(hex);
}
