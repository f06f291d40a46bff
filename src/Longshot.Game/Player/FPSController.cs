using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Audio;
using Longshot.Game.Persistence;
using Longshot.Game.Player.Aiming;

namespace Longshot.Game.Player;

/// <summary>
/// The scope rig's aim: the player's turns (from <see cref="Aiming.RifleInput"/>) move the aim point within
/// its limits and the view eases onto it, with a bounded hand sway around it, a recoil floor on the pitch,
/// breath holding and a slow pan while a dragging finger rests near a side edge of the screen.
/// </summary>
public sealed class FPSController : Component
{
    /// <summary>Pixels from a side edge inside which a held finger pans the rig.</summary>
    public const float EdgePanBand = 75f;

    /// <summary>Pixels the finger must leave its touch-down point before the aim moves.</summary>
    public const float DragDeadZone = 10f;

    /// <summary>Degrees of sway on each axis for a rifle of stability 1, breathing normally.</summary>
    public const float SwayDegrees = 0.15f;

    private static readonly WorldLocal<FPSController> s_fpsController = new();

    public CharacterMotor? motor;

    /// <summary>The latest turn the player asked for, in pointer-axis units.</summary>
    public Vector2 mouseDirection;

    public Camera? FPSCamera;

    /// <summary>The rig part the aim rotates.</summary>
    public SceneObject? FPSmain;

    public float sensitivityXMult = 1f;

    public float sensitivityYMult = 1f;

    public float sensitivityX = 15f;

    public float sensitivityY = 15f;

    public float minimumX = -360f;

    public float maximumX = 360f;

    public float minimumY = -60f;

    public float maximumY = 60f;

    /// <summary>Aim smoothing speed.</summary>
    public float Speed = 30f;

    public float noiseX = 0.1f;

    public float noiseY = 0.1f;

    public bool Noise;

    public float rotationX;

    public float rotationY;

    public float rotationXtemp;

    public float rotationYtemp;

    public Quaternion originalRotation = Quaternion.Identity;

    /// <summary>This frame's sway, in degrees right.</summary>
    public float noisedeltaX;

    /// <summary>This frame's sway, in degrees up.</summary>
    public float noisedeltaY;

    /// <summary>Recoil kick: raises the lowest pitch the aim may reach; fades every frame.</summary>
    public float stunY;

    /// <summary>The rifle's stability the sway scales with (smaller is steadier); 0 while panning.</summary>
    public float breathHolderValtarget = 1f;

    public float breathHolderVal = 1f;

    /// <summary>The held breath and its meter.</summary>
    public BreathHold Breath { get; } = new();

    /// <summary>The hold-breath key or button was down last frame.</summary>
    public bool BreathHeld { get; set; }

    /// <summary>The side edge a dragging finger holds this frame: -1 left, 1 right, 0 none.</summary>
    public int PanSide { get; set; }

    /// <summary>A turn's share at the current zoom: the scope's field of view over its widest.</summary>
    public float ZoomScale { get; set; } = 1f;

    /// <summary>Set before the player lowers the scope: the aim is kept for the next raise at this cover.</summary>
    public bool KeepAimOnLower { get; set; }

    public Vector3 direction;

    public Vector3 rotationDif;

    public Vector3 positionDif;

    public Vector3 lastRotation;

    public Vector3 localCameraPositionTemp;

    public Quaternion localCameraRotationTemp = Quaternion.Identity;

    public Vector3 localCameraRotationOffset;

    /// <summary>Screen y of the current drag's anchor.</summary>
    public float vertical;

    /// <summary>Screen x of the current drag's anchor.</summary>
    public float horizontal;

    /// <summary>The live aim, set when it is created.</summary>
    public static FPSController? fpsController => s_fpsController.Value;

    public void Aim(Vector2 direction) => mouseDirection = direction;

    public void Holdbreath(float value) => breathHolderValtarget = value;

    public void Stun(float value) => stunY = value;

