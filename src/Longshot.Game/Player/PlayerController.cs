using System.Collections;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Audio;
using Longshot.Engine.Paths;
using Longshot.Game.Characters;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Paths;
using Longshot.Game.Player.Aiming;

namespace Longshot.Game.Player;

/// <summary>
/// The sniper: carried along the level's waypoint path, stopping at covers; seen from behind while
/// walking, looking through the scope after a tap at a cover, and back to the third-person view
/// when the wave there is cleared.
/// </summary>
/// <remarks>The follow camera's offsets are in world space, added to its target's position.</remarks>
public sealed class PlayerController : Component
{
    /// <summary>Follow-camera offset while the scope opens.</summary>
    public static readonly Vector3 ScopeCamOffset = new(1f, -1f, -1f);

    /// <summary>Follow-camera offset of the standard third-person view after a wave or a defeat.</summary>
    public static readonly Vector3 TpsCamOffset = new(-1f, 0f, 0.2f);

    /// <summary>Seconds the follow camera takes to settle when the view changes.</summary>
    public const float ViewSmoothTime = 0.25f;

    /// <summary>Walking speed along the path between covers.</summary>
    public const float RunSpeed = 6f;

    /// <summary>The interface layer: a selected element there keeps a tap from opening the scope.</summary>
    public const int UILayer = 5;

    private static readonly WorldLocal<PlayerController> s_player = new();

    private readonly Random _random = new(5);
    private WaypointMover? _mover;
    private AudioSource? _footsteps;

    /// <summary>The player may aim and shoot at this cover.</summary>
    public bool isGunControl;

    /// <summary>The body's animation; taken from the same object when not set.</summary>
    public AnimationController? _animationController;

    public float currSpeed;

    /// <summary>The run state played when leaving the current cover.</summary>
    public string currentRunAnim = "";

    /// <summary>Seconds of pause applied when leaving the current cover.</summary>
    public float mForwardpauseTime;

    /// <summary>The third-person follow camera, carrying a <see cref="CameraFollow"/>.</summary>
    public SceneObject? TpsCam;

    /// <summary>The body seen in the third-person view.</summary>
    public SceneObject? tpsCharacter;

    public Quaternion startRot = Quaternion.Identity;

    /// <summary>The scope rig; active means the scope view is shown.</summary>
    public SceneObject? fpsMod;

    /// <summary>The level's paths, taken when the player is created.</summary>
    public PathController? paths;

    /// <summary>The enemy area the player turns towards at the current cover.</summary>
    public Transform? lookTarget;

    /// <summary>While true the player turns towards <see cref="lookTarget"/> every frame.</summary>
    public bool lookControl;

    public bool dead;

    /// <summary>The follow-camera offset the current cover chose.</summary>
    public Vector3 saveCamPos;

    /// <summary>The player, set when it is created.</summary>
    public static PlayerController? player => s_player.Value;

    /// <summary>The scope is on its way up after a raise.</summary>
    public bool IsScopeOpening { get; private set; }

    // The player lowered the scope at this cover: the next raise keeps the aim where it was.
    private bool _aimKept;

    /// <summary>The mover that carries the player along the path.</summary>
    public WaypointMover? Mover => _mover;

    private CameraFollow? Follow => TpsCam?.GetComponent<CameraFollow>();

    protected override void Awake()
    {
        _animationController ??= GetComponent<AnimationController>();
        s_player.Value = this;
        paths = PathController.pathController;
        startRot = Transform.Rotation;
        _mover = GetComponent<WaypointMover>();
        _footsteps = GetComponent<AudioSource>();
        if (_footsteps is not null)
            PlayerLevel.RegisterSound(_footsteps);
        LevelManager.LevelLoaded.Subscribe(ShowRoundsBeforeTheRifleStarts);
    }

    protected override void Start() => ShowRoundsBeforeTheRifleStarts();

    protected override void OnDestroy()
    {
        LevelManager.LevelLoaded.Unsubscribe(ShowRoundsBeforeTheRifleStarts);
        if (s_player.Value == this)
            s_player.Value = null;
    }

