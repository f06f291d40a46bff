using System.Numerics;
using Longshot.Tools.Autoplay;
using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.Hazards;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;

namespace Longshot.Tools.Look;

/// <summary>
/// Walks a level to a few fixed moments for the look book: the player at his first cover seen from
/// behind, then through the scope held on the nearest rifleman (and the frames timed there), then the
/// moment asked for: that rifleman's death, a drum going up, or the five kinds of people lined up.
/// The runner reads <see cref="WantShot"/> each frame and <see cref="IsTiming"/> to time the frames.
/// </summary>
public sealed class LevelLook : Component
{
    private const float SettleSeconds = 1.6f;

    private readonly Queue<(float At, string Name)> _pending = new();
    private Marksman? _marksman;
    private SceneObject? _target;
    private Lineup? _lineup;
    private int _step;
    private float _clock;
    private float _nextTap;
    private bool _held;
    private Vector3? _lastAim;

    public LookMoment Moment { get; set; } = LookMoment.Cover;

    /// <summary>Frames to time through the scope before the scope picture.</summary>
    public int TimedFrames { get; set; } = 300;

    /// <summary>The picture to take at the end of this frame, if any; the runner clears it.</summary>
    public string? WantShot { get; set; }

    public bool IsTiming { get; private set; }

    /// <summary>Whether the pictures now leave out the interface (a camera of the look book's own is showing).</summary>
    public bool HidesInterface { get; private set; }

    public bool Done { get; private set; }

    private int _timed;

    protected override void Start()
    {
        _marksman = World.Spawn("Marksman").AddComponent<Marksman>();
        _marksman.SceneObject.DontDestroyOnLoad();
        _marksman.holdFire = true;
        _marksman.aimOverride = Aim;
        _marksman.Enabled = false;
    }

    protected override void Update()
    {
        if (Done || WantShot is not null)
            return;
        _clock += Time.DeltaTime;
        switch (_step)
        {
            case 0:
                ClosePopups();
                if (PlayerController.player is not { isGunControl: true } player || player.fpsMod is { ActiveSelf: true })
                {
                    _clock = 0f;
                    return;
                }

                if (_clock < SettleSeconds)
                    return;
                WantShot = "third";
                _target = NearestEnemy();
                if (Moment == LookMoment.People)
                {
                    // The lineup has a camera of its own; the scope stays down.
                    _lineup = Lineup.Spawn(World, player.Transform);
                    HidesInterface = true;
                    _step = 3;
                    _clock = 0f;
                    return;
                }

                _marksman!.Enabled = true;
                Next();
                return;
            case 1:
                if (PlayerController.player is not { fpsMod.ActiveSelf: true })
                {
                    _clock = 0f;
                    return;
                }

                if (_clock < SettleSeconds + 1f)
                    return;
                IsTiming = true;
                Next();
                return;
            case 2:
                if (++_timed < TimedFrames)
                    return;
                IsTiming = false;
                WantShot = "scope";
                Next();
                return;
            case 3:
                Begin();
                Next();
                return;
            default:
                if (_pending.Count == 0)
                {
                    Done = true;
                    return;
                }

                if (_clock >= _pending.Peek().At)
                    WantShot = _pending.Dequeue().Name;
                return;
        }
    }

    private void Next()
    {
        _step++;
        _clock = 0f;
    }

    // Sets the moment off and lists the pictures to take after it, in game seconds.
    private void Begin()
    {
        switch (Moment)
        {
            case LookMoment.Death or LookMoment.HeadDeath:
                if (_target is not null)
                    Watch(_target.Transform.Position + new Vector3(0f, 0.6f, 0f), 7f, 1.2f, 40f);
                Kill(_target, Moment == LookMoment.HeadDeath);
                Queue((0.25f, "death-1"), (0.8f, "death-2"), (3.5f, "death-3"));
                break;
            case LookMoment.Explosion:
                var drum = World.FindObjectsOfType<ExplosionObjects>().FirstOrDefault(e => e.SceneObject.ActiveInHierarchy);
                if (drum is null)
                {
                    Log.Warning("[LevelLook]: the level has no explosive to set off.");
                    break;
                }

                Watch(drum.Transform.Position + new Vector3(0f, 3.5f, 0f), 32f, 3f, 50f);
                drum.Explode();
                Queue((0.15f, "explosion-1"), (0.8f, "explosion-2"), (3.2f, "explosion-3"));
                break;
            case LookMoment.People:
                if (_lineup is null)
                    break;
                _lineup.Near();
                Queue((0.3f, "people-10m"));
                _pending.Enqueue((0.6f, "far"));
                break;
        }
    }

