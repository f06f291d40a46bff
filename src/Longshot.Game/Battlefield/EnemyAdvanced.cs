using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;

namespace Longshot.Game.Battlefield;

/// <summary>
/// A rifleman: patrols its position until the player's first shot, then takes an alert pose, turns to the
/// player and fires back (for show: the player has no hit points).
/// </summary>
public sealed class EnemyAdvanced : Component
{
    /// <summary>The alert pose after which a dead soldier's body keeps the living pose.</summary>
    public const string LookAroundState = "EnemyLookAround";

    /// <summary>Muzzle flash shown when the enemy locks on.</summary>
    public ParticleSystem? oneShotMuzzleFX;

    public Component? enemySpawner;

    public NavAgent? NavAgent;

    public float GravityMult = 1f;

    public float fallvelocity;

    public Vector3 moveDirection;

    public Vector3 movePosition;

    public int previousPosId;

    public Animator? animator;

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

    /// <summary>The player's shot alerts the enemy.</summary>
    public void OnShoot()
    {
        // TODO(issue 7)
    }

    /// <summary>Fires one projectile.</summary>
    public void ShootTarget(Vector3 position, Vector3 direction)
    {
        // TODO(issue 7)
    }

    /// <summary>Receives the hit message; a hit changes nothing.</summary>
    public void OnHit()
    {
    }

    public void OnDeath() => animator?.SetTrigger("Dead");

    public bool GroundChecking()
    {
        // TODO(issue 7)
        return false;
    }
}
