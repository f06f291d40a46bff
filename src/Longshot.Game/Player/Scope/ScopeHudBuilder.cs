/*
 * Fills the lens with four text readings and a breath meter, and hangs a hit marker on the
 * crosshair object. Build stores what must change later in the ScopeHud it returns; that component
 * then writes the texts, the arrow's angle and the meter's fill, so mostly place and style are
 * settled here. Screen Y grows downwards: an anchor Y of 0.86 is near the lens's lower edge, and a
 * negative offset moves up.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Player.Scope;

/// <summary>Builds the scope's readings inside its lens, clear of the reticle's centre.</summary>
public static class ScopeHudBuilder
{
    private static readonly Color Ink = new(0.92f, 0.96f, 0.9f);
    private static readonly Color Edge = new(0f, 0f, 0f, 0.8f);

    /// <summary>
    /// Call it once per crosshair, since each call adds another ScopeHud and a new set of children.
    /// The lens needs a parent with a RectTransform, because ScopeHud sizes it from that parent's
    /// height.
    /// </summary>
    public static ScopeHud Build(RectTransform crossHair, RectTransform lens, RectTransform leftBar, RectTransform rightBar)
    {
        var hud = crossHair.SceneObject.AddComponent<ScopeHud>();
        hud.Lens = lens;
        hud.LeftBar = leftBar;
        hud.RightBar = rightBar;
        // Inside the circle: near its lower and upper edges the chord is still wide enough for a word.
        var windBox = Reading(lens, "Wind", new Vector2(0.33f, 0.86f), out hud.Wind);
        hud.WindArrow = Arrow(windBox);
        // Both rows keep their box centres about 0.40 of the lens height from its middle, inside
        // the radius of 0.5.
        Reading(lens, "Range", new Vector2(0.67f, 0.86f), out hud.Range);
        Reading(lens, "Zoom", new Vector2(0.36f, 0.13f), out hud.Zoom);
        Reading(lens, "Enemies", new Vector2(0.64f, 0.13f), out hud.Enemies);

        var meterBack = UIFactory.Image(lens, "BreathMeterBack", new Color(0f, 0f, 0f, 0.55f), cornerRadius: 4f);
        meterBack.RaycastTarget = false;
        meterBack.RectTransform.Place(new Vector2(0.5f, 0.93f), new Vector2(220f, 14f));
        var meter = UIFactory.Image(meterBack, "BreathMeter", Ink, cornerRadius: 4f);
        meter.RaycastTarget = false;
        meter.FillMethod = FillMethod.Horizontal;
        meter.RectTransform.Stretch(2f, 2f, 2f, 2f);
        hud.BreathMeter = meter;
        BuildHitMarker(crossHair);
        return hud;
    }

    // A cross of four short bars around the aim point, clear of its middle, and the damage under it.
    private static void BuildHitMarker(RectTransform crossHair)
    {
        var marker = UIFactory.Rect(crossHair, "HitMarker");
        marker.Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f));
        var cross = UIFactory.Rect(marker, "Cross");
        cross.Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f)])
        {
            var bar = UIFactory.Image(cross, "Bar", Ink, cornerRadius: 2f);
            bar.RaycastTarget = false;
            bar.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(26f, 6f), new Vector2(x * 26f, y * 26f));
            // Each bar lies along its own diagonal: corners with equal signs turn 45 degrees, the
            // others -45. Being 26 long and centred about 37 from the aim point, it leaves some 24
            // units open there.
            bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (x * y > 0 ? 45f : -45f) * MathUtil.Deg2Rad);
        }

        var damageBox = UIFactory.Rect(marker, "Damage");
        damageBox.Place(new Vector2(0.5f, 0.5f), new Vector2(320f, 48f), new Vector2(0f, 80f));
        var damage = UIFactory.Label(damageBox, "", 34f, Ink, bold: true);
        damage.OutlineWidth = 2.5f;
        damage.RectTransform.Stretch();
        var hits = marker.SceneObject.AddComponent<Feedback.HitMarker>();
        hits.Cross = cross;
        hits.Damage = damage;
    }

    /// <summary>
    /// The label starts empty and goes straight into a ScopeHud field, whose Update writes the
    /// text.
    /// </summary>
    private static RectTransform Reading(RectTransform lens, string name, Vector2 anchor, out Label label)
    {
        var box = UIFactory.Rect(lens, name);
        box.Place(anchor, new Vector2(230f, 48f));
        label = UIFactory.Label(box, "", 30f, Ink, bold: true);
        label.OutlineColor = Edge;
        label.OutlineWidth = 2.5f;
        label.RectTransform.Stretch();
        return box;
    }

    // An arrow over the wind's reading, turned to where the wind blows.
    private static RectTransform Arrow(RectTransform windBox)
    {
        var arrow = UIFactory.Rect(windBox, "WindArrow");
        arrow.Place(new Vector2(0.5f, 0f), new Vector2(60f, 60f), new Vector2(0f, -36f));
        Bar(arrow, "Shaft", new Vector2(48f, 6f), Vector2.Zero, 0f);
        // Unrotated, the arrow points right, which is angle 0 in ScopeHud.WindOnScreen. The head
        // bars meet just past the shaft's end at 24: 17 + 11 cos 40° is about 25.4, and -7 + 11
        // sin 40° about 0.
        Bar(arrow, "HeadUp", new Vector2(22f, 6f), new Vector2(17f, -7f), 40f);
        Bar(arrow, "HeadDown", new Vector2(22f, 6f), new Vector2(17f, 7f), -40f);
        return arrow;
    }

    private static void Bar(RectTransform arrow, string name, Vector2 size, Vector2 at, float degrees)
    {
        var bar = UIFactory.Image(arrow, name, Ink, cornerRadius: 2f);
        bar.RaycastTarget = false;
        bar.BorderColor = Edge;
        bar.BorderWidth = 1f;
        bar.RectTransform.Place(new Vector2(0.5f, 0.5f), size, at);
        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);
    }
}
