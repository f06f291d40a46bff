using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Engine.Tests.UI;

/// <summary>A headless world with one 1920x1080 canvas shown in a window of the chosen size.</summary>
internal sealed class UIFixture : IDisposable
{
    public UIFixture(int width = 1920, int height = 1080)
    {
        Test = TestWorld.Create(1f / 60f);
        Test.Input.ScreenSize = new Vector2(width, height);
        Canvas = UIFactory.Canvas(Test.World, "Canvas");
    }

    public TestWorld Test { get; }

    public Canvas Canvas { get; }

    public UISystem UI => Test.World.UI;

    public Button Button(string name, Vector2 anchor, Vector2 size, Component? parent = null)
    {
        var button = UIFactory.Button(parent ?? Canvas, name, name, size);
        button.RectTransform.Place(anchor, size);
        return button;
    }

    public void Click(Vector2 at)
    {
        Test.Input.MoveTo(at);
        Test.Step();
        Test.Input.Press(at);
        Test.Step();
        Test.Input.Release();
        Test.Step();
    }

    /// <summary>Presses at a point, moves by a total distance over a number of frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 by, int frames)
    {
        Test.Input.Press(from);
        Test.Step();
        for (int i = 1; i <= frames; i++)
        {
            Test.Input.MoveTo(from + by * i / frames);
            Test.Step();
        }

        Test.Input.Release();
        Test.Step();
    }

    public void Dispose() => Test.Dispose();
}
