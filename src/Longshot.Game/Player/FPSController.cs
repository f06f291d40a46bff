using System.Numerics;
using Longshot.Engine;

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

    protected override void Awake() => s_fpsController.Value = this;

    // TODO(issue 7): start, physics step, per-frame aim, disable.
}