    // A camera of the look book's own, a little to the side of the player's line to the subject, so
    // the fall or the blast is seen whole and from near, whatever the scope would show.
    private void Watch(Vector3 subject, float distance, float height, float fieldOfView)
    {
        if (PlayerController.player is not { } player)
            return;
        var back = (player.Transform.Position - subject) with { Y = 0f };
        back = back.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(back);
        var side = Vector3.Cross(Vector3.UnitY, back);
        var eye = subject + Vector3.Normalize(back * 0.8f + side * 0.6f) * distance + new Vector3(0f, height, 0f);
        HidesInterface = true;
        var camera = World.Spawn("LookCamera").AddComponent<Camera>();
        camera.Depth = 100f;
        camera.FieldOfView = fieldOfView;
        camera.Transform.SetPositionAndRotation(eye, MathUtil.LookRotation(subject - eye, Vector3.UnitY));
    }

    private void Queue(params (float At, string Name)[] shots)
    {
        foreach (var shot in shots)
            _pending.Enqueue(shot);
    }

    protected override void LateUpdate()
    {
        // The lineup's far view and close-ups are camera moves between pictures, not pictures themselves.
        if (WantShot == "far")
        {
            WantShot = null;
            _lineup?.Far();
            _pending.Enqueue((_clock + 0.3f, "people-300m"));
            _pending.Enqueue((_clock + 0.4f, "close-0"));
        }
        else if (WantShot?.StartsWith("close-", StringComparison.Ordinal) == true)
        {
            int pose = int.Parse(WantShot["close-".Length..], System.Globalization.CultureInfo.InvariantCulture);
            WantShot = null;
            _lineup?.Close(pose);
            _pending.Enqueue((_clock + 0.1f, $"pose-{pose}-{Lineup.Poses[pose].State}"));
            if (pose + 1 < Lineup.Poses.Count)
                _pending.Enqueue((_clock + 0.15f, "close-" + (pose + 1)));
        }
    }

    private Vector3? Aim()
    {
        if (_lineup is not null)
            return _lineup.Centre;
        if (Moment == LookMoment.Explosion)
            return World.FindObjectsOfType<ExplosionObjects>().FirstOrDefault(e => e.SceneObject.ActiveInHierarchy)?.Transform.Position + new Vector3(0f, 0.4f, 0f);
        // Once he is down the scope stays where he stood, to watch him fall.
        if (_target is { IsDestroyed: false, ActiveInHierarchy: true } && _target.GetComponentInChildren<Hit_Body>() is { } body)
            _lastAim = body.Transform.Position - new Vector3(0f, 0.3f, 0f);
        return _lastAim;
    }

    private SceneObject? NearestEnemy()
    {
        if (PlayerController.player is not { } player)
            return null;
        return World.FindObjectsOfType<EnemyAdvanced>()
            .Where(e => e.SceneObject.ActiveInHierarchy && e.GetComponent<DamageManager>() is { hp: > 0 })
            .Select(e => e.SceneObject)
            .OrderBy(e => Vector3.DistanceSquared(e.Transform.Position, player.Transform.Position))
            .FirstOrDefault();
    }

    // As a round from the player would: the zone struck, pushed along the line of fire.
    private static void Kill(SceneObject? enemy, bool head)
    {
        if (enemy is null || PlayerController.player is not { } player)
            return;
        var damage = enemy.GetComponent<DamageManager>();
        SceneObject? zone = head ? enemy.GetComponentInChildren<Hit_Head>()?.SceneObject : enemy.GetComponentInChildren<Hit_Body>()?.SceneObject;
        if (damage is null || zone is null)
            return;
        var along = Vector3.Normalize(zone.Transform.Position - player.Transform.Position);
        float distance = Vector3.Distance(zone.Transform.Position, player.Transform.Position);
        damage.ApplyDamage(10_000, along * 50f, zone, distance, zone.GetComponent<AsBulletHiter>()?.Suffix ?? 0);
    }

    private void ClosePopups()
    {
        if (_held && World.Input is ScriptedInput finger)
        {
            finger.Release();
            _held = false;
            return;
        }

        if (Time.UnscaledTime < _nextTap || World.Input is not ScriptedInput input)
            return;
        _nextTap = Time.UnscaledTime + 0.5f;
        if (ScopePeek.VisibleCloseButton(World) is not { } close)
            return;
        input.Press(close.RectTransform.ScreenRect.Center);
        _held = true;
    }
}
