using System.Collections;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Game.Characters;
using Longshot.Game.Player;

namespace Longshot.Game.Battlefield;

/// <summary>
/// A rifleman: patrols its position until the player's first shot, then takes an alert pose, turns to the
/// player and fires back (for show: the player has no hit points).
/// </summary>
public sealed partial class EnemyAdvanced : Component
{
    public const string PlayerTag = "Player";

    /// <summary>The alert pose after which a dead soldier's body keeps the living pose.</summary>
    public const string LookAroundState = "EnemyLookAround";

    /// <summary>Seconds between the alert and the lock-on.</summary>
    public const float LockOnDelay = 0.5f;

    /// <summary>The patrol's walking state and the one played on arriving at a goal.</summary>
    public const string WalkState = "Walk";

    public const string WalkToIdleState = "EnemyWalk2Idle";

    /// <summary>Seconds a patrolling soldier keeps one goal.</summary>
    public const float PatrolThinkSeconds = 5f;

    /// <summary>Metres a second the rifle's report travels to the soldiers.</summary>
    public const float SpeedOfSound = 343f;

    /// <summary>Seconds between a soldier hearing the shot and moving.</summary>
    public const float ReactionSeconds = 0.2f;

    private GunHanddle? _handdle;
    private bool _poseHeld;
    private bool _offBeat;

    /// <summary>Muzzle flash shown when the enemy locks on.</summary>
    public ParticleSystem? oneShotMuzzleFX;

    /// <summary>The spawn zone among the enemy's parents, whose patrol points it walks.</summary>
    public EnemySpawner? enemySpawner;

    public NavAgent? NavAgent;

    public float GravityMult = 1f;

    public float fallvelocity;

    public Vector3 moveDirection;

    public Vector3 movePosition;

    public int previousPosId;

    public Animator? animator;

    /// <summary>Plays the named states when the soldier has one; found on waking when not set.</summary>
    public AnimationController? animController;

    public float Slip = 10f;

    public float PatrolDistance = 200f;

    public Vector3 targetPosition;

    /// <summary>Alert states, one chosen at random.</summary>
    public List<string> animString { get; } = ["EnemyCover", "EnemyCoverL", LookAroundState];

    /// <summary>The alert state chosen.</summary>
    public string currentAnim = "";

    public int randomAnim;

    public Transform? MuzzlePoint;

    public Template? Projectile;

    public float shootStartTime;

    public float ShootRate = 1f;

    public float ShootForce = 3000f;

    public float ShootSpread = 10f;

    public Template? ShootFX;

    /// <summary>Patrol sub-mode: 0 walks to the goal, 1 stands.</summary>
    public int state;

    public float timethink;

    public CharacterController? characterController;

    /// <summary>What the enemy shoots at, once alerted.</summary>
    public SceneObject? Target;

    public AudioClip? SoundShoot;

    public AudioSource? Audio;

    public Vector3 lookDir;

    public bool isLook;

    public float DistanceToGround = 0.1f;

    public bool isGrounded;

    /// <summary>Whether the alert pose is held (no later state takes effect).</summary>
    public bool IsPoseHeld => _poseHeld;

    /// <summary>The enemies' randomness, shared with their spawn zones: a stream of the world's randomness, which tests seed on their world.</summary>
    private Random Random => World.Random.Stream(EnemyManager.RandomStream);

    /// <summary>
    /// The player's first shot alerts the enemy: it stops, holds an alert pose, then turns and fires back.
    /// A walker out of the rifle's sight first walks on to a point of his beat that has it, so he never
    /// freezes behind cover where neither side can ever shoot the other.
    /// </summary>
    public void OnShoot()
    {
        Unsubscribe();
        _alerted = true;
        if (NavAgent is not null && !_offBeat && !SeesTheRifle(Transform.Position))
        {
            StartRoutine(WalkIntoSight());
            return;
        }

        TakeAlertPose();
    }

    private void TakeAlertPose()
    {
        NavAgent?.Stop();
        randomAnim = Random.Next(animString.Count);
        currentAnim = animString[randomAnim];
        PlayState(currentAnim);
        // Nothing changes the pose from here on: the enemy holds its alert pose.
        _poseHeld = true;
        if (animController is not null)
            animController.animAll = null;
        StartRoutine(LockOn());
    }

