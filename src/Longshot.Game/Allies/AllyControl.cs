using System.Collections;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Paths;
using Longshot.Engine.Physics;
using Longshot.Game.Battlefield;
using Longshot.Game.Characters;
using Longshot.Game.Player;
using Longshot.Game.Startup;

namespace Longshot.Game.Allies;

/// <summary>
/// A scripted ally who runs the level beside the player on a path of his own: the events of his
/// waypoints stop him, put him in cover or on the ground and turn him towards the enemy position the
/// player is fighting. The player must not shoot him.
/// </summary>
public sealed class AllyControl : Component
{
    public const string CrawlParameter = "Crawl";
    public const string CoverParameter = "Cover";

    public float currSpeed;

    public bool isGunControl;

    public bool run;

    public AnimationController? _animationController;

    /// <summary>The enemy position the player is fighting now.</summary>
    public Transform? targetPath;

    /// <summary>How he sets off again: 0 crouch to fire, 1 vault, 2 sprint.</summary>
    public int moveForwardInt;

    private bool _spaceHeld;
    private bool _bHeld;

    private PathMover? Mover => GetComponent<PathMover>();

    /// <summary>Moves on towards the active position after a short halt, with the set-off move chosen by <see cref="moveForwardInt"/>.</summary>
    public void MoveForwardFront()
    {
        Mover?.Pause(0.1f);
        TargetPathChange();
        var state = moveForwardInt switch
        {
            0 => AnimationController.AnimState.CrouchtoFire,
            1 => AnimationController.AnimState.VaultPB,
            2 => AnimationController.AnimState.RifleSprintStart,
            _ => (AnimationController.AnimState?)null,
        };
        if (state is { } s)
            _animationController?.ChangeAnimState(s);
    }

    public void StartAni()
    {
        Mover?.StartMove();
        _animationController?.ChangeAnimState(AnimationController.AnimState.RifleSprintStart);
    }

    /// <summary>Looks to the enemy position the player is fighting now; keeps the last one once the level has none.</summary>
    public void TargetPathChange()
    {
        if (EnemyController.enemy?.enemyPosList is not { } positions || EnemyManager.Instance is not { } manager)
            return;
        int index = manager.spawnOpenCounter;
        if (index >= 0 && index < positions.Count)
            targetPath = positions[index].Transform;
    }

    /// <summary>After a second, turns him to face the target over <paramref name="timeToRotate"/> seconds, then holds him still.</summary>
    public IEnumerator RotateToDirection(float timeToRotate)
    {
        yield return Wait.Seconds(1f);
        if (targetPath is null || targetPath.SceneObject.IsDestroyed)
            yield break;
        // Towards the target from where he stands, on the level.
        var toTarget = targetPath.Position - Transform.Position;
        var look = new Vector3(toTarget.X, 0f, toTarget.Z);
        if (look.LengthSquared() < 1e-8f)
            yield break;
        var start = Transform.Rotation;
        var goal = MathUtil.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        float t = 0f;
        while (t <= 1f)
        {
            t += Time.DeltaTime / MathF.Max(timeToRotate, 1e-4f);
            Transform.Rotation = Quaternion.Slerp(start, goal, MathF.Min(t, 1f));
            yield return null;
        }

        if (GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
    }

    public void Spawn1()
    {
        FollowCameraCalm();
        currSpeed = 0f;
        moveForwardInt = 0;
        _animationController?.animAll?.Play("RifleWalkStop");
        isGunControl = true;
        StartRoutine(RotateToDirection(1f));
    }

    public void Spawn2()
    {
        FollowCameraCalm();
        currSpeed = 0f;
        moveForwardInt = 0;
        _animationController?.animAll?.SetBool(CrawlParameter, true);
        _animationController?.ChangeAnimState(AnimationController.AnimState.RifleSprintLoop);
    }

    public void Spawn3()
    {
        _animationController?.ChangeAnimState(AnimationController.AnimState.Crawl_Stop);
        isGunControl = true;
        StartRoutine(RotateToDirection(1f));
        _animationController?.animAll?.SetBool(CrawlParameter, false);
    }

    public void Spawn4()
    {
        _animationController?.animAll?.SetBool(CrawlParameter, false);
        _animationController?.ChangeAnimState(AnimationController.AnimState.RifleWalkStop);
        isGunControl = true;
        StartRoutine(RotateToDirection(1f));
    }

    public void Sprint2Stop()
    {
        FollowCameraCalm();
        currSpeed = 0f;
        _animationController?.ChangeAnimState(AnimationController.AnimState.SprintStopPB);
        isGunControl = true;
        StartRoutine(RotateToDirection(1f));
    }

    public void Sprint2Cover()
    {
        Sprint2Stop();
        _animationController?.animAll?.SetBool(CoverParameter, true);
    }

    public void MoveForwardIntClass(int moveint) => moveForwardInt = moveint;

    protected override void Start()
    {
        _animationController = GetComponent<AnimationController>();
        TargetPathChange();
    }

    protected override void Update()
    {
        if (!DeveloperKeys.Enabled || currSpeed != 0f)
            return;
        // The developer's keys act when let go, as on the phone build's keyboard.
        if (Released(Key.Space, ref _spaceHeld))
        {
            isGunControl = false;
            run = true;
            MoveForwardFront();
        }

        if (Released(Key.B, ref _bHeld))
            StartAni();
    }

    private bool Released(Key key, ref bool held)
    {
        bool down = World.Input.GetKey(key);
        bool released = held && !down;
        held = down;
        return released;
    }

    private void FollowCameraCalm()
    {
        if (World.FindObjectOfType<CameraFollow>() is { } follow)
            follow.SmoothTime = 1f;
    }
}
