using System.Globalization;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Localization;

/// <summary>
/// Shows the game's texts in the chosen language. Every frame, after the screens have set their texts,
/// each label on screen is looked up in the translation table and its text replaced when the table has
/// it in that language, so a text set in code shows translated on the same frame. English texts are
/// the table's keys; a few texts the game writes in Chinese have English rows too, so both languages
/// read whole. A text the table lacks, or one the window's fonts cannot draw, stays as written.
/// </summary>
public sealed class LanguageMgr : Component
{
    /// <summary>The preference key of the player's choice: "en" or "zh".</summary>
    public const string PreferenceKey = "Language";

    private const int MissCacheLimit = 4096;

    private static readonly WorldLocal<LanguageMgr> s_instance = new();

    private readonly List<Label> _labels = [];
    private readonly HashSet<string> _misses = new(StringComparer.Ordinal);
    private GameLanguage _missesFor;
    private bool _warnedNoFont;

    public static LanguageMgr? Instance => s_instance.Value;

    public float CheckDis { get; set; } = 0.1f;

    public float mRunTime { get; set; }

    public float mTime { get; set; } = 0.02f;

    /// <summary>The language the player chose.</summary>
    public GameLanguage Current { get; private set; }

    /// <summary>The language texts show in: the choice, or English when no font can draw the choice.</summary>
    public GameLanguage Shown { get; private set; }

    /// <summary>Raised after the player picks another language.</summary>
    public event Action<GameLanguage>? LanguageChanged;

    /// <summary>Picks the language and remembers it; the labels follow within the frame.</summary>
    public void SetLanguage(GameLanguage language)
    {
        if (language == Current)
            return;
        Current = language;
        World.Preferences.SetString(PreferenceKey, Code(language));
        LanguageChanged?.Invoke(language);
    }

    public void Toggle() => SetLanguage(Current == GameLanguage.English ? GameLanguage.Chinese : GameLanguage.English);

    /// <summary>The language stored in the preferences, or the system's when the player has not chosen.</summary>
    public static GameLanguage Stored(IPreferenceStore preferences, CultureInfo? culture = null)
    {
        string code = preferences.GetString(PreferenceKey, "");
        if (code.Length == 0)
            code = (culture ?? CultureInfo.CurrentUICulture).TwoLetterISOLanguageName;
        return code == "zh" ? GameLanguage.Chinese : GameLanguage.English;
    }

    public static string Code(GameLanguage language) => language == GameLanguage.Chinese ? "zh" : "en";

    /// <summary>The world's manager, made on first call; it lives across scene loads.</summary>
    public static LanguageMgr Ensure(World world) =>
        world.FindObjectOfType<LanguageMgr>() ?? world.Spawn("LanguageMgr").AddComponent<LanguageMgr>();

    protected override void Awake()
    {
        s_instance.Value = this;
        SceneObject.DontDestroyOnLoad();
        Current = Stored(World.Preferences);
    }

    protected override void Start() => DataSheetExtension.Init();

    protected override void LateUpdate()
    {
        mRunTime = 0f;
        CollectLabels();
        Translate(_labels);
    }

    // Labels live under the root canvases; walking only those keeps the scenery out of the per-frame
    // scan, and walking by index keeps the scan from making garbage every frame.
    private void CollectLabels()
    {
        _labels.Clear();
        foreach (var scene in World.Scenes.LoadedScenes)
        {
            var roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                if (roots[i].ActiveSelf && roots[i].GetComponent<Canvas>() is not null)
                    CollectUnder(roots[i].Transform);
            }
        }
    }

    private void CollectUnder(Transform transform)
    {
        var components = transform.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Label { Enabled: true, IsDestroyed: false } label)
                _labels.Add(label);
        }

        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
                CollectUnder(children[i]);
        }
    }

    /// <summary>Puts every label of <paramref name="labels"/> into the shown language.</summary>
    public void Translate(IEnumerable<Label> labels)
    {
        var tables = DataSheetExtension.EffDataMgr;
        var measurer = World.UI.TextMeasurer;
        Shown = _warnedNoFont ? GameLanguage.English : Current;
        foreach (var label in labels)
        {
            string text = label.Text;
            if (text.Length == 0 || IsKnownMiss(text))
                continue;
            string? translated = tables.Translate(text, Shown);
            if (translated is not null && Shown == GameLanguage.Chinese && !measurer.CanDraw(translated))
            {
                FallBackToEnglish();
                translated = tables.Translate(text, GameLanguage.English);
            }

            if (translated is null)
                Remember(text);
            else if (translated != text)
                label.Text = translated;
        }
    }

    // Once no font can draw Chinese, every label reads in English for the rest of the run.
    private void FallBackToEnglish()
    {
        Shown = GameLanguage.English;
        if (_warnedNoFont)
            return;
        _warnedNoFont = true;
        this.LogWarning("No font here draws Chinese; the texts stay in English.");
    }

    private bool IsKnownMiss(string text)
    {
        if (_missesFor != Shown)
        {
            _misses.Clear();
            _missesFor = Shown;
        }

        return _misses.Contains(text);
    }

    private void Remember(string text)
    {
        if (_misses.Count >= MissCacheLimit)
            _misses.Clear();
        _misses.Add(text);
    }
}