    protected override void Update()
    {
        if (World.Input.GetPointerDown() && !TapOpensScope())
            return;

        if (isGunControl)
            PlayerLevel.TutorialStart();

        if (lookControl && lookTarget is not null)
        {
            var position = Transform.Position;
            var level = lookTarget.Position with { Y = position.Y };
            if (Vector3.DistanceSquared(level, position) > 1e-8f)
            {
                var facing = MathUtil.LookRotation(level - position, Vector3.UnitY);
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, Math.Clamp(2f * Time.DeltaTime, 0f, 1f));
            }
        }
    }

    // The rifle waits in the switched-off scope rig and starts counting only when the scope first
    // opens; until then the top bar shows the rounds it will start with.
    private static void ShowRoundsBeforeTheRifleStarts()
    {
        if (Gun.gun is null)
            PlayerHud.SetBullets(Gun.StartingClip());
    }

    /// <summary>Handles this frame's tap; false when the tap was on the interface and the frame ends here.</summary>
    private bool TapOpensScope()
    {
        var ui = World.UI;
        if (ui.IsPointerOverUI)
            return false;
        if (ui.Selected is { } selected)
            return selected.Layer != UILayer;
        // With the mouse a press fires and the right button raises the scope; see RifleControls.
        if (AimSettings.For(World).Scheme == ControlScheme.Drag && !RifleInput.IsBulletCameraPlaying)
            RaiseScope();
        return true;
    }

    /// <summary>Starts raising the scope at a cover with enemies left; false when it cannot be raised now.</summary>
    public bool RaiseScope()
    {
        if (!isGunControl || dead || IsScopeOpening || fpsMod is not { ActiveSelf: false } || PlayerLevel.LivingEnemies <= 0)
            return false;
        StartRoutine(FPSOpen());
        return true;
    }

    /// <summary>Back to the view over the shoulder at this cover, keeping the aim for the next raise.</summary>
    public void LowerScope()
    {
        if (IsScopeOpening || fpsMod is not { ActiveSelf: true } rig)
            return;
        if (rig.GetComponent<FPSController>() is { } aim)
            aim.KeepAimOnLower = true;
        _aimKept = true;
        rig.SetActive(false);
        tpsCharacter?.SetActive(true);
        PlayerHud.HideCrosshair();
        if (Follow is { } follow)
        {
            follow.SmoothTime = ViewSmoothTime;
            follow.Offset = saveCamPos;
        }
    }

    /// <summary>Stops or slows at a cover and prepares the aim there.</summary>
    public void CoverStopAnim(float pauseTime, Vector3 camPos, string stopAnim, string runAnim, float currentSpeed, bool isControl, float smoothTime, Vector3 fpscamAlign)
    {
        _footsteps?.Stop();
        TargetPathChange();
        lookControl = true;
        isGunControl = isControl;
        if (fpsMod is not null)
            fpsMod.Transform.Position = Transform.Position + fpscamAlign;

        if (_mover is not null)
        {
            if (pauseTime > 0f)
            {
                _mover.Pause(pauseTime);
                _mover.Speed = 1f;
            }
            else
            {
                _mover.Stop();
            }
        }

        _animationController?.ChangeAnimStateString(stopAnim);
        currentRunAnim = runAnim;
        mForwardpauseTime = smoothTime;
        if (camPos == Vector3.Zero)
            return;
        saveCamPos = camPos;
        if (Follow is { } follow)
            follow.Offset = camPos;
    }

    /// <summary>Leaves the cover and runs on.</summary>
    public void MoveForwardFront()
    {
        _aimKept = false;
        _animationController?.ChangeAnimStateString(currentRunAnim);
        isGunControl = false;
        if (_mover is not null)
        {
            // A cover without a pause time would halt the mover for good; it goes on at once instead.
            if (mForwardpauseTime > 0f)
                _mover.Pause(mForwardpauseTime);
            else
                _mover.Resume();
        }

        TargetPathChange();
        if (_mover is not null)
            _mover.Speed = RunSpeed;
        PlayerHud.HideCrosshair();
        _footsteps?.Play();
    }

    /// <summary>Chooses the enemy area to face for the wave's current position.</summary>
    public void TargetPathChange()
    {
        int counter = PlayerLevel.SpawnOpenCounter;
        lookTarget = PlayerLevel.SpawnPoint(counter);
        if (counter == 0)
            FirstCoverLook();
    }

    /// <summary>Snaps to face the target.</summary>
    public void FirstCoverLook()
    {
        lookControl = false;
        if (lookTarget is not null)
            Transform.LookAt(lookTarget.Position);
    }

    /// <summary>Opens the scope view.</summary>
    public IEnumerator FPSOpen()
    {
        IsScopeOpening = true;
        if (Follow is { } follow)
        {
            follow.SmoothTime = ViewSmoothTime;
            follow.Offset = ScopeCamOffset;
        }

        yield return Wait.Seconds(ViewSmoothTime);

        IsScopeOpening = false;
        tpsCharacter?.SetActive(false);
        if (fpsMod is not null && lookTarget is not null && !_aimKept)
        {
            // Never exactly on target: the player finds the enemy in the scope.
            var miss = new Vector3(_random.Next(-5, 5), _random.Next(-3, 5), 0f);
            fpsMod.Transform.LookAt(lookTarget.Position + miss);
        }

        PlayerHud.ShowCrosshair();
        fpsMod?.SetActive(true);
        lookControl = false;
        PlayerLevel.OutlineEnemies(!PlayerLevel.IsBonus);
    }

    /// <summary>Shows the third-person view after a cleared wave, then runs on or ends the level.</summary>
    public IEnumerator OpenTps(float time)
    {
        var follow = Follow;
        if (PlayerLevel.IsBonus)
        {
            if (follow is not null)
                follow.Offset = saveCamPos;
        }
        else
        {
            Time.TimeScale = 1f;
            if (_mover is { CurrentPointIndex: <= 2 } mover && mover.NextPointIndex < mover.PointCount)
            {
                var next = mover.GetPoint(mover.NextPointIndex);
                var position = Transform.Position;
                if (Vector3.DistanceSquared(next, position) > 1e-8f)
                    Transform.LookAt(next with { Y = position.Y });
            }

            lookControl = false;
            isGunControl = false;
            if (follow is not null)
                follow.Offset = TpsCamOffset;
        }

        if (follow is not null)
            follow.SmoothTime = ViewSmoothTime;
        yield return Wait.Seconds(time);

        fpsMod?.SetActive(false);
        tpsCharacter?.SetActive(true);
        PlayerHud.HideCrosshair();

        // A rifle that has not started yet (the scope never opened) still holds its starting rounds.
        int clip = Gun.gun?.Clip ?? Gun.StartingClip();
        int remaining = PlayerLevel.RemainingEnemies;
        if (clip >= 1 && remaining >= 1 && !dead)
        {
            MoveForwardFront();
            yield break;
        }

        PlayerLevel.Complete(remaining <= 0 || clip > 0);
    }

    /// <summary>Leaves the scope view after a defeat.</summary>
    public IEnumerator DeadTps(float t)
    {
        isGunControl = false;
        yield return Wait.Seconds(t);
        if (Follow is { } follow)
            follow.Offset = TpsCamOffset;
        fpsMod?.SetActive(false);
        tpsCharacter?.SetActive(true);
    }

    /// <summary>Shows a bonus hit in the third-person view.</summary>
    public IEnumerator bonusShowTps(float t)
    {
        yield return Wait.Seconds(t);
        isGunControl = false;
        PlayerHud.HideCrosshair();
        fpsMod?.SetActive(false);
        tpsCharacter?.SetActive(true);
        if (Follow is { } follow)
            follow.Offset = saveCamPos;
    }
}
