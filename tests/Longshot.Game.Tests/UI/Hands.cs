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

    public static void Tap(TestWorld test, Key key)
    {
        test.Input.TapKey(key);
        test.Step();
    }
}
