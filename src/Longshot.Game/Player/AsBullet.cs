using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Physics;
using Longshot.Game.Persistence;

namespace Longshot.Game.Player;

/// <summary>
/// A fired round. It flies under its own body with the level's wind (and homes on a locked target),
/// tests the stretch it flew each physics step for hits, looks ahead for targets so the action camera
/// can film the shot, strikes hit zones, and fails the level when it strikes an ally.
/// </summary>
public sealed partial class AsBullet : Component
{
    /// <summary>Layers the hit ray sees: all but 2, 4, 26, 27 and 29.</summary>
    public const int HitLayerMask = unchecked((int)0xD3FFFFEB);

    /// <summary>The tag of colliders that always stop a bullet.</summary>
    public const string HumanTag = "Human";

    private static readonly WorldLocal<AsBullet> s_instance = new();

    /// <summary>Steer towards a locked target.</summary>
    public bool Homing = true;

    /// <summary>Replaced by the player's rifle damage when the bullet is created.</summary>
    public int Damage;

    /// <summary>Sent up the struck object's hierarchy with the damage.</summary>
    public string DamageMethodName = "ApplyDamage";

    /// <summary>Sent up the bullet's own hierarchy on every hit.</summary>
    public string DoHitMethodName = "DoHit";

    /// <summary>The muzzle velocity of a round that sets none of its own.</summary>
    public const float DefaultMuzzleVelocity = 790f;

    /// <summary>Speed along the firing direction.</summary>
    public float MuzzleVelocity = DefaultMuzzleVelocity;

    /// <summary>Seconds until the bullet removes itself.</summary>
    public float LifeTime = 3f;

    public float DestroyDuration = 2f;

    /// <summary>Push given to a struck rigid body.</summary>
    public int HitForce = 50;

    /// <summary>Double-shot zones the bullet may pass before it stops.</summary>
    public int HitCountMax = 10;

    /// <summary>Stop at the first valid hit.</summary>
    public bool DestroyWhenHit = true;

    /// <summary>Length of the look-ahead ray during flight.</summary>
    public float RunningRaylength = 40f;

    /// <summary>Length of the hit ray at firing.</summary>
    public float FirstRaylength = 20f;

    /// <summary>Length of the look-ahead ray at firing; steps of the prediction with gravity.</summary>
    public float DetectorLength = 2000f;

    /// <summary>Colliders with these tags are passed through.</summary>
    public List<string> IgnoreTag = ["Player"];

    /// <summary>Colliders with these tags stop the bullet.</summary>
    public List<string> DestroyerTag = ["Finish"];

    /// <summary>Colliders with these tags fail the level when struck.</summary>
    public List<string> AllyTag = ["Ally"];

    /// <summary>The level's wind, taken when the bullet is created.</summary>
    public Vector3 WindSpeed;

    /// <summary>When set, each hit ray is drawn with this line for 3 s (a debugging trace).</summary>
    public Template? lineRenderer;

    /// <summary>A hit in flight happened.</summary>
    public bool hited;

    /// <summary>The firing ray hit.</summary>
    public bool firsthited;

    /// <summary>The bullet is finished.</summary>
    public bool destroyed;

    /// <summary>The look-ahead in flight has fired.</summary>
    public bool targetdetected;

    /// <summary>The action camera's active preset when the bullet was created.</summary>
    public AsActionPreset? actionPreset;

    public Vector3 pointShoot;

    public Vector3 initialPosition;

    public Vector3 initialVelocity;

    public Vector3 initialDirection;

    /// <summary>Position at the last physics step.</summary>
    public Vector3 latestPosition;

    /// <summary>Colliders this bullet has struck already.</summary>
    public List<Collider> hittedList = [];

    /// <summary>The homing target.</summary>
    public SceneObject? targetLocked;

    /// <summary>The aimed point relative to the homing target.</summary>
    public Vector3 targetLockedOffset;

    public Rigidbody? rigidBodyComp;

    /// <summary>Distance flown in the last frame (0.2 when it did not move).</summary>
    public float runningmMagnitude;

    /// <summary>Double-shot zones struck so far.</summary>
    public int hitcount;

    /// <summary>The bullet that started last.</summary>
    public static AsBullet? Instance
    {
        get => s_instance.Value;
        private set => s_instance.Value = value;
    }

    // The longest frame the firing speed follows: a hitch on the frame of the shot (the first shot builds
    // its templates) must not throw the round several times faster than the rifle fires it.
    private const float LongestFiringFrame = 1f / 30f;

    // Inside a physics step "frame time" is the step; elsewhere the frame's game time.
    private float FrameTime => Time.InFixedStep ? Time.FixedDeltaTime : Time.DeltaTime > 0f ? Time.DeltaTime : Time.FixedDeltaTime;

    protected override void Awake()
    {
        rigidBodyComp = GetComponent<Rigidbody>();
        if (AsSniperKit.Environment is { } environment)
            WindSpeed = environment.WindSpeed;
        if (AsSniperKit.ActionCam is { } actionCam)
        {
            actionPreset = actionCam.GetPresets();
            actionPreset?.Shoot(SceneObject);
        }

        Damage = PlayerData.GunDamage;
    }

    protected override void Start()
    {
        Instance = this;
        hited = false;
        firsthited = false;
        destroyed = false;
        targetLocked = null;

        initialPosition = pointShoot = latestPosition = Transform.Position;
        initialDirection = Transform.Forward;
        initialVelocity = initialDirection * MuzzleVelocity;

        if (rigidBodyComp is not null)
        {
            rigidBodyComp.Mass = 1f;
            rigidBodyComp.Drag = 0f;
            rigidBodyComp.AngularDrag = 0f;
            rigidBodyComp.Velocity = initialDirection * FlightSpeed(MuzzleVelocity, FrameTime);
        }

        if (!RayShoot(first: true))
        {
            if (rigidBodyComp is { UseGravity: true })
                PredictionTrajectory();
            else
                FirstDetectTarget();
        }

        Face(initialVelocity);
        Destroy(SceneObject, LifeTime);
    }

    protected override void Update()
    {
        float flown = Vector3.Distance(latestPosition, Transform.Position);
        runningmMagnitude = flown == 0f ? 0.2f : flown;
    }

    protected override void FixedUpdate()
    {
        if (rigidBodyComp is not null)
        {
            var velocity = rigidBodyComp.Velocity;
            if (targetLocked is { IsDestroyed: false } target && Homing)
                velocity = Direction(target.Transform.Position + targetLockedOffset - Transform.Position) * MuzzleVelocity;
            velocity += WindSpeed * Time.FixedDeltaTime;
            rigidBodyComp.Velocity = velocity;
            Face(velocity);
        }

        if (!destroyed)
        {
            RayShoot(first: false);
            if (!hited)
                RunningDetectTarget();
        }

        latestPosition = Transform.Position;
    }

    /// <summary>
    /// Metres a second a round with this muzzle velocity flies when fired in a frame of this length. It
    /// replaces the rifle's speed; the factor keeps the muzzle velocity at about 60 frames a second.
    /// </summary>
    public static float FlightSpeed(float muzzleVelocity, float frameTime) => muzzleVelocity * MathF.Min(frameTime, LongestFiringFrame) * 62f;

    private static Vector3 Direction(Vector3 vector) =>
        vector.LengthSquared() > 1e-12f ? Vector3.Normalize(vector) : Vector3.Zero;

    private void Face(Vector3 direction)
    {
        if (direction.LengthSquared() > 1e-12f)
            Transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
    }
}
