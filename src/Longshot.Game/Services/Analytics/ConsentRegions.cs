namespace Longshot.Game.Services.Analytics;

/// <summary>
/// Which locales ask the player's agreement before the game notes how they play: those of the European
/// Economic Area, the United Kingdom and Switzerland. The region is read from a locale name as the
/// system writes it ("de-DE", "fr_FR.UTF-8", "pt_PT@euro"); a locale without one asks nothing.
/// </summary>
public static class ConsentRegions
{
    private static readonly HashSet<string> s_regions = new(StringComparer.OrdinalIgnoreCase)
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV",
        "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "IS", "LI", "NO", "GB", "CH",
    };

    public static bool RequiresConsent(string? locale) => Region(locale) is { } region && s_regions.Contains(region);

    /// <summary>The two-letter region of <paramref name="locale"/>, or null when it names none.</summary>
    public static string? Region(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
            return null;
        string name = locale.Split('.', '@')[0];
        string[] parts = name.Split('-', '_');
        // The region is the two-letter part after the language ("zh-Hans-CN" has a script between).
        for (int i = parts.Length - 1; i >= 1; i--)
        {
            if (parts[i].Length == 2 && parts[i].All(char.IsAsciiLetter))
                return parts[i].ToUpperInvariant();
        }

        return null;
    }
}
