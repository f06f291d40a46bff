using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Audio;

namespace Longshot.Game.Player;

/// <summary>
/// The scene's bullet-time camera. When a preset starts an action it takes the view from every other
/// camera, follows the bullet or frames the impact, drives the time scale (and the physics step with
/// it) for a slow motion measured in real seconds, and gives the player's view back when the action
/// ends, the shot is seen to miss, or the game clears it.
/// </summary>
public sealed partial class AsActionCamera : Component
{
    /// <summary>The interface layer: its cameras are never switched by an action.</summary>
    public const int InterfaceLayer = 5;

    // Start times of "no action yet": an action window measured from zero would hold the first seconds.
    private const float NoActionYet = -1_000_000f;

    /// <summary>The ways of filming a shot; scene data (four in the game).</summary>
    public AsActionPreset?[] ActionPresets = [];

    /// <summary>The active preset; spawn zones and explosive groups write it.</summary>
    public int PresetIndex;

    /// <summary>Field of view the camera approaches.</summary>
    public float FOVTarget = 60f;

    /// <summary>Rate of that approach.</summary>
    public float FOVspeed = 1f;

    /// <summary>The camera's own field of view, remembered when it first runs.</summary>
    public float fovTemp = 60f;

    public SceneObject? ObjectLookAt;

    public SceneObject? ObjectLookAtRoot;

    public SceneObject? TargetShouldHit;

    public SceneObject? CurrentBullet;

    public Vector3 PositionHit;

    public Vector3 PositionFirstDetect;

    public Vector3 CameraOffset;

    public Vector3 LookAtOffset;

    public Vector3 cameraPosition;

    public Vector3 lookAtPosition;

    public float Raduis = 5f;

    /// <summary>Length of the current action in real seconds.</summary>
    public float TimeDuration = 2f;

    /// <summary>Real time the action started.</summary>
    public float timeTemp = NoActionYet;

    /// <summary>Length of the slow motion in real seconds.</summary>
    public float SlowTimeDuration = 2f;

    /// <summary>Real time the slow motion started.</summary>
    public float slowtimeTemp = NoActionYet;

    public float timeScaleTarget = 1f;

    /// <summary>The camera controls the time scale.</summary>
    public bool timeSetByASK;

    public float TimeChangeSpeed = 10f;

    public bool InAction;

    public bool Detected;

    public bool HitTarget;

    public bool Follow;

    /// <summary>The player's touch is ignored while an action runs.</summary>
    public bool disableTouch;

    /// <summary>The other cameras are switched off and remembered.</summary>
    public bool cameraTemp;

    public float Length = 15f;

    public float LengthMult = 1f;

    public float BaseDistance;

    public float lengthCast;

    public float Damping = 10f;

    public int IgnoreCameraLayer = 11;

    public float ColliderOffset = 1f;

    public bool CollisionEnabled = true;

    public bool onWallCollision;

    public Light? SpotLight;

    public Camera? MainCamera;

    /// <summary>Every camera of the scene, as collected when the action took the view.</summary>
    public Camera[] cams = [];

    public bool[] cameraEnabledTemp = [];

    public bool[] audiolistenerEnabledTemp = [];

    /// <summary>The camera's resting pose.</summary>
    public Vector3 initialPositionTmp;

    public Quaternion initialRotationTmp = Quaternion.Identity;

    public bool RandomIndex = true;

    /// <summary>Another system owns the time scale outside the camera's own slow motions.</summary>
    public bool HaveAnotherTimeSytem;

    private static readonly WorldValue<float> s_initialFixedTimeStep = new(0.02f);

    /// <summary>The physics step length when the camera first ran: the step at time scale 1.</summary>
    public static float initialFixedTimeStep
    {
        get => s_initialFixedTimeStep.Value;
        set => s_initialFixedTimeStep.Value = value;
    }

    private float Now => Time.UnscaledTime;

    protected override void Awake()
    {
        AsSniperKit.ActionCam = this;
        initialPositionTmp = Transform.Position;
        initialRotationTmp = Transform.Rotation;
    }

    protected override void Start()
    {
        foreach (var preset in ActionPresets)
            preset?.Initialize();
        MainCamera = GetComponent<Camera>();
        if (MainCamera is not null)
            fovTemp = MainCamera.FieldOfView;
        FOVTarget = fovTemp;
        initialFixedTimeStep = Time.FixedDeltaTime;
        cameraPosition = Transform.Position;
    }

    protected override void OnDestroy()
    {
        if (AsSniperKit.ActionCam == this)
            AsSniperKit.ActionCam = null;
    }

    /// <summary>The active preset, or null when <see cref="PresetIndex"/> is outside the list.</summary>
    public AsActionPreset? GetPresets() =>
        PresetIndex >= 0 && PresetIndex < ActionPresets.Length && ActionPresets[PresetIndex] is { IsAlive: true } preset ? preset : null;

    /// <summary>Starts an action: this camera takes the view from the others.</summary>
    public void setTarget()
    {
        InAction = true;
        CameraActive();
        if (MainCamera is not null)
            MainCamera.Enabled = true;
        if (GetComponent<AudioListener>() is { } listener)
            listener.Enabled = true;
    }

    /// <summary>Starts an action of <paramref name="actionduration"/> real seconds from now.</summary>
    public void ActionBullet(float actionduration)
    {
        TimeDuration = actionduration;
        timeTemp = Now;
        CollisionEnabled = true;
        setTarget();
    }

    /// <summary>Where the camera goes; without <paramref name="blend"/> it is put there at once.</summary>
    public void SetPosition(Vector3 position, bool blend)
    {
        cameraPosition = position;
        if (!blend)
            Transform.Position = position;
    }

    /// <summary>As <see cref="SetPosition"/>, but <see cref="BaseDistance"/> back from the point, on the camera's side.</summary>
    public void SetPositionDistance(Vector3 position, bool blend)
    {
        var away = Transform.Position - position;
        var direction = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : -Transform.Forward;
        SetPosition(position + direction * BaseDistance, blend);
    }

    /// <summary>A fixed point to look at while no object is followed.</summary>
    public void SetLookAtPosition(Vector3 position) => lookAtPosition = position;

    /// <summary>The field of view to approach at <paramref name="speed"/>; without <paramref name="blend"/> it is taken at once.</summary>
    public void SetFOV(float target, bool blend, float speed)
    {
        FOVTarget = target;
        FOVspeed = speed;
        if (!blend && MainCamera is not null)
            MainCamera.FieldOfView = target;
    }

    public void ResetFOV()
    {
        FOVTarget = fovTemp;
        if (MainCamera is not null)
            MainCamera.FieldOfView = fovTemp;
    }

    /// <summary>Ends the action: settings back to rest, the player's view restored, touch allowed again.</summary>
    public void ClearTarget()
    {
        Follow = false;
        InAction = false;
        Detected = false;
        HitTarget = false;
        lengthCast = 0f;
        ObjectLookAt = null;
        LengthMult = 1f;
        FOVspeed = 1f;
        LookAtOffset = Vector3.Zero;
        CameraOffset = Vector3.Zero;
        FOVTarget = fovTemp;
        CameraRestore();
        disableTouch = false;
    }
}
