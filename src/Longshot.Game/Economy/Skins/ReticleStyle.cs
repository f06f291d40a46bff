namespace Longshot.Game.Economy.Skins;

/// <summary>
/// A rifle's scope picture: its <see cref="kind"/> ("mil-dot", "duplex", "german-post", "chevron",
/// "circle-dot", "range-finder") and, for an illuminated centre, the colour as "#RRGGBB".
/// </summary>
public sealed record ReticleStyle
{
    public string kind { get; init; } = "mil-dot";

    public string? illumination { get; init; }

    /// <summary>Names the picture: the kind and its glow.</summary>
    public string Key => illumination is null ? kind : kind + " " + illumination;
}