    /// <summary>Fires one projectile from <paramref name="position"/> along <paramref name="direction"/>.</summary>
    public void ShootTarget(Vector3 position, Vector3 direction)
    {
        if (Projectile is not null && World.Instantiate(Projectile, position, Transform.Rotation) is { } projectile)
        {
            projectile.Transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
            projectile.GetComponent<Rigidbody>()?.AddForce(direction * ShootForce, ForceMode.Impulse);
            Destroy(projectile, 3f);
            if (SoundShoot is not null && Audio is not null)
                Audio.PlayOneShot(SoundShoot);
        }

        GetComponent<Characters.RifleKick>()?.Kick();
        if (ShootFX is not null && World.Instantiate(ShootFX, position, Quaternion.Identity) is { } flash)
        {
            flash.GetComponentInChildren<ParticleSystem>()?.Play();
            Destroy(flash, 2f);
        }
    }

    /// <summary>Receives the hit message; a hit changes nothing.</summary>
    public void OnHit()
    {
    }

    public void OnDeath() => animator?.SetTrigger("Dead");

    /// <summary>Whether the enemy stands on something.</summary>
    public bool GroundChecking()
    {
        if (GetComponent<Collider>() is not { } collider)
            return false;
        if (characterController is { IsGrounded: true })
            return true;
        return World.Physics.Raycast(collider.Bounds.Center, -Vector3.UnitY, DistanceToGround + 0.1f);
    }

    protected override void Awake()
    {
        animController ??= GetComponentInChildren<AnimationController>(includeInactive: true);
        if (oneShotMuzzleFX is null)
            return;
        oneShotMuzzleFX.Stop(clear: true);
        oneShotMuzzleFX.SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        enemySpawner = GetComponentInParent<EnemySpawner>(includeInactive: true);
        NavAgent ??= GetComponent<NavAgent>();
        Audio ??= GetComponent<AudioSource>();
        characterController ??= GetComponent<CharacterController>();
        animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        previousPosId = 0;
        // A walker needs a zone above him: its points, or at least its place, make his beat.
        _offBeat = NavAgent is not null && enemySpawner is null;
        if (_offBeat)
            Log.Warning($"[EnemyAdvanced]: '{Name}' has a navigation agent but no spawn zone above it; it stands where it is.");
        _handdle = World.FindObjectOfType<GunHanddle>(includeInactive: true);
        if (_handdle is not null)
            _handdle.ShootAction += OnShotFired;
    }

    /// <summary>
    /// Game seconds until a soldier this far from the rifle reacts to its shot. The round flies at more
    /// than twice the speed of its report, so the shot that alerts him lands before he can duck it.
    /// </summary>
    public static float ReactionDelay(float distance) => MathF.Max(0f, distance) / SpeedOfSound + ReactionSeconds;

    // Ducking on the very frame of the shot made the first round at every position miss a soldier who
    // took a crouching or side-stepping alert pose: he moved before the bullet had left the muzzle.
    private void OnShotFired()
    {
        Unsubscribe();
        var rifle = Gun.gun is { IsAlive: true } gun ? gun.Transform.Position : PlayerController.player?.Transform.Position ?? Transform.Position;
        StartRoutine(ReactWhenHeard(ReactionDelay(Vector3.Distance(rifle, Transform.Position))));
    }

    private IEnumerator ReactWhenHeard(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // A round that passed him close has alerted him already.
        if (!_alerted)
            OnShoot();
    }

    /// <summary>A round passed close by: he looks for the shooter at once, before its report reaches him.</summary>
    public void NearMiss()
    {
        if (!_alerted)
            OnShoot();
    }

    protected override void Update()
    {
        isGrounded = GroundChecking();
        float frameTime = Time.DeltaTime;

        if (Target is null)
        {
            if (NavAgent is not null && !_offBeat)
                Patrol(NavAgent, frameTime);
            if (!_poseHeld)
                animator?.SetInteger("State", 0);
        }
        else if (Time.Time - shootStartTime > ShootRate)
        {
            float r = (Random.NextSingle() * 2f - 1f) * ShootSpread;
            var origin = MuzzlePoint?.Position ?? Transform.Position;
            // The aim point lies a unit below the target's origin, scattered alike on every axis.
            var aim = Target.Transform.Position + new Vector3(r, r, r) - Vector3.UnitY - origin;
            if (aim.LengthSquared() > 1e-12f)
                ShootTarget(origin, Vector3.Normalize(aim));
            shootStartTime = Time.Time;
        }

        if (isLook)
            TurnToLook(frameTime);

        if (!isGrounded)
        {
            fallvelocity += GravityMult * -90f * frameTime;
            moveDirection.Y = fallvelocity;
        }

        if (!_offBeat && NavAgent is { Enabled: true, IsOnNavGrid: true } agent)
            agent.SetDestination(movePosition);
    }

