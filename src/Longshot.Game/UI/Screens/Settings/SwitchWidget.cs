/*
 * Assembles a toggle from a track, two coloured fills, two empty end markers and a knob, then
 * hands those pieces to a ModernToggleElement that sits on the track itself. The knob starts at
 * the closed end, and the caller sets the real state through the returned element.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Framework.Elements;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>An on/off switch: a rounded track, green when on, with a white knob that slides between its ends.</summary>
public static class SwitchWidget
{
    public static readonly Vector2 Size = new(150f, 72f);

    public static ModernToggleElement Build(Component parent, string name)
    {
        var theme = Theme.Default;
        var track = UIFactory.Image(parent, name, theme.SurfaceSunken, Size.Y / 2f);
        track.BorderColor = theme.Outline;
        track.BorderWidth = 2f;
        var toggle = track.SceneObject.AddComponent<ModernToggleElement>();

        var off = Fill(track, "OffFill", theme.SurfaceSunken);
        var on = Fill(track, "OnFill", theme.Success);
        // Half of what a circle as tall as the track leaves free: (150 - 72) / 2 = 39. The 58 wide
        // knob then stops 75 - 39 - 29 = 7 short of the end, the same gap as above and below it.
        float travel = (Size.X - Size.Y) / 2f;
        var closed = UIFactory.Rect(track, "Closed");
        closed.PlaceCentre(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-travel, 0f));
        var opened = UIFactory.Rect(track, "Opened");
        opened.PlaceCentre(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(travel, 0f));

        float knobSize = Size.Y - 14f;
        var knob = UIFactory.Image(track, "Knob", theme.TextPrimary, knobSize / 2f);
        knob.RaycastTarget = false;
        knob.ShadowColor = theme.Shadow;
        knob.ShadowOffset = new Vector2(0f, 3f);
        knob.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(knobSize, knobSize), new Vector2(-travel, 0f));

        toggle.knob = knob.Transform;
        toggle.closed = closed.Transform;
        toggle.opened = opened.Transform;
        toggle.offKnob = off.SceneObject;
        toggle.onKnob = on.SceneObject;
        return toggle;
    }

    private static Image Fill(Image track, string name, Color color)
    {
        var fill = UIFactory.Image(track, name, color, Size.Y / 2f);
        // Fills take no pointer hits, so a press is left to the track, where the toggle component
        // lives.
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(3f, 3f, 3f, 3f);
        return fill;
    }
}
