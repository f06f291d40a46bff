using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Battlefield;
using Longshot.Game.Player.HitZones;

namespace Longshot.Game.Player;

/// <summary>
/// A built-in marksman that plays with the player's finger, for demonstrations and tests: at a cover
/// it taps to open the scope, drags the aim onto the nearest living enemy's head and lifts the finger
/// once the crosshair rests there and the rifle is ready. Between levels it taps the screens' buttons
/// that go on. It needs the world's input to be scripted.
/// </summary>
public sealed partial class Marksman : Component
{
    /// <summary>Fire when the crosshair is this close to the aim point, in degrees.</summary>
    public float fireWithinDegrees = 0.06f;

    /// <summary>Share of the remaining error the finger corrects each frame.</summary>
    public float correction = 0.35f;

    /// <summary>Most pixels the finger moves in a frame.</summary>
    public float maxStepPixels = 40f;

    /// <summary>Pixels kept between the finger and the side edges, where the aim would pan.</summary>
    public float edgeMargin = 120f;

    /// <summary>A point to aim at instead of the nearest enemy's head, for a staged view; null keeps the enemy.</summary>
    public Func<Vector3?>? aimOverride;

    /// <summary>Aims but never fires.</summary>
    public bool holdFire;

    private ScriptedInput? _finger;
    private bool _pressed;
    private bool _tapped;
    private int _steadyFrames;
    private float _waitUntil;

    /// <summary>Shots the marksman has released.</summary>
    public int Shots { get; private set; }

    protected override void Start()
    {
        _finger = World.Input as ScriptedInput;
        if (_finger is null)
        {
            Log.Warning("[Marksman]: the input is not scripted; the marksman cannot move the finger.");
            Enabled = false;
        }
    }

    protected override void Update()
    {
        if (_finger is null)
            return;
        CountKills();
        FollowTrace();
        if (PressScreenButtons() || PlayerController.player is not { } player)
            return;

        // A release lands in the next frame; let slow motion and pauses play out untouched.
        if (Time.Time < _waitUntil || Time.TimeScale < 0.9f)
            return;

        var enemy = NearestEnemy(player);
        var point = aimOverride?.Invoke() ?? enemy?.Point;
        if (!player.isGunControl || enemy is null || point is null)
        {
            Lift(fire: false);
            return;
        }

        if (player.fpsMod is not { ActiveSelf: true } scope)
        {
            Tap();
            return;
        }

        _tapped = false;
        _aim = enemy.Value;
        Aim(scope, point.Value);
    }

    private void Tap()
    {
        if (_tapped)
            return;
        // Clear of the screen's edges and of the top bar.
        var at = _finger!.ScreenSize * new Vector2(0.5f, 0.6f);
        _finger.Press(at);
        _finger.Release();
        _tapped = true;
        _waitUntil = Time.Time + 0.5f;
    }

    private void Aim(SceneObject scope, Vector3 target)
    {
        // Aimed with the crosshair, as a player would.
        var aim = scope.GetComponent<FPSController>();
        var muzzle = aim?.FPSCamera?.Transform;
        if (aim is null || muzzle is null)
            return;

        var screen = _finger!.ScreenSize;
        if (!_pressed)
        {
            _finger.Press(screen * 0.5f);
            _pressed = true;
            return;
        }

        var local = muzzle.InverseTransformDirection(Vector3.Normalize(target - muzzle.Position));
        float yawError = MathF.Atan2(local.X, -local.Z) * MathUtil.Rad2Deg;
        float pitchError = MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * MathUtil.Rad2Deg;

        // The aim eases towards its targets: count what is still on its way as done.
        float pendingYaw = aim.rotationXtemp - aim.rotationX;
        float pendingPitch = aim.rotationYtemp - aim.rotationY;
        float yaw = yawError - pendingYaw;
        float pitch = pitchError - pendingPitch;

        bool onTarget = MathF.Abs(yawError) < fireWithinDegrees && MathF.Abs(pitchError) < fireWithinDegrees
            && MathF.Abs(pendingYaw) < 0.02f && MathF.Abs(pendingPitch) < 0.02f;
        _steadyFrames = onTarget ? _steadyFrames + 1 : 0;
        // Held on target for a few frames, so the hand's sway is not carrying the crosshair through it.
        if (_steadyFrames >= 3 && !holdFire && Gun.gun is { gunState: 0, AmmoIn: 1 } rifle && Time.Time > rifle.timefire + rifle.FireRate)
        {
            BeginTrace(_aim);
            Lift(fire: true);
            return;
        }

        float degreesPerPixel = 0.1f * MathF.Max(1e-3f, aim.sensitivityX * aim.sensitivityXMult);
        var step = new Vector2(yaw, -pitch) / degreesPerPixel * correction;
        if (step.Length() > maxStepPixels)
            step = Vector2.Normalize(step) * maxStepPixels;

        // Out of the dead zone around the touch-down point first, then small corrections.
        var from = _finger.PendingPosition;
        var anchor = new Vector2(aim.horizontal, aim.vertical);
        var next = from + step;
        if (MathF.Abs(next.X - anchor.X) <= FPSController.DragDeadZone && MathF.Abs(next.Y - anchor.Y) <= FPSController.DragDeadZone)
            next = anchor + new Vector2(0f, FPSController.DragDeadZone + 1f);
        next.X = Math.Clamp(next.X, edgeMargin, screen.X - edgeMargin);
        next.Y = Math.Clamp(next.Y, 60f, screen.Y - 60f);
        _finger.MoveTo(next);
    }

    private void Lift(bool fire)
    {
        if (!_pressed)
            return;
        _finger!.Release();
        _pressed = false;
        _steadyFrames = 0;
        if (fire)
            Shots++;
        _waitUntil = Time.Time + 0.3f;
    }

    private Target _aim;

    private readonly record struct Target(SceneObject Enemy, Transform Zone, Vector3 Point, string Kind);

    private static Target? NearestEnemy(PlayerController player)
    {
        Target? best = null;
        float bestDistance = float.MaxValue;
        foreach (var enemy in PlayerLevel.LivingEnemyObjects())
        {
            var (zone, point) = AimPoint(enemy);
            float distance = Vector3.DistanceSquared(point, player.Transform.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = new Target(enemy, zone, point, "head");
            }
        }

        return best;
    }

    /// <summary>The centre of the enemy's head zone, or of its body; else a man's height above its feet.</summary>
    private static (Transform, Vector3) AimPoint(SceneObject enemy)
    {
        var zone = enemy.GetComponentInChildren<Hit_Head>()?.SceneObject ?? enemy.GetComponentInChildren<Hit_Body>()?.SceneObject;
        if (zone?.GetComponent<Collider>() is { } collider)
            return (zone.Transform, zone.Transform.TransformPoint(collider.Center));
        return (enemy.Transform, zone?.Transform.Position ?? enemy.Transform.Position + new Vector3(0f, 1.5f, 0f));
    }
}
