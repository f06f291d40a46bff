using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Widgets;

/// <summary>
/// The attention pulse of a button that wants pressing: its fill breathes from a darker shade to its
/// own colour while it swells a little, back and forth for ever, on real time.
/// </summary>
public static class ButtonPulse
{
    /// <summary>Stops a running pulse and starts it again from the dark shade.</summary>
    public static void Restart(TweenSystem tweens, Button button, Color colour, float scale)
    {
        Stop(tweens, button, colour);
        var transform = button.Transform;
        if (button.TargetGraphic is { } graphic)
        {
            graphic.Color = new Color(colour.R * 0.75f, colour.G * 0.75f, colour.B * 0.75f, colour.A);
            tweens.Color(graphic, () => graphic.Color, c => graphic.Color = c, colour, 0.5f)
                .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);
        }

        tweens.Scale(transform, scale, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);
    }

    /// <summary>Stops the pulse, leaving the button in its own colour and size.</summary>
    public static void Stop(TweenSystem tweens, Button button, Color colour)
    {
        tweens.Kill(button.Transform);
        button.Transform.LocalScale = Vector3.One;
        if (button.TargetGraphic is not { } graphic)
            return;
        tweens.Kill(graphic);
        graphic.Color = colour;
    }
}
