/*
 * Describes each game icon as a stack of layers, pairing a signed distance function with a colour,
 * on a plane that spans roughly -1 to 1 with y growing downwards. Distances are negative inside a
 * shape, so intersecting with a negated shape cuts that shape away. Later layers cover earlier
 * ones, so their order matters. The icons are built in textual order when the class initialises,
 * so All must stay below them or it would collect nulls. Find takes the first exact,
 * case-sensitive match.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI;

/// <summary>The game's own icons (coins, gems, chests, rifles, armour), painted by the engine's icon painter.</summary>
public static class GameIcons
{
    public static IconShape Coin { get; } = new("Coin", CoinLayers());

    public static IconShape Gem { get; } = new("Gem", GemLayers());

    public static IconShape Chest { get; } = new("Chest", ChestLayers());

    public static IconShape Rifle { get; } = new("Rifle", RifleLayers());

    public static IconShape Shield { get; } = new("Shield", ShieldLayers());

    /// <summary>Every icon the game's tables may name, the game's and the engine's plain ones.</summary>
    public static IReadOnlyList<IconShape> All { get; } = [Coin, Gem, Chest, Rifle, Shield, .. IconShape.Plain];

    /// <summary>The icon of that name (as tables write it), or null.</summary>
    public static IconShape? Find(string? name) => All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.Ordinal));

    private static Vector2 V(float x, float y) => new(x, y);

    private static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// The last layer is a crescent of light: the 0.74 face minus a 0.78 circle shifted right and
    /// down. Towards the upper left the cutter reaches only about 0.51 from the centre, leaving a
    /// band up to 0.23 wide; towards the lower right it covers the whole face.
    /// </summary>
    private static IconLayer[] CoinLayers()
    {
        // Computed outside the lambda, which runs for each sampled point, so the corners are
        // worked out once.
        var star = Sdf.StarPoints(V(0, 0.02f), 0.42f, 0.18f);
        return
        [
            new(p => Sdf.Circle(p, V(0, 0.05f), 0.9f), Hex("#9C6410")),
            new(p => Sdf.Circle(p, V(0, 0), 0.9f), Hex("#E2A526")),
            new(p => Sdf.Circle(p, V(0, 0), 0.74f), Hex("#FFD454")),
            new(p => Sdf.Ring(p, V(0, 0), 0.62f, 0.025f), Hex("#E8A92A")),
            new(p => Sdf.Polygon(p, star), Hex("#E39A1C")),
            new(p => Sdf.Intersect(Sdf.Circle(p, V(0, 0), 0.74f), -Sdf.Circle(p, V(0.18f, 0.2f), 0.78f)), Hex("#FFFFFF55")),
        ];
    }

    /// <summary>
    /// The backing layer is the outline moved down by 0.04 and grown by 0.04, so its top edge stays
    /// level with the gem's at -0.62 while a dark rim shows at the sides and below.
    /// </summary>
    private static IconLayer[] GemLayers()
    {
        Vector2[] outline = [V(-0.5f, -0.62f), V(0.5f, -0.62f), V(0.9f, -0.18f), V(0, 0.86f), V(-0.9f, -0.18f)];
        Vector2[] crown = [V(-0.5f, -0.62f), V(0.5f, -0.62f), V(0.9f, -0.18f), V(-0.9f, -0.18f)];
        // Its lower corners at ±0.42 are also the upper corners of the middle facet; move them
        // together or a gap opens.
        Vector2[] table = [V(-0.26f, -0.62f), V(0.26f, -0.62f), V(0.42f, -0.18f), V(-0.42f, -0.18f)];
        // There is no matching right facet: that side keeps the outline's own, darker colour.
        Vector2[] leftFacet = [V(-0.9f, -0.18f), V(-0.42f, -0.18f), V(0, 0.86f)];
        Vector2[] middle = [V(-0.42f, -0.18f), V(0.42f, -0.18f), V(0, 0.86f)];
        return
        [
            new(p => Sdf.Polygon(p - V(0, 0.04f), outline) - 0.04f, Hex("#0B5C7A")),
            new(p => Sdf.Polygon(p, outline), Hex("#1C9BD0")),
            new(p => Sdf.Polygon(p, crown), Hex("#5ED8FA")),
            new(p => Sdf.Polygon(p, table), Hex("#A8EEFF")),
            new(p => Sdf.Polygon(p, leftFacet), Hex("#2FB6E6")),
            new(p => Sdf.Polygon(p, middle), Hex("#45C9F2")),
            new(p => Sdf.Capsule(p, V(-0.2f, -0.5f), V(-0.06f, -0.5f), 0.04f), Hex("#FFFFFFCC")),
        ];
    }

    /// <summary>
    /// Box takes a centre and half extents. The lid is a box clipped by a large circle, so its top
    /// falls from y -0.6 in the middle to about -0.28 at the sides, and the gold band spans -0.09
    /// to 0.05 to hide where lid and body meet.
    /// </summary>
    private static IconLayer[] ChestLayers() =>
    [
        new(p => Sdf.Box(p, V(0, 0.08f), V(0.9f, 0.7f), 0.16f), Hex("#4E2E12")),
        new(p => Sdf.Box(p, V(0, 0.34f), V(0.82f, 0.42f), 0.08f), Hex("#9A5B26")),
        new(p => Sdf.Intersect(Sdf.Box(p, V(0, -0.3f), V(0.82f, 0.3f), 0.08f), Sdf.Circle(p, V(0, 0.6f), 1.2f)), Hex("#B56D2E")),
        new(p => Sdf.Box(p, V(0, -0.02f), V(0.84f, 0.07f)), Hex("#E2A526")),
        new(p => Sdf.Union(Sdf.Box(p, V(-0.55f, 0.04f), V(0.08f, 0.7f)), Sdf.Box(p, V(0.55f, 0.04f), V(0.08f, 0.7f))), Hex("#E2A526")),
        new(p => Sdf.Box(p, V(0, 0.08f), V(0.16f, 0.2f), 0.05f), Hex("#FFD454")),
        new(p => Sdf.Circle(p, V(0, 0.06f), 0.06f), Hex("#5A3A08")),
    ];

    /// <summary>
    /// The muzzle points right. The two small boxes span y -0.18 to -0.06, joining the scope tube,
    /// whose underside is at -0.14, to the top of the body.
    /// </summary>
    private static IconLayer[] RifleLayers()
    {
        Vector2[] stock = [V(-0.98f, 0.02f), V(-0.5f, -0.02f), V(-0.32f, 0.02f), V(-0.32f, 0.16f), V(-0.56f, 0.18f), V(-0.96f, 0.34f)];
        Vector2[] body = [V(-0.5f, -0.06f), V(0.2f, -0.06f), V(0.2f, 0.08f), V(-0.5f, 0.12f)];
        Vector2[] grip = [V(-0.36f, 0.08f), V(-0.24f, 0.08f), V(-0.3f, 0.36f), V(-0.42f, 0.34f)];
        var steel = Hex("#D4DCE5");
        var dark = Hex("#8E9AA8");
        return
        [
            new(p => Sdf.Polygon(p, stock), Hex("#B07A45")),
            new(p => Sdf.Polygon(p, body), steel),
            new(p => Sdf.Polygon(p, grip), Hex("#B07A45")),
            new(p => Sdf.Box(p, V(-0.02f, 0.2f), V(0.06f, 0.12f), 0.02f), dark),
            new(p => Sdf.Capsule(p, V(0.2f, 0.0f), V(0.98f, 0.0f), 0.035f), steel),
            new(p => Sdf.Capsule(p, V(-0.34f, -0.22f), V(0.12f, -0.22f), 0.08f), dark),
            new(p => Sdf.Union(Sdf.Circle(p, V(-0.38f, -0.22f), 0.1f), Sdf.Circle(p, V(0.16f, -0.22f), 0.1f)), dark),
            new(p => Sdf.Union(Sdf.Box(p, V(-0.2f, -0.12f), V(0.03f, 0.06f)), Sdf.Box(p, V(0.0f, -0.12f), V(0.03f, 0.06f))), dark),
        ];
    }

    /// <summary>
    /// The 0.8 copy leaves the darker outline visible as a rim. Intersecting it with -p.X, which is
    /// negative only where x is positive, lightens the right half.
    /// </summary>
    private static IconLayer[] ShieldLayers()
    {
        var outline = ShieldPoints(1f);
        var inner = ShieldPoints(0.8f);
        var star = Sdf.StarPoints(V(0, -0.04f), 0.36f, 0.15f);
        return
        [
            new(p => Sdf.Polygon(p, outline), Hex("#1E5C99")),
            new(p => Sdf.Polygon(p, inner), Hex("#3E8EDE")),
            new(p => Sdf.Intersect(Sdf.Polygon(p, inner), -p.X), Hex("#5AA5EC")),
            new(p => Sdf.Polygon(p, star), Color.White),
        ];
    }

    /// <summary>
    /// Returns 18 corners in order around the shield: three along the top, eight down the right
    /// side to the tip, seven back up the left.
    /// </summary>
    private static Vector2[] ShieldPoints(float scale)
    {
        var points = new List<Vector2> { V(-0.78f, -0.78f), V(0, -0.94f), V(0.78f, -0.78f) };
        // The sides curve down to the point at the bottom.
        for (int i = 1; i <= 8; i++)
        {
            // Starts at 1/8 because t = 0 would repeat the right corner; t = 1 lands on the tip.
            // Halfway, the quadratic curve passes through (0.585, 0.195).
            float t = i / 8f;
            var a = V(0.78f, -0.78f);
            var c = V(0.78f, 0.3f);
            var b = V(0, 0.96f);
            points.Add((1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b);
        }

        // Mirrors the right side from the tip upwards. Index 2 is the right corner, so 2 + i is
        // curve point i; leaving out 8 and 0 avoids doubling the tip and the top left corner.
        for (int i = 7; i >= 1; i--)
        {
            var q = points[2 + i];
            points.Add(V(-q.X, q.Y));
        }

        // Scales about the origin, then nudges smaller copies down: at 0.8 the shift is 0.01 and
        // the tip lands at 0.778.
        return [.. points.Select(p => p * scale + V(0, (1 - scale) * 0.05f))];
    }
}