    /// <summary>Aim angles in degrees turn the rig right (yaw) and up (pitch) for positive values.</summary>
    public static Quaternion YawRotation(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * MathUtil.Deg2Rad);

    public static Quaternion PitchRotation(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);

    /// <summary>Brings an angle into -360..360 by one turn, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
            angle += 360f;
        if (angle > 360f)
            angle -= 360f;
        return Math.Clamp(angle, min, MathF.Max(min, max));
    }

    protected override void Awake() => s_fpsController.Value = this;

    protected override void Start()
    {
        // Set here, after the game manager's own rate: 60 is the rate in effect while playing.
        Time.TargetFrameRate = 60;
        FPSCamera ??= GetComponentInChildren<Camera>(includeInactive: true);
        if (FPSCamera is not null)
        {
            localCameraPositionTemp = FPSCamera.Transform.LocalPosition;
            localCameraRotationTemp = FPSCamera.Transform.LocalRotation;
        }

        motor ??= GetComponent<CharacterMotor>();
        if (GetComponent<Rigidbody>() is { } body)
            body.FreezeRotation = true;
        originalRotation = Quaternion.Identity;
        if (FPSCamera is not null)
            FPSCamera.Enabled = true;
    }

    protected override void OnDisable()
    {
        PanSide = 0;
        if (KeepAimOnLower)
        {
            KeepAimOnLower = false;
            return;
        }

        rotationX = 0f;
        rotationY = 0f;
        Transform.Rotation = Quaternion.Identity;
        mouseDirection = Vector2.Zero;
        if (FPSmain is not null)
            FPSmain.Transform.Rotation = Transform.Rotation;
        originalRotation = Quaternion.Identity;
    }

    protected override void FixedUpdate()
    {
        float groundSpeed = motor is null ? 0f : motor.velocity.Length() * 0.5f;
        (float frequency, float amplitude) = groundSpeed switch
        {
            > 3f => (1.8f, 2f),
            > 1f => (1f, 1f),
            _ => (0f, 1f),
        };

        if (PlayerController.player is not { isGunControl: true })
            return;

        if (FPSCamera is null)
            return;
        float c = Math.Clamp(3f * Time.DeltaTime, 0f, 1f);
        localCameraRotationOffset = Vector3.Lerp(localCameraRotationOffset, Vector3.Zero, c);

        float t = Time.FixedTime;
        var bob = new Vector3(
            MathF.Cos(frequency * t * 10f) * 0.2f * amplitude,
            MathF.Sin(frequency * t * 5f) * 0.3f * amplitude,
            0f);
        var camera = FPSCamera.Transform;
        camera.LocalPosition = Vector3.Lerp(camera.LocalPosition, localCameraPositionTemp + bob, c);
        var rest = MathUtil.FromEulerDegrees(MathUtil.ToEulerDegrees(localCameraRotationTemp) + localCameraRotationOffset);
        camera.LocalRotation = Quaternion.Lerp(camera.LocalRotation, rest, c);
    }

    /// <summary>Adds a turn (pointer-axis units, after the player's settings) to the aim point, within the limits.</summary>
    public void Turn(Vector2 turn)
    {
        rotationXtemp += turn.X * sensitivityX * sensitivityXMult * ZoomScale;
        rotationYtemp += turn.Y * sensitivityY * sensitivityYMult * ZoomScale;
        if (rotationXtemp >= 360f || rotationXtemp <= -360f)
        {
            rotationX = 0f;
            rotationXtemp = 0f;
        }

        rotationXtemp = ClampAngle(rotationXtemp, minimumX, maximumX);
        // The recoil floor is applied once a frame in the update, after the kick has faded for it.
        rotationYtemp = ClampAngle(rotationYtemp, minimumY, maximumY);
    }

    protected override void Update()
    {
        if (PlayerController.player is not { isGunControl: true })
            return;

        float dt = Time.DeltaTime;
        if (motor is not null)
            motor.boostMults = MathUtil.Lerp(motor.boostMults, 1f, dt);
        stunY -= stunY / 20f;
        breathHolderValtarget = PanSide != 0 ? 0f : PlayerData.GunStability;
        breathHolderVal += (breathHolderValtarget - breathHolderVal) * PerFrame(0.1f, dt);
        Breath.Step(dt, BreathHeld);
        Sway();
        Settle(dt);
    }

    // The frame the aim's easing was tuned at.
    private const float ReferenceFrame = 1f / 60f;

    // An easing factor given for a sixtieth of a second, for a frame of dt seconds.
    private static float PerFrame(float factor, float dt) => 1f - MathF.Pow(1f - Math.Clamp(factor, 0f, 1f), dt / ReferenceFrame);

    /// <summary>Takes a finger's touch-down point as the drag's anchor (unless it is within a few pixels of the last).</summary>
    public void CaptureAnchor(Vector2 touch)
    {
        if (MathF.Abs(touch.Y - vertical) > 5f || MathF.Abs(touch.X - horizontal) > 5f)
        {
            vertical = touch.Y;
            horizontal = touch.X;
        }
    }

    // The sway is an offset of the view around the aim point, never added to the aim itself.
    private void Sway()
    {
        var sway = Noise ? HandSway.At(Time.Time, SwayDegrees * breathHolderVal * Breath.SwayFactor) : Vector2.Zero;
        noisedeltaX = sway.X;
        noisedeltaY = sway.Y;
    }

    private void Settle(float dt)
    {
        rotationYtemp = ClampAngle(rotationYtemp, minimumY + stunY, maximumY);

        // Note the argument order: the current angle keeps (Speed x step) of itself each sixtieth of a second,
        // whatever the frame rate, so a turn settles in the same time at 10 frames a second as at 60.
        float keep = MathF.Pow(Math.Clamp(Speed * Time.FixedDeltaTime, 0f, 1f), dt / ReferenceFrame);
        rotationX = MathUtil.Lerp(rotationXtemp, rotationX, keep);
        rotationY = MathUtil.Lerp(rotationYtemp, rotationY, keep);
        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        rotationY = ClampAngle(rotationY, minimumY, maximumY);

        if (FPSmain is not null)
        {
            if (PanSide != 0)
            {
                EdgePan(PanSide < 0, dt);
            }
            else
            {
                PlayerHud.SetTouchLines(left: false, right: false);
                var view = originalRotation * YawRotation(rotationX + noisedeltaX) * PitchRotation(rotationY + noisedeltaY);
                FPSmain.Transform.LocalRotation = Quaternion.Slerp(FPSmain.Transform.LocalRotation, view, PerFrame(Speed * ReferenceFrame, dt));
            }
        }

        if (FPSCamera is null)
            return;
        var euler = FPSCamera.Transform.EulerAngles;
        rotationDif = euler - lastRotation;
        positionDif = FPSCamera.Transform.LocalPosition - positionDif;
        lastRotation = euler;
    }

    private void EdgePan(bool left, float dt)
    {
        var main = FPSmain!.Transform;
        PlayerHud.SetTouchLines(left, !left);
        originalRotation = main.LocalRotation;
        var euler = MathUtil.ToEulerDegrees(main.LocalRotation);
        var limit = MathUtil.FromEulerDegrees(new Vector3(euler.X, -(left ? minimumX : maximumX), euler.Z));
        main.LocalRotation = Quaternion.Slerp(main.LocalRotation, limit, Math.Clamp(dt * Speed / 10f, 0f, 1f));

        // The offsets restart from the new base: the small quaternion parts keep them near zero.
        var turned = main.LocalRotation;
        rotationX = rotationXtemp = -turned.Y;
        rotationY = rotationYtemp = turned.X;
        VibrationManager.Vibrate(HapticTypes.LightImpact);
    }
}
