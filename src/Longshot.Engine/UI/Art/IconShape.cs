/*
 * Defines icons as stacks of coloured distance functions in a -1..1 square with Y down, where a
 * value below zero is inside the shape. The builder methods run once, during static
 * initialisation, and what they return is kept in the static properties. IconFactory later calls
 * each layer's function for every pixel, from several threads for large icons, so the functions
 * must only read what they capture.
 */
using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// An icon the UI paints from layered shapes, without image files. The engine holds the plain
/// interface shapes; a game adds its own by making more.
/// </summary>
public sealed class IconShape(string name, IReadOnlyList<IconLayer> layers)
{
    /// <summary>
    /// Static initialisers run in textual order, so each shape must stay above the Plain list,
    /// which would otherwise hold null for it.
    /// </summary>
    public static IconShape Star { get; } = new("Star", StarLayers());

    public static IconShape Lock { get; } = new("Lock", Padlock());

    public static IconShape Play { get; } = new("Play", PlayLayers());

    public static IconShape Close { get; } = new("Close", CloseLayers());

    public static IconShape Gear { get; } = new("Gear", GearLayers());

    public static IconShape Check { get; } = new("Check", CheckLayers());

    public static IconShape ChevronLeft { get; } = new("ChevronLeft", Chevron(left: true));

    public static IconShape ChevronRight { get; } = new("ChevronRight", Chevron(left: false));

    public static IconShape Plus { get; } = new("Plus", PlusLayers());

    public static IconShape Disc { get; } = new("Disc", [new(p => Sdf.Circle(p, Vector2.Zero, 0.97f), Color.White)]);

    /// <summary>
    /// The outer edge is 0.84 + 0.13 = 0.97, matching Disc, so the two line up when stacked.
    /// </summary>
    public static IconShape Ring { get; } = new("Ring", [new(p => Sdf.Ring(p, Vector2.Zero, 0.84f, 0.13f), Color.White)]);

    /// <summary>The engine's own shapes, in the order a gallery shows them.</summary>
    public static IReadOnlyList<IconShape> Plain { get; } = [Star, Lock, Play, Close, Gear, Check, ChevronLeft, ChevronRight, Plus, Disc, Ring];

    /// <summary>
    /// Only labels the texture: IconFactory caches by shape instance, so a second shape of the same
    /// name is painted again.
    /// </summary>
    public string Name { get; } = name;

    /// <summary>The shape layers, bottom first.</summary>
    public IReadOnlyList<IconLayer> Layers { get; } = layers;

    public override string ToString() => Name;

    private static Vector2 V(float x, float y) => new(x, y);

    private static Color Hex(string hex) => Color.FromHex(hex);

    private static IconLayer[] StarLayers()
    {
        // Computed outside the lambdas so the points are not rebuilt for each pixel. The 0.06
        // shift down balances the star: its top tip is at -0.92, its lower tips near 0.85.
        var outer = Sdf.StarPoints(V(0, 0.06f), 0.98f, 0.42f);
        var inner = Sdf.StarPoints(V(0, 0.06f), 0.8f, 0.34f);
        return
        [
            new(p => Sdf.Polygon(p, outer) - 0.02f, Hex("#B3700B")),
            new(p => Sdf.Polygon(p, inner), Hex("#FFCB45")),
            new(p => Sdf.Intersect(Sdf.Polygon(p, inner), p.X + p.Y * 0.3f), Hex("#FFE38A")),
        ];
    }

    /// <summary>
    /// Order matters: the legs run down to 0.05, past the body's top edge at -0.12, and the body
    /// painted after them hides their ends.
    /// </summary>
    private static IconLayer[] Padlock() =>
    [
        new(p => Sdf.Intersect(Sdf.Ring(p, V(0, -0.28f), 0.42f, 0.1f), p.Y + 0.1f), Hex("#9AA7B5")),
        new(p => Sdf.Capsule(p, V(-0.42f, -0.3f), V(-0.42f, 0.05f), 0.1f), Hex("#9AA7B5")),
        new(p => Sdf.Capsule(p, V(0.42f, -0.3f), V(0.42f, 0.05f), 0.1f), Hex("#9AA7B5")),
        new(p => Sdf.Box(p, V(0, 0.38f), V(0.72f, 0.5f), 0.14f), Hex("#C98A12")),
        new(p => Sdf.Box(p, V(0, 0.32f), V(0.64f, 0.4f), 0.1f), Hex("#FFCB45")),
        new(p => Sdf.Union(Sdf.Circle(p, V(0, 0.26f), 0.13f), Sdf.Box(p, V(0, 0.44f), V(0.05f, 0.17f))), Hex("#5A3A08")),
    ];

    private static IconLayer[] PlayLayers()
    {
        Vector2[] triangle = [V(-0.42f, -0.62f), V(0.68f, 0), V(-0.42f, 0.62f)];
        // Subtracting 0.12 grows the triangle by that much and rounds its corners, so the right
        // tip reaches 0.68 + 0.12 = 0.8.
        return [new(p => Sdf.Polygon(p, triangle) - 0.12f, Color.White)];
    }

    private static IconLayer[] CloseLayers() =>
    [
        new(p => Sdf.Union(Sdf.Capsule(p, V(-0.55f, -0.55f), V(0.55f, 0.55f), 0.15f), Sdf.Capsule(p, V(0.55f, -0.55f), V(-0.55f, 0.55f), 0.15f)), Color.White),
    ];

    private static IconLayer[] GearLayers()
    {
        static float Teeth(Vector2 p)
        {
            float d = Sdf.Circle(p, Vector2.Zero, 0.62f);
            for (int i = 0; i < 8; i++)
            {
                // Turns the sample point instead of the box, so one tooth definition serves all
                // eight positions.
                var q = Sdf.Rotate(p, Vector2.Zero, i * 45f);
                d = Sdf.Union(d, Sdf.Box(q, V(0, -0.72f), V(0.14f, 0.2f), 0.05f));
            }

            return Sdf.Subtract(d, Sdf.Circle(p, Vector2.Zero, 0.26f));
        }

        // The dark copy is sampled 0.04 higher, which draws it 0.04 lower, leaving a rim below the
        // light gear.
        return
        [
            new(p => Teeth(p - V(0, 0.04f)), Hex("#55616E")),
            new(Teeth, Hex("#D6DEE7")),
            new(p => Sdf.Ring(p, Vector2.Zero, 0.44f, 0.03f), Hex("#AEB9C5")),
        ];
    }

    private static IconLayer[] CheckLayers() =>
    [
        new(p => Sdf.Union(Sdf.Capsule(p, V(-0.6f, 0.02f), V(-0.18f, 0.44f), 0.15f), Sdf.Capsule(p, V(-0.18f, 0.44f), V(0.62f, -0.42f), 0.15f)), Color.White),
    ];

    private static IconLayer[] Chevron(bool left)
    {
        // Mirrors X: the tip lies at -0.3 for left and 0.3 for right.
        float s = left ? 1f : -1f;
        return
        [
            new(p => Sdf.Union(Sdf.Capsule(p, V(0.25f * s, -0.6f), V(-0.3f * s, 0), 0.15f), Sdf.Capsule(p, V(-0.3f * s, 0), V(0.25f * s, 0.6f), 0.15f)), Color.White),
        ];
    }

    private static IconLayer[] PlusLayers() =>
    [
        new(p => Sdf.Union(Sdf.Capsule(p, V(-0.6f, 0), V(0.6f, 0), 0.15f), Sdf.Capsule(p, V(0, -0.6f), V(0, 0.6f), 0.15f)), Color.White),
    ];
}
