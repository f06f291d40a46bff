using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Marking;

/// <summary>
/// A marker that follows a target on screen, its lower edge a few pixels above the target point (the top
/// of a head), so it never covers what it marks at any distance or zoom. Off screen it sticks to the edge
/// of its frame (its parent rectangle) with an arrow pointing the way to the target; it shrinks away as the
/// player comes near and fades while the crosshair is on the target. Anchored to the middle of its frame.
/// </summary>
public sealed class TargetIndicatorView : Component
{
    private static readonly WorldLocal<Camera> s_mainCamera = new();

    public Transform? target;

    public Transform? player;

    public Image? indicatorImage;

    /// <summary>The arrow's pivot; the arrow's tip points along its local +X.</summary>
    public Transform? _indicatorDirectionImage;

    public Label? _indicatorText;

    public Color _indicatorImageColor = Color.White;

    public Vector2 _ScreenMin;

    public Vector2 _ScreenMax;

    public Vector2 _RectMin;

    public Vector2 _RectMax;

    public float _distance;

    /// <summary>How far the arrow reaches past the badge's edge; the marker keeps that far inside its frame so the arrow stays on screen.</summary>
    public float _arrowReach;

    public float _distanceLimitScaling = 35f;

    public float _distanceLimitDissappearing = 15f;

    public Vector2 _rawPosition;

    /// <summary>Screen pixels between the target point and the marker's lower edge.</summary>
    public const float GapPixels = 6f;

    /// <summary>Screen pixels from the crosshair within which the marker fades, to keep the aim clear.</summary>
    public const float FadeWithinPixels = 70f;

    /// <summary>The marker's opacity while the crosshair is on its target.</summary>
    public const float FadedAlpha = 0.3f;

    public Vector2 _clampedPosition;

    /// <summary>The camera the player looks through: the scene's main camera while it is on, else the one drawn last.</summary>
    public static Camera? MainCamera
    {
        get
        {
            if (World.Current is not { } world)
                return s_mainCamera.Value;
            // The scope camera is the one tagged main and takes over whenever it is on.
            if (Camera.MainOf(world) is { } main)
                s_mainCamera.Value = main;
            else if (s_mainCamera.Value is not { IsActiveAndEnabled: true })
                s_mainCamera.Value = TopCamera(world);
            return s_mainCamera.Value;
        }
    }

    // Only the scope camera is tagged main; in the third-person view the camera drawn last onto the
    // window is the one the player looks through.
    private static Camera? TopCamera(World world)
    {
        Camera? top = null;
        foreach (var camera in RenderScene.Of(world).Cameras)
        {
            if (camera.TargetTexture is null && camera.SceneObject.Layer != RectTransform.UILayer && (top is null || camera.Depth >= top.Depth))
                top = camera;
        }

        return top;
    }

    /// <summary>The frame the marker keeps inside.</summary>
    public RectTransform? _border => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>Which way the arrow's tip points on the canvas (Y down), as a unit vector.</summary>
    public Vector2 ArrowDirection
    {
        get
        {
            if (_indicatorDirectionImage is null)
                return Vector2.Zero;
            var tip = Vector3.Transform(Vector3.UnitX, _indicatorDirectionImage.LocalRotation);
            return Vector2.Normalize(new Vector2(tip.X, tip.Y));
        }
    }

    /// <summary>Whether the arrow shows (the target is off the frame).</summary>
    public bool ArrowShown => _indicatorDirectionImage?.SceneObject.ActiveSelf ?? false;

