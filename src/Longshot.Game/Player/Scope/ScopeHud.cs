using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Player.Scope;

/// <summary>
/// What the scope shows around its reticle: the wind (an arrow and its strength), the range to what the
/// crosshair lies on, the zoom, the enemies left in the position and the breath meter. It also keeps the
/// lens round: a square as tall as the screen, whatever its shape, with black bars beside it.
/// </summary>
public sealed class ScopeHud : Component
{
    /// <summary>Metres the range finder reaches; beyond it reads "---".</summary>
    public const float RangeFinderReach = 1500f;

    public RectTransform? Lens;
    public RectTransform? LeftBar;
    public RectTransform? RightBar;
    public Label? Wind;
    public RectTransform? WindArrow;
    public Label? Range;
    public Label? Zoom;
    public Label? Enemies;
    public Image? BreathMeter;

    /// <summary>
    /// The text of the range finder for a measured length, e.g. "245 m". Like the markers and the kill
    /// distances, it reads twice the measured length, so the numbers the player sees agree.
    /// </summary>
    public static string RangeText(float? metres) =>
        metres is { } m && m <= RangeFinderReach ? MathF.Round(2f * m).ToString(CultureInfo.InvariantCulture) + " m" : "--- m";

    /// <summary>The text of the zoom, e.g. "6×".</summary>
    public static string ZoomText(float magnification) =>
        MathF.Round(magnification).ToString(CultureInfo.InvariantCulture) + "×";

    /// <summary>The wind's arrow angle on screen (radians, 0 pointing right, positive turning towards "away") and strength.</summary>
    public static (float Angle, float Strength) WindOnScreen(Vector3 wind, Transform camera)
    {
        var across = Vector3.Dot(wind, camera.Right);
        var away = Vector3.Dot(wind, camera.Forward);
        return (MathF.Atan2(away, across), MathF.Sqrt(across * across + away * away));
    }

    /// <summary>Where the scope pictures go wholly black, in lens radii (their rim fades out from 0.96 to 1.01), with a little to spare.</summary>
    public const float LensEdge = 1.03f;

    protected override void LateUpdate()
    {
        KeepLensRound();
        ShowOnlyTheLens();
    }

    // The readings are written in Update so the language manager, which reads labels late in the
    // frame, shows them translated on the same frame.
    protected override void Update()
    {
        if (Gun.gun is not { NormalCamera: { } camera } rifle)
            return;
        var sight = camera.Transform;

        if (Zoom is not null)
            Zoom.Text = ZoomText(rifle.Magnification);
        if (Enemies is not null)
            Enemies.Text = "ENEMIES " + PlayerLevel.LivingEnemies.ToString(CultureInfo.InvariantCulture);
        if (Range is not null)
            Range.Text = "RANGE " + RangeText(World.Physics.Raycast(sight.Position, sight.Forward, out var hit, RangeFinderReach) ? hit.Distance : null);
        ShowWind(AsSniperKit.Environment?.WindSpeed ?? Vector3.Zero, sight);
        if (BreathMeter is not null && rifle.FPSmotor is { } aim)
        {
            BreathMeter.FillAmount = aim.Breath.Breath;
            BreathMeter.Color = aim.Breath.IsShaking ? new Color(0.95f, 0.35f, 0.25f, 0.9f) : new Color(0.75f, 0.9f, 1f, 0.85f);
        }
    }

    private void ShowWind(Vector3 wind, Transform sight)
    {
        var (angle, strength) = WindOnScreen(wind, sight);
        bool calm = strength < 0.05f;
        if (Wind is not null)
            Wind.Text = calm ? "WIND 0" : "WIND " + strength.ToString("0.0", CultureInfo.InvariantCulture);
        if (WindArrow is null)
            return;
        WindArrow.SceneObject.SetActive(!calm);
        // The interface turns anticlockwise for a positive angle about Z with Y down: away is up the screen.
        WindArrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
    }

    // Everything round the lens is black, so the view need not be drawn there: the renderer is told,
    // frame by frame while the scope is up, which disc of the image still shows.
    private void ShowOnlyTheLens()
    {
        if (Gun.gun?.NormalCamera is { } camera && LensCoversTheRest())
            camera.ShowOnlyDisc(new Vector3(0.5f, 0.5f, 0.5f * LensEdge));
    }

    // The picture round the lens and both bars are up and opaque. The lens is as tall as the screen
    // and centred on it (KeepLensRound).
    private bool LensCoversTheRest() =>
        Lens?.SceneObject.GetComponent<RawImage>() is { IsActiveAndEnabled: true, Texture: not null, Color.A: >= 1f }
        && LeftBar is { SceneObject.ActiveInHierarchy: true } && RightBar is { SceneObject.ActiveInHierarchy: true };

    private void KeepLensRound()
    {
        if (Lens?.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is not { } frame)
            return;
        float height = frame.Rect.Height;
        Lens.SizeDelta = new Vector2(height, 0f);
        // One unit of overlap under the lens keeps a seam from showing.
        float inner = height * 0.5f - 1f;
        LeftBar?.SetOffsets(Vector2.Zero, new Vector2(-inner, 0f));
        RightBar?.SetOffsets(new Vector2(inner, 0f), Vector2.Zero);
    }
}
