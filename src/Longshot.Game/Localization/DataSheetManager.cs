using System.Text.Json;
using Longshot.Engine;

namespace Longshot.Game.Localization;

/// <summary>
/// The spreadsheet tables, read once: the translation table of "tables/language", looked up by the
/// English text (Chinese to show) or by the Chinese text (back to English). Rows with holes are kept
/// aside and matched in table order.
/// </summary>
public sealed class DataSheetManager
{
    public const string LanguageAssetPath = "tables/language";

    private const string Tag = "[DataSheet]: ";

    private readonly Dictionary<string, Language> _byEnglish = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Language> _byChinese = new(StringComparer.Ordinal);
    private readonly List<(TextPattern English, TextPattern Chinese)> _patterns = [];

    public GameConfig_Language_Sheet Language { get; } = new();

    public static DataSheetManager Load(World world)
    {
        var manager = new DataSheetManager();
        var file = world.Assets.LoadJson<LanguageFile>(LanguageAssetPath);
        if (file is null)
        {
            world.Log.Error(Tag + "no translation table at '" + LanguageAssetPath + "'; every text shows as written.");
            return manager;
        }

        foreach (var row in file.rows)
            manager.Language.AddData(row);
        manager.Language.OnAfterSerialized();
        manager.Index(world.Log);
        return manager;
    }

    /// <summary>Builds the lookups from rows given in code (tests, tools).</summary>
    public static DataSheetManager FromRows(IEnumerable<Language> rows, Log log)
    {
        var manager = new DataSheetManager();
        foreach (var row in rows)
            manager.Language.AddData(row);
        manager.Index(log);
        return manager;
    }

    /// <summary>The row keyed by an English text, or null.</summary>
    public Language? Find(string english) => _byEnglish.GetValueOrDefault(english);

    /// <summary>
    /// <paramref name="text"/> in <paramref name="language"/>, or null when the table has nothing for it
    /// (or only an empty entry), in which case the text stays as it is.
    /// </summary>
    public string? Translate(string text, GameLanguage language)
    {
        if (text.Length == 0)
            return null;
        bool toChinese = language == GameLanguage.Chinese;
        var exact = toChinese ? _byEnglish : _byChinese;
        if (exact.TryGetValue(text, out var row))
            return NonEmpty(toChinese ? row.Chinese : row.English);
        foreach (var (english, chinese) in _patterns)
        {
            var from = toChinese ? english : chinese;
            if (from.Match(text) is { } filled)
                return NonEmpty((toChinese ? chinese : english).Fill(filled));
        }

        return null;
    }

    private static string? NonEmpty(string text) => text.Length == 0 ? null : text;

    private void Index(Log log)
    {
        for (int i = 0; i < Language.GetDataCount(); i++)
        {
            if (Language.GetData(i) is not { } row || row.English.Length == 0)
            {
                log.Warning(Tag + "translation row " + i + " has no English key; it is left out.");
                continue;
            }

            var english = TextPattern.Parse(row.English);
            if (english is not null)
            {
                if (TextPattern.Parse(row.Chinese) is { } chinese && chinese.HoleCount == english.HoleCount)
                    _patterns.Add((english, chinese));
                else if (row.Chinese.Length > 0)
                    log.Warning(Tag + "the row \"" + row.English + "\" has other holes in Chinese; it is left out.");
                continue;
            }

            if (!_byEnglish.TryAdd(row.English, row))
                log.Warning(Tag + "the row \"" + row.English + "\" comes twice; the first one counts.");
            if (row.Chinese.Length > 0)
                _byChinese.TryAdd(row.Chinese, row);
        }
    }

    private sealed class LanguageFile
    {
        public List<Language> rows { get; set; } = [];
    }
}
