using System.Numerics;
using BenchmarkDotNet.Attributes;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI;

namespace Longshot.Bench;

/// <summary>
/// A busy shop-like screen: a scroll list of 60 rows (panel, icon, two labels, a button each) and a
/// pager of 8 pages. Measures one frame of layout and pointer hit-testing, and building the draw list.
/// </summary>
[MemoryDiagnoser]
public class UIBenchmarks
{
    private TestWorld _world = null!; // made in Setup

    [GlobalSetup]
    public void Setup()
    {
        _world = TestWorld.Create(frameTime: 1f / 60);
        _world.Input.ScreenSize = new Vector2(1280, 720);
        var canvas = UIFactory.Canvas(_world.World, "Canvas");
        var scroll = UIFactory.ScrollView(canvas, "List");
        scroll.RectTransform.Place(new Vector2(0, 0), new Vector2(800, 1000), new Vector2(40, 40));
        for (int i = 0; i < 60; i++)
        {
            var row = UIFactory.Panel(scroll.Content!, "Row " + i);
            row.RectTransform.SizeDelta = new Vector2(0, 90);
            UIFactory.Icon(row, GameIcons.Coin, 60).RectTransform.Place(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(10, 0));
            UIFactory.Label(row, "Row number " + i, 32).RectTransform.Stretch(90, 0, 300, 0);
            UIFactory.Label(row, (i * 100).ToString(), 28).RectTransform.Stretch(500, 0, 180, 0);
            UIFactory.Button(row, "Buy", "Buy", new Vector2(150, 70)).RectTransform.Place(new Vector2(1, 0.5f), new Vector2(150, 70), new Vector2(-10, 0));
        }

        var pager = UIFactory.Pager(canvas, "Pager");
        pager.RectTransform.Place(new Vector2(1, 0), new Vector2(700, 500), new Vector2(-40, 40));
        for (int i = 0; i < 8; i++)
            UIFactory.Label(UIFactory.AddPage(pager, "Page " + i), "Page " + i, 48).RectTransform.Stretch();
        _world.Input.MoveTo(new Vector2(400, 300));
        _world.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void Frame() => _world.Step();

    [Benchmark]
    public int BuildDrawList() => _world.World.UI.BuildDrawList().Count;
}