    private RectTransform Rect => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Builds a marker under <paramref name="frame"/>: a round badge, an arrow and a distance label.</summary>
    public static TargetIndicatorView Create(RectTransform frame, Transform target, Transform? player, Color color, float size = 44f)
    {
        var badge = UIFactory.Image(frame, "Indicator " + target.SceneObject.Name, color, size / 2f);
        badge.RaycastTarget = false;
        badge.BorderWidth = 3f;
        badge.BorderColor = new Color(0f, 0f, 0f, 0.6f);
        badge.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size));

        var arrowPivot = UIFactory.Rect(badge, "Arrow");
        arrowPivot.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size));
        var arrow = UIFactory.Icon(arrowPivot, Engine.UI.IconShape.ChevronRight, size * 0.6f, color);
        arrow.RaycastTarget = false;
        arrow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size * 0.6f, size * 0.6f), new Vector2(size * 0.8f, 0f));

        // No smaller than the game's smallest readable text, whatever the badge's size.
        var label = UIFactory.Label(badge, "", MathF.Max(size * 0.5f, 18f), Color.White, bold: true);
        label.RectTransform.Stretch();

        var view = badge.SceneObject.AddComponent<TargetIndicatorView>();
        view.target = target;
        view.player = player;
        view.indicatorImage = badge;
        view._indicatorDirectionImage = arrowPivot.Transform;
        view._indicatorText = label;
        view._indicatorImageColor = color;
        view._arrowReach = size * 0.6f;
        // Placed at once: a marker made during a frame's update gets its first late update a frame later,
        // and would be drawn for that frame in the middle of the screen.
        view.Follow();
        return view;
    }

    protected override void Awake()
    {
        Rect.AnchorMin = new Vector2(0.5f, 0.5f);
        Rect.AnchorMax = new Vector2(0.5f, 0.5f);
    }

    protected override void OnEnable() => MeasureFrame();

    /// <summary>Works out the limits the marker keeps within, from its own and its frame's size.</summary>
    public void MeasureFrame()
    {
        var own = Rect.Rect.Size;
        var frame = _border?.Rect.Size ?? own;
        var screen = MainCamera?.PixelSize ?? frame;
        var reach = own / 2f + new Vector2(_arrowReach);
        var reachPixels = reach * Rect.ScaleFactor;
        _ScreenMin = reachPixels;
        _ScreenMax = screen - reachPixels;
        _RectMin = reach - frame / 2f;
        _RectMax = frame / 2f - reach;
    }

    protected override void LateUpdate() => Follow();

    /// <summary>Puts the marker where the target is seen, or on the frame's edge with the arrow towards it.</summary>
    public void Follow()
    {
        if (target is null || target.SceneObject.IsDestroyed || MainCamera is not { } camera)
        {
            SetColors(Color.Clear, Color.Clear);
            return;
        }

        MeasureFrame();
        var projected = camera.WorldToScreenPointProjected(target.Position);
        var seen = new Vector2(projected.X, projected.Y);
        bool inFront = camera.IsInFront(target.Position);
        _rawPosition = inFront ? seen : PushOffScreen(seen, camera.PixelSize);

        var frameRect = _border?.ScreenRect;
        bool outside = frameRect is { } r && !r.Contains(_rawPosition);
        _indicatorDirectionImage?.SceneObject.SetActive(outside);
        if (!outside)
            _rawPosition = ClearOfTheHead(seen, frameRect);
        // Only the scope has a crosshair: over the shoulder the marker always shows in full.
        bool scoped = World.Current is { } world && Camera.MainOf(world) == camera;
        bool aimedAt = scoped && inFront && !outside && Vector2.Distance(seen, camera.PixelSize / 2f) < FadeWithinPixels;
        float alpha = aimedAt ? FadedAlpha : 1f;
        SetColors(_indicatorImageColor with { A = _indicatorImageColor.A * alpha }, Color.White with { A = alpha });

        _clampedPosition = Vector2.Clamp(_rawPosition, _ScreenMin, Vector2.Max(_ScreenMin, _ScreenMax));
        Rect.MoveToScreenPoint(_clampedPosition);
        var anchored = Vector2.Clamp(Rect.AnchoredPosition, _RectMin, Vector2.Max(_RectMin, _RectMax));
        Rect.AnchoredPosition = anchored;

        if (_indicatorDirectionImage is not null && anchored.LengthSquared() > 1e-6f)
        {
            // The marker's offset from the frame's middle is the way to the target: the arrow points along it.
            var way = Vector2.Normalize(anchored);
            float angle = MathF.Atan2(way.Y, way.X);
            _indicatorDirectionImage.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }

        if (player is not null)
            _distance = Vector3.Distance(target.Position, player.Position);
        if (_indicatorText is not null)
            _indicatorText.Text = $"{MathF.Floor(_distance * 2f)}";
        Transform.LocalScale = ScaleFor(_distance, Transform.LocalScale);
    }

    /// <summary>
    /// Where the marker's middle goes for a target point seen inside the frame: above it, or, when the frame's
    /// top leaves no room there (a head near the top of the screen), beside it at its height, so the frame's
    /// clamp never pushes the marker down onto the head.
    /// </summary>
    public Vector2 ClearOfTheHead(Vector2 seen, Rect? frame)
    {
        float lift = LiftPixels();
        var above = seen with { Y = seen.Y - lift };
        if (frame is not { } r || above.Y - (lift - GapPixels) >= r.Y)
            return above;
        return new Vector2(seen.X + 2f * lift, seen.Y);
    }

    /// <summary>How far up the marker's middle sits from the target point: half its drawn height and a gap.</summary>
    public float LiftPixels() => Rect.Rect.Height * 0.5f * Rect.ScaleFactor * Transform.LocalScale.Y + GapPixels;

    /// <summary>The marker's size at a distance: none close by, growing towards full size at the scaling limit.</summary>
    public Vector3 ScaleFor(float distance, Vector3 current)
    {
        if (distance < _distanceLimitDissappearing)
            return Vector3.Zero;
        if (distance < _distanceLimitScaling)
            return new Vector3(distance / _distanceLimitScaling);
        return distance > _distanceLimitScaling ? Vector3.One : current;
    }

    // A target exactly behind the camera projects onto the middle of the screen; carry it out past the
    // edge along the side it is on (straight down when it is dead behind), so it clamps to the border.
    private static Vector2 PushOffScreen(Vector2 point, Vector2 screen)
    {
        var centre = screen / 2f;
        var away = point - centre;
        away = away.LengthSquared() < 1e-4f ? Vector2.UnitY : Vector2.Normalize(away);
        return centre + away * (screen.X + screen.Y);
    }

    private void SetColors(Color image, Color text)
    {
        if (indicatorImage is not null)
            indicatorImage.Color = image;
        if (_indicatorText is not null)
            _indicatorText.Color = text;
        foreach (var graphic in SceneObject.GetComponentsInChildren<Image>())
        {
            if (graphic != indicatorImage)
                graphic.Color = image;
        }
    }
}
