using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Tests.UI;

/// <summary>A player's hands on a headless world: clicks land where the widget is drawn, keys are tapped.</summary>
internal static class Hands
{
    /// <summary>Clicks the middle of <paramref name="widget"/>'s rectangle; an instant click goes down and up within one frame.</summary>
    public static void Click(TestWorld test, Component widget, bool instant = false)
    {
        var rect = widget.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var middle = new System.Numerics.Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        test.Input.Press(middle);
        if (!instant)
            test.StepFrames(6);
        test.Input.Release();
        test.Step();
    }

    /// <summary>Rests the pointer on <paramref name="point"/> and turns the wheel; positive turns it away (up).</summary>
    public static void Wheel(TestWorld test, System.Numerics.Vector2 point, float steps)
    {
        test.Input.MoveTo(point);
        test.Step();
        test.Input.AddScroll(steps);
        test.Step();
    }

    /// <summary>The middle of a widget's rectangle on the screen.</summary>
    public static System.Numerics.Vector2 Middle(Component widget) => widget.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    public static void Tap(TestWorld test, Key key)
    {
        test.Input.TapKey(key);
        test.Step();
    }
}
