using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Audio;

namespace Longshot.Game.Player;

/// <summary>
/// The scope rig's aim: finger drags turn the rig within its limits, with hand sway, a recoil floor on
/// the pitch, breath holding and a slow pan while the finger rests near a side edge of the screen.
/// </summary>
public sealed class FPSController : Component
{
    /// <summary>Pixels from a side edge inside which a held finger pans the rig.</summary>
    public const float EdgePanBand = 75f;

    /// <summary>Pixels the finger must leave its touch-down point before the aim moves.</summary>
    public const float DragDeadZone = 10f;

    private static readonly WorldLocal<FPSController> s_fpsController = new();

    public CharacterMotor? motor;

    /// <summary>The latest drag delta.</summary>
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

    public float noisedeltaX;

    public float noisedeltaY;

    /// <summary>Recoil kick: raises the lowest pitch the aim may reach; fades every frame.</summary>
    public float stunY;

    public float breathHolderValtarget = 1f;

    public float breathHolderVal = 1f;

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

    private readonly Random _random = new(17);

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
        // Multi-touch needs no switch here: the aim reads the primary pointer only.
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

        var input = World.UI.GameInput;
        if (input.GetPointerDown())
            CaptureAnchor(input.PointerPosition);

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

    protected override void Update()
    {
        if (PlayerController.player is not { isGunControl: true })
            return;

        float dt = Time.DeltaTime;
        if (motor is not null)
            motor.boostMults = MathUtil.Lerp(motor.boostMults, 1f, dt);
        stunY -= stunY / 20f;
        Sway();

        var input = World.UI.GameInput;
        if (!input.GetPointer())
            return;
        var touch = input.PointerPosition;

        // This frame's motion, not the one the input controller kept from the last frame: that one held the
        // pointer's jump onto the touch-down point, and at a low frame rate the first step of a drag already
        // leaves the dead zone and turned the view by the whole jump.
        mouseDirection = input.GetPointerDown() ? Vector2.Zero : new Vector2(input.GetAxis("Mouse X"), input.GetAxis("Mouse Y"));

        // Also here: a frame can run without a physics step, and the aim must not use a stale anchor.
        if (input.GetPointerDown())
            CaptureAnchor(touch);
        if (MathF.Abs(touch.Y - vertical) <= DragDeadZone && MathF.Abs(touch.X - horizontal) <= DragDeadZone)
            return;

        Turn(touch.X, input.ScreenSize.X, dt);
    }

    // The frame the aim's easing was tuned at.
    private const float ReferenceFrame = 1f / 60f;

    // An easing factor given for a sixtieth of a second, for a frame of dt seconds.
    private static float PerFrame(float factor, float dt) => 1f - MathF.Pow(1f - Math.Clamp(factor, 0f, 1f), dt / ReferenceFrame);

    private void CaptureAnchor(Vector2 touch)
    {
        if (MathF.Abs(touch.Y - vertical) > 5f || MathF.Abs(touch.X - horizontal) > 5f)
        {
            vertical = touch.Y;
            horizontal = touch.X;
        }
    }

    private void Sway()
    {
        if (!Noise)
        {
            noisedeltaX = 0f;
            noisedeltaY = 0f;
            return;
        }

        float time = Time.Time;
        int r1 = _random.Next(-10, 10);
        int r2 = _random.Next(-10, 10);
        noisedeltaX += (MathF.Cos(time) * r1 / 5f * noiseX - noisedeltaX) / 100f * Time.TimeScale;
        noisedeltaY += (MathF.Sin(time) * r2 / 5f * noiseY - noisedeltaY) / 100f * Time.TimeScale;
    }

    private void Turn(float touchX, float screenWidth, float dt)
    {
        rotationXtemp += mouseDirection.X * sensitivityX * sensitivityXMult + noisedeltaX * breathHolderVal;
        rotationYtemp += mouseDirection.Y * sensitivityY * sensitivityYMult + noisedeltaY * breathHolderVal;

        // Note the argument order: the current angle keeps (Speed x step) of itself each sixtieth of a second,
        // whatever the frame rate, so a drag settles in the same time at 10 frames a second as at 60.
        float keep = MathF.Pow(Math.Clamp(Speed * Time.FixedDeltaTime, 0f, 1f), dt / ReferenceFrame);
        rotationX = MathUtil.Lerp(rotationXtemp, rotationX, keep);
        rotationY = MathUtil.Lerp(rotationYtemp, rotationY, keep);
        if (rotationX >= 360f || rotationX <= -360f)
        {
            rotationX = 0f;
            rotationXtemp = 0f;
        }

        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        rotationY = ClampAngle(rotationY, minimumY, maximumY);
        rotationXtemp = ClampAngle(rotationXtemp, minimumX, maximumX);
        rotationYtemp = ClampAngle(rotationYtemp, minimumY + stunY, maximumY);

        if (FPSmain is not null)
            EdgePan(touchX, screenWidth, YawRotation(rotationX), PitchRotation(rotationY), dt);

        breathHolderVal += (breathHolderValtarget - breathHolderVal) / 10f;
        if (FPSCamera is null)
            return;
        var euler = FPSCamera.Transform.EulerAngles;
        rotationDif = euler - lastRotation;
        positionDif = FPSCamera.Transform.LocalPosition - positionDif;
        lastRotation = euler;
    }

    private void EdgePan(float touchX, float screenWidth, Quaternion yaw, Quaternion pitch, float dt)
    {
        var main = FPSmain!.Transform;
        if (touchX > EdgePanBand && touchX < screenWidth - EdgePanBand)
        {
            PlayerHud.SetTouchLines(left: false, right: false);
            main.LocalRotation = Quaternion.Slerp(main.LocalRotation, originalRotation * yaw * pitch, PerFrame(Speed * ReferenceFrame, dt));
            return;
        }

        bool left = touchX <= EdgePanBand;
        PlayerHud.SetTouchLines(left, !left);
        originalRotation = main.LocalRotation;
        var euler = MathUtil.ToEulerDegrees(main.LocalRotation);
        var limit = MathUtil.FromEulerDegrees(new Vector3(euler.X, -(left ? minimumX : maximumX), euler.Z));
        main.LocalRotation = Quaternion.Slerp(main.LocalRotation, limit, Math.Clamp(dt * Speed / 10f, 0f, 1f));

        // The offsets restart from the new base: the small quaternion parts keep them near zero.
        breathHolderValtarget = 0f;
        var turned = main.LocalRotation;
        rotationX = rotationXtemp = -turned.Y;
        rotationY = rotationYtemp = turned.X;
        VibrationManager.Vibrate(HapticTypes.LightImpact);
    }
}