    /// <summary>
    /// Every few seconds a new goal: another of the zone's patrol points, or a spot in the square around
    /// the soldier when the zone has none. He walks there and stands when he arrives.
    /// </summary>
    private void Patrol(NavAgent agent, float frameTime)
    {
        if (timethink <= 0f)
        {
            agent.ResetPath();
            targetPosition = NextPatrolGoal();
            timethink = PatrolThinkSeconds;
        }
        else
        {
            timethink -= frameTime;
        }

        if (!agent.PathPending)
        {
            if (agent.HasPath && agent.RemainingDistance <= agent.StoppingDistance)
            {
                movePosition = Transform.Position;
                moveDirection = Vector3.Zero;
                PlayState(WalkToIdleState);
            }
            else if (!agent.HasPath || agent.Velocity.LengthSquared() > 0f)
            {
                PlayState(WalkState);
                movePosition = targetPosition;
                SmoothTowardsGoal(frameTime);
            }
        }

        // Until the alert freezes the pose, the sub-mode decides whether he walks or stands.
        if (_poseHeld)
            return;
        if (state == 1)
        {
            movePosition = Transform.Position;
            moveDirection = Vector3.Zero;
        }
        else if (state == 0)
        {
            movePosition = targetPosition;
            SmoothTowardsGoal(frameTime);
        }
    }

    private Vector3 NextPatrolGoal()
    {
        if (enemySpawner is { } zone && zone.enemyWalkPoints.Count > 0)
        {
            var points = zone.enemyWalkPoints;
            int id = Random.Next(points.Count);
            if (id == previousPosId)
                id = Random.Next(points.Count);
            previousPosId = id;
            return points[id].Position;
        }

        float u = (Random.NextSingle() * 2f - 1f) * PatrolDistance;
        float v = (Random.NextSingle() * 2f - 1f) * PatrolDistance;
        return Transform.Position + new Vector3(u, 0f, v);
    }

    private void SmoothTowardsGoal(float frameTime)
    {
        var toGoal = targetPosition - Transform.Position;
        var heading = toGoal.LengthSquared() > 1e-12f ? Vector3.Normalize(toGoal) : Vector3.Zero;
        moveDirection = Vector3.Lerp(moveDirection, heading, Math.Clamp(frameTime * Slip, 0f, 1f));
    }

    private void PlayState(string name)
    {
        if (_poseHeld)
            return;
        if (animController is { animAll: not null })
            animController.ChangeAnimStateString(name);
        else
            animator?.Play(name);
    }

    protected override void OnDestroy() => Unsubscribe();

    private IEnumerator LockOn()
    {
        yield return Wait.Seconds(LockOnDelay);
        Target = World.FindWithTag(PlayerTag);
        if (Target is not null)
        {
            lookDir = Target.Transform.Position - Transform.Position;
            isLook = true;
        }

        if (oneShotMuzzleFX is null)
            yield break;
        oneShotMuzzleFX.Transform.LocalScale = new Vector3(0.3f);
        oneShotMuzzleFX.SceneObject.SetActive(true);
        oneShotMuzzleFX.Play();
    }

    private void TurnToLook(float frameTime)
    {
        if (lookDir.LengthSquared() < 1e-12f)
        {
            isLook = false;
            return;
        }

        var goal = MathUtil.LookRotation(lookDir, Vector3.UnitY);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, goal, 500f * frameTime);
        float yaw = MathUtil.ToEulerDegrees(Transform.Rotation).Y;
        float goalYaw = MathUtil.ToEulerDegrees(goal).Y;
        if (MathF.Abs(MathUtil.DeltaAngle(yaw, goalYaw)) < 0.1f)
            isLook = false;
    }

    private void Unsubscribe()
    {
        if (_handdle is { IsAlive: true } handdle)
            handdle.ShootAction -= OnShotFired;
        _handdle = null;
    }
}
