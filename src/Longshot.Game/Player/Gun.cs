using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Animation;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Physics;
using Longshot.Game.Audio;
using Longshot.Game.Persistence;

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

    /// <summary>The scope's fields of view, widest first; a rifle given fewer than two gets its view and half of it.</summary>
    public float[] ZoomFOVLists = [];

    /// <summary>The zoom level in use, 0 the widest.</summary>
    public int IndexZoom;

    /// <summary>Field of view of the naked eye the scope's magnification is counted against.</summary>
    public const float EyeFieldOfView = 55f;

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

    private readonly Random _random = new(3);
    private bool _missingBulletLogged;
    private GunHanddle? _handdle;

    /// <summary>Reloaded for a new attempt before its first frame; its start then keeps that magazine.</summary>
    protected bool WasReset { get; private set; }

    /// <summary>Rounds a rifle starts a level with: the equipped magazine, or 30 on the first level.</summary>
    public static int StartingClip() => PlayerData.LastPlayedLevel == 0 ? 30 : PlayerData.GunAmmo;

    protected override void Awake()
    {
        _handdle = GetComponentInParent<GunHanddle>(includeInactive: true);
        if (_handdle is not null)
            _handdle.ShootAction += OnShoot;
        s_gun.Value = this;
        rotationTemp = Transform.LocalRotation;
        positionTemp = Transform.LocalPosition;
        audiosource ??= GetComponent<AudioSource>();
        FPSmotor = Transform.Root.SceneObject.GetComponentInChildren<FPSController>(includeInactive: true);
        Zooming = false;
        if (NormalCamera is not null)
            fovTemp = NormalCamera.FieldOfView;
        if (AmmoIn > 1)
            AmmoIn = 1;
    }

    protected override void Start() => AnimationObject ??= GetComponent<AnimationPlayer>();

    protected override void OnDestroy()
    {
        if (_handdle is not null)
            _handdle.ShootAction -= OnShoot;
        if (s_gun.Value == this)
            s_gun.Value = null;
    }

    protected override void Update() => UpdateGun();

    protected override void FixedUpdate()
    {
        // Left empty on purpose: the sway by motor speed is not part of the rifle's handling.
    }

    protected override void LateUpdate()
    {
        // Runs after the field of view eased towards fovTemp: the zoom level wins every frame. Eased on
        // real time, so a zoom during slow motion still arrives.
        if (!Active || NormalCamera is not { Enabled: true } camera || Zooming)
            return;
        float target = ZoomFieldOfView;
        float ease = 1f - MathF.Exp(-14f * Time.UnscaledDeltaTime);
        camera.FieldOfView = MathF.Abs(camera.FieldOfView - target) < 0.01f ? target : MathUtil.Lerp(camera.FieldOfView, target, ease);
        if (FPSmotor is not null)
            FPSmotor.ZoomScale = camera.FieldOfView / ZoomLevels[0];
    }

    /// <summary>The zoom levels in use: the authored ones, or the scene's view and half of it.</summary>
    public float[] ZoomLevels => ZoomFOVLists.Length >= 2 ? ZoomFOVLists : [sceneFieldOfView, sceneFieldOfView * 0.5f];

    /// <summary>The field of view of the current zoom level.</summary>
    public float ZoomFieldOfView => ZoomLevels[Math.Clamp(IndexZoom, 0, ZoomLevels.Length - 1)];

    /// <summary>How much larger the scope shows things than the naked eye at the current level, e.g. 6.</summary>
    public float Magnification => Magnify(ZoomFieldOfView);

    /// <summary>Magnification of a field of view against the naked eye's.</summary>
    public static float Magnify(float fieldOfView) =>
        MathF.Tan(EyeFieldOfView * 0.5f * MathUtil.Deg2Rad) / MathF.Tan(Math.Clamp(fieldOfView, 0.1f, 179f) * 0.5f * MathUtil.Deg2Rad);

    /// <summary>Steps through the zoom levels, in (positive) or out; stops at the ends.</summary>
    public void StepZoom(int steps)
    {
        if (ZoomFOVLists.Length < 2)
            ZoomFOVLists = ZoomLevels;
        IndexZoom = Math.Clamp(IndexZoom + steps, 0, ZoomFOVLists.Length - 1);
    }

    /// <summary>Weapon sway by the motor's speed and the aim's deltas; never run by the physics step.</summary>
    public virtual void UpdateFixedGun()
    {
    }

    /// <summary>Per-frame handling; a rifle with a clip player of its own has none here.</summary>
    public virtual void UpdateGun()
    {
    }

    public virtual void ShootAnimation()
    {
        if (AnimationObject is null)
            return;
        AnimationObject.Stop();
        AnimationObject.Play(ShootPose);
    }

    /// <summary>One shot if the rifle is ready; a vibration on every call.</summary>
    public virtual void Shoot()
    {
        VibrationManager.Vibrate(HapticTypes.Success);
        if (Clip < 1)
            return;

        // Taken before the kick below moves the scope: the round follows what the player saw.
        var (muzzle, line) = LineOfSight();

        // The scope kicks up a degree with a round in the chamber; the aim eases it back.
        if (NormalCamera is not null)
            NormalCamera.Transform.LocalRotation = MathUtil.FromEulerDegrees(AmmoIn > 0 ? new Vector3(1f, 0f, 0f) : Vector3.Zero);

        float now = Time.Time;
        if (!Active || now <= timefire + FireRate || gunState != 0 || AmmoIn < 1)
            return;

        if (FPSmotor is not null)
            FPSmotor.stunY = KickPower;
        PlaySound(SoundGunFire);
        for (int i = 0; i < BulletNum; i++)
            SpawnBullet(muzzle, line);

        boltout = false;
        ShootAnimation();
        timefire = now;
        cooldowntime = now;

        if (!SemiAuto)
        {
            gunState = 1;
            AmmoIn -= 1;
            return;
        }

        EjectShell();
        if (Clip <= 0)
        {
            gunState = 3;
        }
        else
        {
            AmmoIn = 1;
            Clip -= 1;
        }
    }

    /// <summary>Reloads for a new attempt at the level; a rewarded continue adds three rounds.</summary>
    public void GunReset()
    {
        WasReset = true;
        AmmoIn = 1;
        gunState = 0;
        Clip = StartingClip();
        if (PlayerHud.ContinueGranted)
            Clip += 3;
        PlayerHud.SetBullets(Clip);
    }

    /// <summary>Shows or hides the rifle.</summary>
    public void SetActive(bool active)
    {
        Active = active;
        SceneObject.SetActive(active);
        Zooming = false;
        IndexZoom = 0;
        if (NormalCamera is not null)
            NormalCamera.FieldOfView = fovTemp;
    }

    /// <summary>Plays a clip on the rifle's own source.</summary>
    protected void PlaySound(AudioClip? clip)
    {
        if (clip is not null)
            audiosource?.PlayOneShot(clip);
    }

    private void OnShoot()
    {
    }

    /// <summary>
    /// Where a round leaves and which way: from the shot point, along the scope camera's line through the
    /// crosshair. The shot point's own turn only offsets the kick, and the camera is still easing back from the
    /// last kick when the next shot comes, so flying along the shot point's forward missed the crosshair.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) LineOfSight()
    {
        var from = shotPoint?.Transform ?? Transform;
        if (NormalCamera is not { } camera)
            return (from.Position, from.Rotation);
        var sight = camera.Transform;
        float ahead = MathF.Max(0f, Vector3.Dot(from.Position - sight.Position, sight.Forward));
        return (sight.Position + sight.Forward * ahead, sight.Rotation);
    }

    private void SpawnBullet(Vector3 position, Quaternion rotation)
    {
        if (Bullets is null)
        {
            if (!_missingBulletLogged)
                Log.Warning("[Gun]: the rifle has no bullet template; its shots spawn nothing.");
            _missingBulletLogged = true;
            return;
        }

        var bullet = World.Instantiate(Bullets, position, rotation);
        if (bullet is null)
            return;
        if (bullet.GetComponent<Rigidbody>() is { } body)
            body.Velocity = bullet.Transform.Forward * bulletForce;
        Destroy(bullet, LifeTimeBullet);

        if (MuzzleFX is null || MuzzlePoint is null)
            return;
        var flash = World.Instantiate(MuzzleFX, MuzzlePoint.Position, MuzzlePoint.Rotation, MuzzlePoint);
        if (flash is not null)
            Destroy(flash, 3f);
    }

    private void EjectShell()
    {
        if (Shell is null || ShellSpawn is null)
            return;
        var shell = World.Instantiate(Shell, ShellSpawn.Position, ShellSpawn.Rotation);
        if (shell is null)
            return;
        if (shell.GetComponent<Rigidbody>() is { } body)
        {
            body.AddForce(ShellSpawn.Right * 2f);
            var spin = new Vector3(_random.NextSingle(), _random.NextSingle(), _random.NextSingle()) * 360f;
            body.AddTorque(spin * 10f);
        }

        Destroy(shell, 5f);
    }
}
