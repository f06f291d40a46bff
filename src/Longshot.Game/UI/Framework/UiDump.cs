using System.Numerics;
using System.Text.Json;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;

namespace Longshot.Game.UI.Framework;

/// <summary>
/// What the player sees of the interface, as data: every visible button and label with its screen
/// rectangle in pixels, whether it can be pressed and whether a click at its middle reaches it, the
/// popup it belongs to, and the banner's strip. Layouts are checked from it without looking.
/// </summary>
public sealed class UiDump
{
    /// <summary>
    /// One button, toggle, slider or label. <c>TextRect</c> bounds the glyphs as drawn (inside any mask
    /// above), in pixels; <c>Covered</c> says a canvas drawn above takes the point at the element's middle.
    /// </summary>
    public sealed record Element(
        string Type, string Name, string Path, string? Text, float[] Rect, bool Visible, bool Interactable,
        bool Reachable, string? Popup, float FontPixels, bool Clipped, float[]? TextRect = null, bool Covered = false);

    public float Width { get; init; }

    public float Height { get; init; }

    /// <summary>The strip along the bottom the banner may take, in pixels: x, y, width, height.</summary>
    public float[] Banner { get; init; } = [];

    public bool BannerShown { get; init; }

    /// <summary>The popups up, the one on top last.</summary>
    public List<string> Popups { get; init; } = [];

    public List<Element> Elements { get; init; } = [];

    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public string ToJson() => JsonSerializer.Serialize(this, s_json);

    /// <summary>Writes the dump whole through a temporary file.</summary>
    public void Write(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        string temporary = full + ".tmp";
        File.WriteAllText(temporary, ToJson());
        File.Move(temporary, full, overwrite: true);
    }

    /// <summary>Reads the interface of <paramref name="world"/> as it stands after the last frame.</summary>
    public static UiDump Take(World world)
    {
        var ui = world.UI;
        ui.ArrangeLayouts();
        var size = ui.ScreenSize;
        var canvases = ui.Canvases;
        float scale = canvases.Count > 0 ? canvases[0].ScaleFactor : 1f;
        float strip = BannerStrip.Height * scale;
        var elements = new List<Element>();
        foreach (var canvas in canvases)
            Walk(world, canvas.Transform, canvas.SceneObject.Name, new Rect(0f, 0f, size.X, size.Y), elements);
        var manager = world.FindObjectOfType<UIManager>();
        return new UiDump
        {
            Width = size.X,
            Height = size.Y,
            Banner = [0f, size.Y - strip, size.X, strip],
            BannerShown = BannerStrip.IsShown(world),
            Popups = manager?.ShownPopups.Select(PopupName).ToList() ?? [],
            Elements = elements,
        };
    }

    private static string PopupName(IPopup popup) => popup.GetType().Name;

