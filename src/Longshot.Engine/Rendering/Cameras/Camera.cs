using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Looks along its object's forward (-Z) and draws the scene into the window or into
/// <see cref="TargetTexture"/>. Screen points are pixels with the origin at the top-left, Y down;
/// viewport points are the same in 0..1. The projection maths runs here, so it works without a window.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees, kept within 0.01..179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 0.01f, 179f);
    }

    public float NearClipPlane { get; set; } = 0.1f;

    public float FarClipPlane { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units when <see cref="Orthographic"/>.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Drawing order: lower first, so a higher camera draws over a lower one.</summary>
    public float Depth { get; set; }

    /// <summary>Bit per object layer; objects whose layer bit is clear are not drawn by this camera.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>When set, the camera draws into this image instead of the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    private Vector3 _disc;
    private int _discFrame = -1;

    /// <summary>
    /// The part of the image left to see when the interface covers the rest with something opaque (a
    /// round eyepiece in a black mask): a circle in viewport units, X and Y of its centre from the
    /// top-left and its radius as a fraction of the image's height. The renderer may leave everything
    /// outside it undrawn. It holds for the frame <see cref="ShowOnlyDisc"/> was called in, so a mask
    /// taken away by any means stops limiting the next frame; null when the whole image shows.
    /// </summary>
    public Vector3? VisibleDisc => _discFrame == World.Time.FrameCount ? _disc : null;

    /// <summary>Says, for this frame, that only <paramref name="disc"/> of the image shows (see <see cref="VisibleDisc"/>).</summary>
    public void ShowOnlyDisc(Vector3 disc)
    {
        _disc = disc;
        _discFrame = World.Time.FrameCount;
    }

    /// <summary>The enabled camera tagged "MainCamera" in the newest world, or null.</summary>
    public static Camera? Main => World.Current is { } world ? MainOf(world) : null;

    /// <summary>Size in pixels of what this camera draws into.</summary>
    public Vector2 PixelSize
    {
        get
        {
            if (TargetTexture is { } target)
                return new Vector2(target.Width, target.Height);
            var screen = World.Input.ScreenSize;
            return new Vector2(MathF.Max(1f, screen.X), MathF.Max(1f, screen.Y));
        }
    }

    /// <summary>Width over height of the image.</summary>
    public float Aspect
    {
        get
        {
            var size = PixelSize;
            return size.X / size.Y;
        }
    }

    /// <summary>World to camera space (right-handed, looking down -Z), row-vector convention.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>Camera space to clip space for the current image size.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographic(2f * OrthographicSize * Aspect, 2f * OrthographicSize, NearClipPlane, FarClipPlane)
        : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathUtil.Deg2Rad, Aspect, NearClipPlane, FarClipPlane);

    /// <summary>The enabled camera tagged "MainCamera" in <paramref name="world"/>, or null.</summary>
    public static Camera? MainOf(World world)
    {
        var cameras = RenderScene.Of(world).Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].SceneObject.CompareTag(MainCameraTag))
                return cameras[i];
        }

        return null;
    }

    /// <summary>
    /// Viewport position (0..1, top-left origin) of a world point; Z is its depth in front of the
    /// camera in world units, negative behind it (where X and Y come out mirrored).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float depth = -local.Z;
        Vector2 half = HalfExtentAt(depth);
        float x = local.X / half.X;
        float y = local.Y / half.Y;
        return new Vector3((x + 1f) * 0.5f, (1f - y) * 0.5f, depth);
    }

    /// <summary>Pixel position (top-left origin, Y down) of a world point; Z as in <see cref="WorldToViewportPoint"/>.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var size = PixelSize;
        return new Vector3(viewport.X * size.X, viewport.Y * size.Y, viewport.Z);
    }

    /// <summary>The world point at viewport (X, Y) and <c>Z</c> world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector2 half = HalfExtentAt(viewport.Z);
        var local = new Vector3((viewport.X * 2f - 1f) * half.X, (1f - viewport.Y * 2f) * half.Y, -viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = PixelSize;
        return ViewportToWorldPoint(new Vector3(screen.X / size.X, screen.Y / size.Y, screen.Z));
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var size = PixelSize;
        return new Vector3(screen.X / size.X, screen.Y / size.Y, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var size = PixelSize;
        return new Vector3(viewport.X * size.X, viewport.Y * size.Y, viewport.Z);
    }

    /// <summary>The ray from the near plane through a viewport point, for picking and aiming.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        var far = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>The ray from the near plane through a pixel (top-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var size = PixelSize;
        return ViewportPointToRay(new Vector2(screen.X / size.X, screen.Y / size.Y));
    }

    /// <summary>True when the point lies in front of the camera's near plane.</summary>
    public bool IsInFront(Vector3 world) => Vector3.Dot(world - Transform.Position, Transform.Forward) > NearClipPlane;

    protected internal override void OnEnable() => RenderScene.Of(World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);

    // Half width and height of the view at a depth; a point at depth 0 would divide by zero, so the
    // depth is kept a hair away from it.
    private Vector2 HalfExtentAt(float depth)
    {
        float aspect = Aspect;
        if (Orthographic)
            return new Vector2(OrthographicSize * aspect, OrthographicSize);
        if (MathF.Abs(depth) < 1e-6f)
            depth = depth < 0f ? -1e-6f : 1e-6f;
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        return new Vector2(depth * tanHalf * aspect, depth * tanHalf);
    }
}
