namespace Longshot.Game.Economy.Skins;

/// <summary>
/// How a skin is painted: its key (the texture's name, unique in the catalogue), a pattern
/// ("solid", "camo", "digital", "tiger", "splinter", "carbon", "metal"), two to four colours as
/// "#RRGGBB" texts and a seed that varies the pattern.
/// </summary>
public sealed record SkinStyle
{
    public string key { get; init; } = "";

    public string pattern { get; init; } = "solid";

    public string[] colors { get; init; } = [];

    public int seed { get; init; }
}
