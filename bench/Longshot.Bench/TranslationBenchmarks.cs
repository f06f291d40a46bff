using System.Globalization;
using BenchmarkDotNet.Attributes;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Localization;

namespace Longshot.Bench;

/// <summary>
/// The language manager's pass over a screenful of labels in Chinese: 400 labels on 8 canvases under
/// a scene of 2000 plain objects, against a table of 120 rows and 8 patterns. Settled: every text
/// already shows translated (the usual frame). Rewritten: the screens set every text afresh each
/// frame, half of them numbers that only a pattern or nothing matches. The baseline is the frame
/// without the manager.
/// </summary>
[MemoryDiagnoser]
public class TranslationBenchmarks
{
    private readonly List<Label> _labels = [];
    private readonly List<string> _english = [];
    private TestWorld _world = null!; // made in Setup
    private LanguageMgr _languages = null!; // made in Setup

    [GlobalSetup]
    public void Setup()
    {
        _world = TestWorld.Create(frameTime: 1f / 60);
        var rows = new List<Language>();
        for (int i = 0; i < 120; i++)
            rows.Add(new Language { _English = "TEXT " + i, _Chinese = "文本" + i });
        for (int i = 0; i < 8; i++)
            rows.Add(new Language { _English = "LEVEL" + i + " {0}", _Chinese = "第{0}关" + i });
        DataSheetExtension.Use(DataSheetManager.FromRows(rows, _world.World.Log));
        for (int i = 0; i < 2000; i++)
            _world.Spawn("prop" + i);
        for (int c = 0; c < 8; c++)
        {
            var canvas = UIFactory.Canvas(_world.World, "Canvas" + c);
            for (int i = 0; i < 50; i++)
            {
                int n = c * 50 + i;
                string text = n % 2 == 0 ? "TEXT " + (n % 120) : (n % 4 == 1 ? "LEVEL3 " : "x") + n.ToString(CultureInfo.InvariantCulture);
                _english.Add(text);
                _labels.Add(UIFactory.Label(canvas, text, 30f));
            }
        }

        _languages = _world.Spawn("LanguageMgr").AddComponent<LanguageMgr>();
        _languages.SetLanguage(GameLanguage.Chinese);
        _world.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    /// <summary>The same frame with the manager switched off, for the share the pass takes.</summary>
    [Benchmark(Baseline = true)]
    public void WithoutManager()
    {
        _languages.Enabled = false;
        _world.Step();
        _languages.Enabled = true;
    }

    [Benchmark]
    public void Settled() => _world.Step();

    [Benchmark]
    public void Rewritten()
    {
        for (int i = 0; i < _labels.Count; i++)
            _labels[i].Text = _english[i];
        _world.Step();
    }
}
