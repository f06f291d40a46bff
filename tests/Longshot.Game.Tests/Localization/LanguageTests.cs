/*
 * Tests how texts on labels are turned into the chosen language, by exact rows and by patterns
 * with placeholders. NewWorld installs the small table s_rows and then adds a LanguageMgr, which
 * rewrites label texts as the world is stepped. A test therefore sets up its labels, calls Choose,
 * steps, and reads label.Text. The preference store outlives the world, which lets one test
 * replace the world and find the choice again.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Localization;
using Longshot.Game.LuckyWheel;

namespace Longshot.Game.Tests.Localization;

public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// Held by the test class and handed to each world it makes, so a second world reads what the
    /// first one saved.
    /// </summary>
    private readonly MemoryPreferenceStore _preferences = new();
    private TestWorld _test;

    public LanguageTests() => _test = NewWorld();

    public void Dispose() => _test.Dispose();

    private static Language Row(string english, string chinese) => new() { _English = english, _Chinese = chinese };

    /// <summary>
    /// The rows cover an exact text, an empty translation, and patterns with one and with three
    /// placeholders.
    /// </summary>
    private static readonly Language[] s_rows =
    [
        Row("CONTINUE", "继续"),
        Row("SHOP", ""),
        Row("LEVEL {0}", "第{0}关"),
        Row("Longest kill : {0}", "最长击杀距离 : {0}"),
        Row("Free spin in {0}:{1}:{2}", "还有{0}:{1}:{2}可免费抽奖"),
    ];

    /// <summary>
    /// SHOP has a row but an empty Chinese cell and RETRY has no row, so both stay as they are.
    /// "LEVEL 12" fits "LEVEL {0}" with 12 carried over, while "LEVEL" alone lacks the part the
    /// placeholder needs.
    /// </summary>
    [Theory]
    [InlineData("CONTINUE", "继续")]
    [InlineData("SHOP", "SHOP")]
    [InlineData("RETRY", "RETRY")]
    [InlineData("LEVEL 12", "第12关")]
    [InlineData("LEVEL", "LEVEL")]
    [InlineData("继续", "继续")]
    public void ChineseShowsTheTablesTextAndLeavesWhatItLacks(string shown, string expected)
    {
        var label = Label(shown);
        Choose(GameLanguage.Chinese);

        _test.Step();

        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// Matching also runs from the Chinese side: the second case takes 05, 30 and 00 out of the
    /// Chinese pattern and puts them into the English one.
    /// </summary>
    [Theory]
    [InlineData("最长击杀距离 : 41.20m", "Longest kill : 41.20m")]
    [InlineData("还有05:30:00可免费抽奖", "Free spin in 05:30:00")]
    [InlineData("继续", "CONTINUE")]
    [InlineData("CONTINUE", "CONTINUE")]
    public void EnglishReadsTheTextsTheGameWritesInChineseToo(string shown, string expected)
    {
        var label = Label(shown);
        Choose(GameLanguage.English);

        _test.Step();

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void ATextSetInCodeShowsTranslatedOnTheSameFrameAndSwitchingBackRestoresIt()
    {
        var label = Label("");
        var setter = _test.Spawn("Setter").AddComponent<TextSetter>();
        setter.Target = label;
        // The setter writes this again in each Update, so the translation has to come later in the
        // same frame or the label would show English.
        setter.Text = "LEVEL 3";
        Choose(GameLanguage.Chinese);

        _test.Step();
        Assert.Equal("第3关", label.Text);

        // Silences the setter, so the English text can only come back through the language manager
        // and not from a fresh write.
        setter.Text = null;
        Choose(GameLanguage.English);
        _test.Step();
        Assert.Equal("LEVEL 3", label.Text);
    }

    [Fact]
    public void TheChoiceSurvivesARestart()
    {
        Choose(GameLanguage.Chinese);
        _test.Step();
        // The first world is closed before the second is made; Dispose then closes whichever world
        // the field holds last.
        _test.Dispose();

        _test = NewWorld();
        var label = Label("CONTINUE");
        _test.Step();

        Assert.Equal(GameLanguage.Chinese, LanguageMgr.Instance!.Current);
        Assert.Equal("继续", label.Text);
    }

    [Fact]
    public void WithoutAFontForChineseTheTextsStayInEnglishWithOneLogLine()
    {
        // This measurer refuses Chinese characters, which is how the manager learns that the font
        // cannot draw them.
        _test.World.UI.TextMeasurer = new LatinOnlyMeasurer();
        var english = Label("CONTINUE");
        var written = Label("最长击杀距离 : 9.00m");
        Choose(GameLanguage.Chinese);

        _test.StepFrames(3);

        Assert.Equal("CONTINUE", english.Text);
        Assert.Equal("Longest kill : 9.00m", written.Text);
        // Shown is the language really on screen and falls back to English here. The single log
        // line after three frames shows that the warning is not repeated each frame.
        Assert.Equal(GameLanguage.English, LanguageMgr.Instance!.Shown);
        Assert.Single(_test.LogLines, l => l.Text.Contains("draws Chinese"));
    }

    [Fact]
    public void TheSheetKeepsItsRowsInOrderAndRefusesAnIndexOutside()
    {
        var sheet = new GameConfig_Language_Sheet();
        sheet.AddData(Row("A", "甲"));
        // An object of another type still takes up index 1 and is counted, but reads back as null.
        sheet.AddData("not a row");

        Assert.Equal(2, sheet.GetDataCount());
        Assert.Equal("甲", sheet.GetData(0)!.Chinese);
        Assert.Null(sheet.GetData(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => sheet.GetData(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => sheet.GetData(-1));
    }

    [Fact]
    public void TheAuthoredTableLoadsCleanlyAndCoversTheWheel()
    {
        // Loads the game's own table in place of the short one in s_rows.
        var tables = DataSheetManager.Load(_test.World);

        Assert.DoesNotContain(_test.LogLines, l => l.Level >= LogLevel.Warning);
        Assert.True(tables.Language.GetDataCount() > 50);
        Assert.Equal("幸运转盘", tables.Translate("LUCKY WHEEL", GameLanguage.Chinese));
        // 5 * 3600 + 30 * 60 is 19,800 seconds, which the countdown writes as 05:30:00.
        Assert.Equal("Free spin in 05:30:00", tables.Translate(FreeSpinPeriods.Countdown(5 * 3600 + 30 * 60), GameLanguage.English));
    }

    private TestWorld NewWorld()
    {
        var test = TestWorld.Create(1f / 30f, new WorldOptions { Preferences = _preferences });
        // The table is put in place before the manager is added, so that the manager finds it from
        // the start.
        DataSheetExtension.Use(DataSheetManager.FromRows(s_rows, test.World.Log));
        test.Spawn("LanguageMgr").AddComponent<LanguageMgr>();
        return test;
    }

    private void Choose(GameLanguage language) => LanguageMgr.Instance!.SetLanguage(language);

    private Label Label(string text)
    {
        var canvas = UIFactory.Canvas(_test.World, "Canvas");
        var label = UIFactory.Label(canvas, text, 30f);
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(600f, 60f));
        return label;
    }

    private sealed class TextSetter : Component
    {
        public Label? Target { get; set; }

        public string? Text { get; set; }

        protected override void Update()
        {
            // A null text leaves the label alone, which is how a test stops the writing without
            // removing the component.
            if (Target is not null && Text is not null)
                Target.Text = Text;
        }
    }

    private sealed class LatinOnlyMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize, bool bold) => new(text.Length * fontSize * 0.5f, fontSize);

        public float LineHeight(float fontSize) => fontSize * 1.2f;

        /// <summary>
        /// U+2E80 is where the CJK blocks begin, so the Chinese in these tests lies above it and
        /// plain Latin text below.
        /// </summary>
        public bool CanDraw(string text) => !text.Any(static c => c >= '\u2E80');
    }
}