    // A mask clips what is under it: a list's rows scrolled out of its window are not seen.
    private static void Walk(World world, Transform node, string path, Rect clip, List<Element> into)
    {
        foreach (var child in node.Children)
        {
            var sceneObject = child.SceneObject;
            if (!sceneObject.ActiveInHierarchy)
                continue;
            string childPath = path + "/" + sceneObject.Name;
            if (sceneObject.GetComponent<Selectable>() is { } control)
                into.Add(Describe(world, control, control.RectTransform, control.GetType().Name, childPath, Text(control), clip));
            else if (sceneObject.GetComponent<Label>() is { Text.Length: > 0 } label && label.GetComponentInParent<Selectable>() is null)
                into.Add(Describe(world, label, label.RectTransform, "Label", childPath, label.Text, clip));
            var inner = sceneObject.GetComponent<Mask>() is { Enabled: true } && sceneObject.GetComponent<RectTransform>() is { } masked
                ? Intersect(clip, masked.ScreenRect) : clip;
            Walk(world, child, childPath, inner, into);
        }
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    private static string? Text(Selectable control) =>
        control.SceneObject.GetComponentInChildren<Label>() is { } label ? label.Text : null;

    private static Element Describe(World world, Component widget, RectTransform rect, string type, string path, string? text, Rect clip)
    {
        var screen = rect.ScreenRect;
        var seen = Intersect(screen, clip);
        bool visible = seen.Width > 0.5f && seen.Height > 0.5f && Alpha(widget.Transform) > 0.01f && screen.Width > 0.5f && screen.Height > 0.5f;
        bool interactable = widget is Selectable control && control.IsInteractable();
        bool reachable = interactable && Reaches(world, widget, screen.Center);
        var label = widget as Label ?? widget.SceneObject.GetComponentInChildren<Label>();
        float pixels = 0f;
        bool clipped = false;
        float[]? textRect = null;
        if (label is { Text.Length: > 0 })
        {
            float canvasScale = label.RectTransform.Canvas?.ScaleFactor ?? 1f;
            pixels = label.AppliedFontSize * canvasScale * Scale(label.Transform);
            var room = label.RectTransform.Rect;
            // A unit of slack: measured widths are rounded. Text cut short with an ellipsis is not clipped.
            clipped = label.Lines.Any(line => line.Box.X < room.X - 1f || line.Box.Right > room.Right + 1f
                || line.Box.Y < room.Y - 1f || line.Box.Bottom > room.Bottom + 1f);
            textRect = Glyphs(label, clip);
        }

        var popup = widget.SceneObject.GetComponentInParent<IPopup>(includeInactive: true) is { } owner and not ViewModel { IsPopup: false }
            ? PopupName(owner) : null;
        return new Element(type, widget.SceneObject.Name, path, text, [screen.X, screen.Y, screen.Width, screen.Height],
            visible, interactable, reachable, popup, pixels, clipped, textRect, Covered(world, rect, screen.Center));
    }

    // Something drawn above takes the point: a full-screen advert over the top bar, a popup's dimmer
    // over the screen it was opened on.
    private static bool Covered(World world, RectTransform rect, Vector2 point)
    {
        if (world.UI.Raycast(point) is not { } hit || hit.RectTransform.Canvas is not { } over || rect.Canvas is not { } own)
            return false;
        var (top, mine) = (Root(over), Root(own));
        if (top != mine)
            return top.SortOrder > mine.SortOrder;
        return DrawnAfter(hit.Transform, rect.Transform);
    }

    // On one canvas the tree is drawn depth first, so of two branches the later sibling is on top;
    // a parent is drawn under its children.
    private static bool DrawnAfter(Transform a, Transform b)
    {
        var pathA = Chain(a);
        var pathB = Chain(b);
        int i = 0;
        while (i < pathA.Count && i < pathB.Count && pathA[i] == pathB[i])
            i++;
        if (i == pathA.Count || i == pathB.Count)
            return false;
        return pathA[i].GetSiblingIndex() > pathB[i].GetSiblingIndex();
    }

    private static List<Transform> Chain(Transform node)
    {
        var chain = new List<Transform>();
        for (var t = node; t is not null; t = t.Parent)
            chain.Add(t);
        chain.Reverse();
        return chain;
    }

    private static Canvas Root(Canvas canvas)
    {
        var root = canvas;
        while (root.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>(includeInactive: true) is { } above)
            root = above;
        return root;
    }

    private static float[]? Glyphs(Label label, Rect clip)
    {
        var toScreen = label.RectTransform.LocalToScreen;
        Rect? all = null;
        foreach (var line in label.Lines)
        {
            if (string.IsNullOrWhiteSpace(line.Text))
                continue;
            var box = line.Box.Transformed(toScreen);
            all = all is { } sum ? Rect.FromMinMax(Vector2.Min(sum.Min, box.Min), Vector2.Max(sum.Max, box.Max)) : box;
        }

        if (all is not { } drawn)
            return null;
        var r = Intersect(drawn, clip);
        return r.Width > 0f && r.Height > 0f ? [r.X, r.Y, r.Width, r.Height] : null;
    }

    // A click at the middle lands on this control, not on something drawn over it.
    private static bool Reaches(World world, Component widget, Vector2 point)
    {
        var hit = world.UI.Raycast(point);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t == widget.Transform)
                return true;
        }

        return false;
    }

    private static float Alpha(Transform node)
    {
        float alpha = 1f;
        for (var t = node; t is not null; t = t.Parent)
        {
            foreach (var group in t.SceneObject.GetComponents<CanvasGroup>())
                alpha *= group.Alpha;
            if (t.SceneObject.GetComponent<Graphic>() is { } graphic && t == node)
                alpha *= graphic.DrawColor.A;
        }

        return alpha;
    }

    private static float Scale(Transform node)
    {
        float scale = 1f;
        for (var t = node; t is not null; t = t.Parent)
            scale *= t.LocalScale.Y;
        return scale;
    }
}
