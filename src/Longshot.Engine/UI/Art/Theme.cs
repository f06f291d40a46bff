/*
 * Holds colours, corner radii and text sizes as init-only values and derives the panel and button
 * styles from them each time a style is read. A theme built with another Accent or PanelRadius
 * therefore gets matching cards and buttons without further setup. The named button styles go
 * through one builder that supplies the shared radius, shadow and state tints, so they differ only
 * in fill, text and border.
 */
using System.Numerics;

namespace Longshot.Engine.UI;

/// <summary>
/// The palette and the panel, button and text sizes that give every screen the same look: dark slate
/// panels with soft shadows, a warm accent, clear status colours and white text.
/// </summary>
public sealed class Theme
{
    /// <summary>
    /// Shared by callers that pass no theme; build a new Theme to vary the look, since the values
    /// cannot be set after construction.
    /// </summary>
    public static Theme Default { get; } = new();

    public Color Backdrop { get; init; } = Color.FromHex("#0B1118D0");
    public Color Surface { get; init; } = Color.FromHex("#1C2531");
    public Color SurfaceRaised { get; init; } = Color.FromHex("#273343");
    public Color SurfaceSunken { get; init; } = Color.FromHex("#121A23");
    public Color Outline { get; init; } = Color.FromHex("#3A4A5E");
    public Color Accent { get; init; } = Color.FromHex("#F59E2B");
    public Color AccentDark { get; init; } = Color.FromHex("#B86A12");
    public Color Gold { get; init; } = Color.FromHex("#FFCB45");
    public Color Success { get; init; } = Color.FromHex("#37B36B");
    public Color Danger { get; init; } = Color.FromHex("#E5484D");
    public Color Info { get; init; } = Color.FromHex("#3E8EDE");
    public Color Cyan { get; init; } = Color.FromHex("#39C6F0");
    public Color TextPrimary { get; init; } = Color.FromHex("#F3F6F9");
    public Color TextMuted { get; init; } = Color.FromHex("#98A6B6");
    public Color TextDark { get; init; } = Color.FromHex("#1A1F26");
    public Color Shadow { get; init; } = Color.FromHex("#00000066");

    public float PanelRadius { get; init; } = 28f;
    public float ButtonRadius { get; init; } = 20f;

    public float TitleSize { get; init; } = 64f;
    public float HeadingSize { get; init; } = 44f;
    public float BodySize { get; init; } = 32f;
    public float SmallSize { get; init; } = 24f;

    public PanelStyle Panel => new(Surface, PanelRadius, Outline, 2f, Shadow, new Vector2(0, 10));

    /// <summary>
    /// Corners follow PanelRadius, so the default 28 gives 16.8. Only the shadow's alpha is
    /// replaced; its colour still comes from the theme.
    /// </summary>
    public PanelStyle Card => new(SurfaceRaised, PanelRadius * 0.6f, Color.Clear, 0f, Shadow with { A = 0.25f }, new Vector2(0, 5));

    public PanelStyle Well => new(SurfaceSunken, PanelRadius * 0.5f, Color.Clear, 0f, Color.Clear, Vector2.Zero);

    public ButtonStyle PrimaryButton => Button(Accent, TextDark);

    /// <summary>
    /// Passing a border colour is what switches on the 2 unit border; the other button styles leave
    /// it null and get width 0.
    /// </summary>
    public ButtonStyle SecondaryButton => Button(SurfaceRaised, TextPrimary, Outline);

    public ButtonStyle SuccessButton => Button(Success, TextPrimary);

    public ButtonStyle DangerButton => Button(Danger, TextPrimary);

    public ButtonStyle InfoButton => Button(Info, TextPrimary);

    /// <summary>A button style of any fill colour.</summary>
    public ButtonStyle Button(Color fill, Color text, Color? border = null) => new(
        new PanelStyle(fill, ButtonRadius, border ?? Color.Clear, border is null ? 0f : 2f, Shadow, new Vector2(0, 6)),
        text,
        new ColorBlock(Color.White, new Color(1.08f, 1.08f, 1.08f), new Color(0.78f, 0.78f, 0.78f), new Color(0.55f, 0.55f, 0.55f, 0.6f)));
}
