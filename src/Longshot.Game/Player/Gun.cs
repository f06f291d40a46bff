using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;

namespace Longshot.Game.Player;

/// <summary>
/// A bolt-action rifle on the scope rig: one round per shot, a cool-down, then the bolt brings the
/// next round up from the clip; an empty clip reloads, and a rifle with nothing left fails the level.
/// </summary>
public class Gun : Component
{
    private static readonly WorldLocal<Gun> s_gun = new();

    /// <summary>The rifle is the selected one.</summary>
    public bool Active = true;

    public Template? Bullets;

    /// <summary>Seconds before a spawned bullet is removed.</summary>
    public float LifeTimeBullet = 5f;

    public Template? Shell;

    public Transform? ShellSpawn;

    public Transform? MuzzlePoint;

    public Template? MuzzleFX;

    /// <summary>The scope camera; the rifle holder hands it over.</summary>
    public Camera? NormalCamera;

    /// <summary>Field of view of the scope camera while this rifle is shown.</summary>
    public float sceneFieldOfView = 20f;

    /// <summary>Minimum seconds between shots.</summary>
    public float FireRate = 0.2f;

    /// <summary>Recoil kick handed to the aim.</summary>
    public float KickPower = 10f;

    public float[] ZoomFOVLists = [];

    public int IndexZoom;

    public Vector2 Offset = Vector2.Zero;

    /// <summary>Seconds after a shot before the bolt cycles.</summary>
    public float CooldownTime = 0.8f;

    public float BoltTime = 0.35f;

    public bool HideGunWhileZooming = true;

    public AudioClip? SoundGunFire;

    public AudioClip? SoundBoltEnd;

    public AudioClip? SoundBoltStart;

    public AudioClip? SoundReloadStart;

    public AudioClip? SoundReloadEnd;

    /// <summary>Copied to the aim's sensitivity multipliers every frame.</summary>
    public float MouseSensitive = 1f;

    public bool Zooming;

    /// <summary>False: bolt action.</summary>
    public bool SemiAuto;

    /// <summary>Reloads never take from the reserve.</summary>
    public bool InfinityAmmo = true;

    public int BulletNum = 1;

    public int Spread;

    /// <summary>Rounds left in the magazine; the number on the top bar.</summary>
    public int Clip = 30;

    public int ClipSize = 30;

    /// <summary>1 when a round is chambered, 0 when not.</summary>
    public int AmmoIn = 1;

    public int AmmoPack = 90;

    public int AmmoPackMax = 90;

    public float MouseSensitiveZoom = 0.5f;

    public bool boltout;

    /// <summary>Game time of the last shot.</summary>
    public float timefire;

    /// <summary>0 ready, 1 cooling down after a shot, 2 bolt cycling, 3 reload wanted, 4 reloading.</summary>
    public int gunState;

    public AudioSource? audiosource;

    /// <summary>Field of view the scope camera eases towards.</summary>
    public float fovTemp;

    /// <summary>Game time of the last shot, for the cool-down.</summary>
    public float cooldowntime;

    public Quaternion rotationTemp;

    public Vector3 positionTemp;

    public string IdlePose = "Idle";

    public string ShootPose = "Shoot";

    public string ReloadPose = "Reload";

    public string BoltPose = "Bolt";

    public FPSController? FPSmotor;

    public AnimationPlayer? AnimationObject;

    /// <summary>Where bullets spawn and the way they fly.</summary>
    public SceneObject? shotPoint;

    public float bulletForce = 400f;

    /// <summary>Hidden while the rifle is idle.</summary>
    public SceneObject? scopeCam;

    public LineRenderer? line;

    /// <summary>The last rifle created.</summary>
    public static Gun? gun => s_gun.Value;

    protected override void Awake()
    {
        s_gun.Value = this;
        // TODO(issue 7)
    }

    protected override void Start()
    {
        // TODO(issue 7)
    }

    protected override void Update() => UpdateGun();

    protected override void FixedUpdate()
    {
        // The sway by motor speed is left out on purpose: the rifle's physics-step hook stays empty.
    }

    /// <summary>Weapon sway by the motor's speed and the aim's deltas; never run by the physics step.</summary>
    public virtual void UpdateFixedGun()
    {
    }

    public virtual void UpdateGun()
    {
    }

    public virtual void ShootAnimation()
    {
        // TODO(issue 7)
    }

    /// <summary>One shot if the rifle is ready; a vibration on every call.</summary>
    public virtual void Shoot()
    {
        // TODO(issue 7)
    }

    /// <summary>Reloads for a new attempt at the level.</summary>
    public void GunReset()
    {
        // TODO(issue 7)
    }

    /// <summary>Shows or hides the rifle.</summary>
    public void SetActive(bool active)
    {
        // TODO(issue 7)
    }
}
