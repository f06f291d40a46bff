using System.Globalization;
using Longshot.Engine;
using Longshot.Game.Localization;

namespace Longshot.Game.UI.Screens.Popups;

/// <summary>
/// The texts we translate, as authored in "tables/strings": for each key, its text in each language
/// by two-letter code. A key missing in a language falls back to English.
/// </summary>
public sealed class StringTable
{
    public const string AssetPath = "tables/strings";
    public const string FallbackLanguage = "en";

    private static readonly WorldLocal<StringTable> s_loaded = new();
    private static readonly WorldLocal<string> s_language = new();

    public Dictionary<string, Dictionary<string, string>> entries { get; set; } = [];

    /// <summary>A language that overrides the player's choice, for tests and previews; null follows the player.</summary>
    public static string? Language
    {
        get => s_language.Value;
        set => s_language.Value = value;
    }

    /// <summary>The language chosen here, else the language manager's, else the one stored or the system's.</summary>
    public static string CurrentLanguage =>
        Language ?? (LanguageMgr.Instance is { } languages
            ? LanguageMgr.Code(languages.Current)
            : World.Current is { } world ? LanguageMgr.Code(LanguageMgr.Stored(world.Preferences)) : CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);

    /// <summary>The table of the current world, read once.</summary>
    public static StringTable For(World world)
    {
        if (s_loaded.Value is { } table)
            return table;
        table = world.Assets.LoadJson<StringTable>(AssetPath) ?? new StringTable();
        if (table.entries.Count == 0)
            world.Log.Warning($"[StringTable]: no texts in '{AssetPath}'; keys show as they are.");
        s_loaded.Value = table;
        return table;
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, else in English, else the key itself (logged).</summary>
    public string Get(string key, string language, Log? log = null)
    {
        if (entries.TryGetValue(key, out var texts))
        {
            if (texts.TryGetValue(language, out string? text) || texts.TryGetValue(FallbackLanguage, out text))
                return text;
        }

        log?.Warning($"[StringTable]: no text for '{key}' in '{language}'.");
        return key;
    }
}
