/*
 * Assembles UI widgets by spawning a scene object under a parent, adding components to it and
 * wiring them to each other. Rect is the base step: the other widget builders reach it directly or
 * through Image and Label, and larger widgets nest further rectangles inside their own. Colours
 * and sizes come from the theme argument, or from Theme.Default when it is null. Child graphics
 * are created before the controlling component is handed references to them, and initial values
 * are applied last. Most widgets keep their initial position, which the caller then sets.
 */
using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// Builds ready-made widgets in the theme's look. Every method makes its objects under a parent and
/// returns the main component; place it afterwards through its <see cref="RectTransform"/>
/// (<see cref="RectTransform.Place"/>, <see cref="RectTransform.Stretch"/>).
/// </summary>
public static class UIFactory
{
    /// <summary>A root canvas of a 1920x1080 reference that matches width and height half and half.</summary>
    public static Canvas Canvas(World world, string name, int sortOrder = 0)
    {
        // Only the sort order is set here; the rest of the canvas keeps its component's initial
        // values.
        var canvas = world.Spawn(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle under a parent.</summary>
    public static RectTransform Rect(Transform parent, string name)
    {
        // The object is spawned in the parent's own world, so callers need only a parent and the
        // two cannot end up in different worlds.
        var so = parent.SceneObject.World.Spawn(name, parent);
        return so.AddComponent<RectTransform>();
    }

    /// <summary>
    /// Taking any component lets a returned Image or RectTransform serve directly as the parent of
    /// the next widget.
    /// </summary>
    public static RectTransform Rect(Component parent, string name) => Rect(parent.Transform, name);

    /// <summary>A plain image (a coloured rectangle until given a texture).</summary>
    public static Image Image(Component parent, string name, Color color, float cornerRadius = 0f)
    {
        var image = Rect(parent, name).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A panel in a style (the theme's panel by default).</summary>
    public static Image Panel(Component parent, string name, PanelStyle? style = null, Theme? theme = null)
    {
        // An explicit style wins outright; the theme is consulted only when style is null.
        var image = Rect(parent, name).SceneObject.AddComponent<Image>();
        (style ?? (theme ?? Theme.Default).Panel).ApplyTo(image);
        return image;
    }

    /// <summary>A full-window dimming layer that also stops the pointer reaching what is behind.</summary>
    public static Image Backdrop(Component parent, string name = "Backdrop", Theme? theme = null)
    {
        // RaycastTarget is left as created, unlike in Icon, because this layer has to catch the
        // pointer.
        var image = Image(parent, name, (theme ?? Theme.Default).Backdrop);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>An icon drawn from shapes, keeping its square shape inside the rectangle.</summary>
    public static Image Icon(Component parent, IconShape shape, float size, Color? tint = null, bool silhouette = false)
    {
        var image = Image(parent, shape.ToString(), tint ?? Color.White);
        // Sizes up to 64 request 128 and larger ones 256, so a size of 300 still gets 256. Giving
        // a tint selects the silhouette variant even when silhouette is false.
        image.Texture = IconFactory.Get(shape, size <= 64 ? 128 : 256, silhouette || tint is not null);
        image.PreserveAspect = true;
        // Icons usually sit on top of buttons, so they must not take the pointer from the control
        // beneath.
        image.RaycastTarget = false;
        image.RectTransform.SizeDelta = new Vector2(size, size);
        return image;
    }

    public static Label Label(Component parent, string text, float fontSize, Color? color = null, Alignment alignment = Alignment.MiddleCenter, bool bold = false, Theme? theme = null)
    {
        // An explicit colour takes precedence, and the theme supplies only the fallback text
        // colour, not the font size.
        var label = Rect(parent, "Label").SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? (theme ?? Theme.Default).TextPrimary;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    /// <summary>A label stretched over its parent (with margins), the usual caption of a button or panel.</summary>
    public static Label Caption(Component parent, string text, float fontSize, Color? color = null, Alignment alignment = Alignment.MiddleCenter, bool bold = true, float margin = 8f)
    {
        // No theme is passed on, so a null colour resolves to the default theme's TextPrimary.
        var label = Label(parent, text, fontSize, color, alignment, bold);
        label.RectTransform.Stretch(margin, 0, margin, 0);
        // With wrapping off, text that is too wide cannot move to a second line, so it is made
        // smaller instead, down to the style's minimum font size.
        label.Overflow = TextOverflow.Shrink;
        label.Wrap = false;
        return label;
    }

    /// <summary>A button with a label in a style (the theme's primary button by default).</summary>
    public static Button Button(Component parent, string name, string text, Vector2 size, ButtonStyle? style = null, Theme? theme = null)
    {
        theme ??= Theme.Default;
        var rect = Rect(parent, name);
        rect.SizeDelta = size;
        var background = rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        // The font is capped by both theme and height: with BodySize 32 the limits are 35.2 and
        // 45% of the height, so a 60 unit tall button gets 27. Empty text creates no label, and
        // the style is then applied with a null one, which suits icon-only buttons.
        Label? label = text.Length == 0 ? null : Caption(rect, text, MathF.Min(theme.BodySize * 1.1f, size.Y * 0.45f));
        (style ?? theme.PrimaryButton).ApplyTo(button, background, label);
        return button;
    }

    /// <summary>A check box with a caption to its right.</summary>
    public static Toggle Checkbox(Component parent, string name, string text, bool isOn = false, Theme? theme = null)
    {
        theme ??= Theme.Default;
        var rect = Rect(parent, name);
        rect.SizeDelta = new Vector2(360, 64);
        // An invisible image spanning the whole 360 by 64 row, so the toggle's object has a
        // graphic larger than the small box.
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var box = Image(rect, "Box", theme.SurfaceSunken, 12f);
        box.BorderColor = theme.Outline;
        box.BorderWidth = 2f;
        box.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(52, 52));
        var mark = Image(box, "Mark", theme.Accent, 8f);
        // An inset of 9 on each side leaves a 34 unit mark inside the 52 unit box.
        mark.RectTransform.Stretch(9, 9, 9, 9);
        mark.RaycastTarget = false;
        var label = Label(rect, text, theme.BodySize, theme.TextPrimary, Alignment.MiddleLeft);
        // The left margin of 70 clears the 52 unit box and leaves an 18 unit gap before the text.
        label.RectTransform.Stretch(70, 0, 0, 0);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Mark = mark;
        // The starting state is set without notifying, so building the box does not look like a
        // user's change. The mark's visibility is set directly as well to agree with that state.
        toggle.SetIsOnWithoutNotify(isOn);
        mark.Enabled = isOn;
        return toggle;
    }

    /// <summary>A slider with a track, a fill and a round handle.</summary>
    public static Slider Slider(Component parent, string name, Vector2 size, float value = 0.5f, bool withHandle = true, Color? fill = null, Theme? theme = null)
    {
        theme ??= Theme.Default;
        var rect = Rect(parent, name);
        rect.SizeDelta = size;
        var track = rect.SceneObject.AddComponent<Image>();
        track.Color = theme.SurfaceSunken;
        // Half the height as radius gives the track fully rounded ends; the fill uses the same
        // radius to match.
        track.CornerRadius = size.Y * 0.5f;
        track.BorderColor = theme.Outline;
        track.BorderWidth = 2f;
        var area = Rect(rect, "Fill Area");
        area.Stretch();
        var fillImage = Image(area, "Fill", fill ?? theme.Accent, size.Y * 0.5f);
        fillImage.RaycastTarget = false;
        // Zero size and offset leave the fill's extent to its anchors alone, with no fixed amount
        // added on top.
        fillImage.RectTransform.SizeDelta = Vector2.Zero;
        fillImage.RectTransform.AnchoredPosition = Vector2.Zero;
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.FillRect = fillImage.RectTransform;
        slider.TargetGraphic = withHandle ? null : track;
        if (withHandle)
        {
            // The radius is half of the handle's side, which makes it a circle: a 20 unit tall
            // slider gets a 36 unit square with radius 18. The handle is thus taller than the
            // track.
            var handle = Image(rect, "Handle", theme.TextPrimary, size.Y * 0.9f);
            handle.RectTransform.SizeDelta = new Vector2(size.Y * 1.8f, size.Y * 1.8f);
            handle.ShadowColor = theme.Shadow;
            handle.ShadowOffset = new Vector2(0, 3);
            slider.HandleRect = handle.RectTransform;
            slider.TargetGraphic = handle;
        }
        else
        {
            // Without a handle the slider serves as a progress bar. It takes no input, and the
            // disabled tint is set to white so the bar is not dimmed for being non-interactable.
            slider.Interactable = false;
            slider.Colors = slider.Colors with { Disabled = Color.White };
        }

        // Set last, once the fill and handle rectangles are assigned, and without raising a change
        // notification.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A scroll view with a masked viewport and a content column that grows with its children.</summary>
    public static ScrollView ScrollView(Component parent, string name, bool vertical = true, bool horizontal = false, Theme? theme = null)
    {
        theme ??= Theme.Default;
        var rect = Rect(parent, name);
        var background = rect.SceneObject.AddComponent<Image>();
        theme.Well.ApplyTo(background);
        var viewport = Rect(rect, "Viewport");
        viewport.Stretch(4, 4, 4, 4);
        // The viewport needs a graphic for its mask; this one is clear and the mask is told not to
        // show it, so the background stays visible.
        var hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        viewport.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = Rect(viewport, "Content");
        if (vertical && !horizontal)
        {
            // Y grows downward, so these anchors span the viewport's width and hang the content
            // from its top edge. The height of 100 is only a start, as FitContent makes the column
            // follow its children.
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(1, 0);
            content.Pivot = new Vector2(0.5f, 0);
            content.SizeDelta = new Vector2(0, 100);
            var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
            column.ControlChildWidth = true;
            column.FitContent = true;
            column.Spacing = 12;
            column.Padding = Padding.All(12);
        }
        else if (horizontal && !vertical)
        {
            // The same arrangement turned sideways: full viewport height, fixed to the left edge,
            // with the width following the children.
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(100, 0);
            var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
            row.ControlChildHeight = true;
            row.FitContent = true;
            row.Spacing = 12;
            row.Padding = Padding.All(12);
        }
        else
        {
            // Scrolling both ways, or neither, gets no layout group: the content is a fixed 1000
            // by 1000 area, and the caller positions the children and resizes it.
            content.Place(Vector2.Zero, new Vector2(1000, 1000));
        }

        content.AnchoredPosition = Vector2.Zero;
        var scroll = rect.SceneObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = horizontal;
        return scroll;
    }

    /// <summary>A snapping pager with a masked viewport; add pages with <see cref="AddPage"/>.</summary>
    public static SnapPager Pager(Component parent, string name)
    {
        var rect = Rect(parent, name);
        // As in ScrollView, a clear image gives the mask a graphic without drawing anything.
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        rect.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = Rect(rect, "Content");
        var pager = rect.SceneObject.AddComponent<SnapPager>();
        pager.Content = content;
        return pager;
    }

    /// <summary>Adds an empty page to a pager and returns it.</summary>
    public static RectTransform AddPage(SnapPager pager, string name)
    {
        // The pager must already have its Content, as those built by Pager do. Pages are
        // rearranged after each addition so the new one gets its place.
        var page = Rect(pager.Content!, name);
        pager.ArrangePages();
        return page;
    }

    /// <summary>A one-line text box with a placeholder.</summary>
    public static InputField InputField(Component parent, string name, string placeholder, Vector2 size, Theme? theme = null)
    {
        theme ??= Theme.Default;
        var rect = Rect(parent, name);
        rect.SizeDelta = size;
        var background = rect.SceneObject.AddComponent<Image>();
        background.Color = theme.SurfaceSunken;
        background.CornerRadius = 14f;
        background.BorderColor = theme.Outline;
        background.BorderWidth = 2f;
        // Capped by the box height, so a 50 unit tall field uses 25 rather than the default body
        // size of 32.
        float fontSize = MathF.Min(theme.BodySize, size.Y * 0.5f);
        var text = Label(rect, "", fontSize, theme.TextPrimary, Alignment.MiddleLeft);
        text.RectTransform.Stretch(20, 0, 20, 0);
        text.Wrap = false;
        // The hint shares the text's size, margins and alignment, so typed text appears exactly
        // where the placeholder stood.
        var hint = Label(rect, placeholder, fontSize, theme.TextMuted, Alignment.MiddleLeft);
        hint.RectTransform.Stretch(20, 0, 20, 0);
        hint.Wrap = false;
        var field = rect.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.TargetGraphic = background;
        return field;
    }
}
