using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Navigation;
using Longshot.Game;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow;
using Longshot.Game.Hazards;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;
using Longshot.Tools.Autoplay;

namespace Longshot.Tools.Runs;

/// <summary>
/// A moment of play set up the same way every time, for looking at it and for screenshots: the marksman
/// takes the level's first cover and holds the scope on what the view is about, without firing, and the
/// view is <see cref="Done"/> once the moment has come.
/// </summary>
public sealed class StagedView : Component
{
    /// <summary>The views by name, with the level each is played on.</summary>
    public static readonly IReadOnlyDictionary<string, string> Levels = new Dictionary<string, string>
    {
        // A sentry walking his beat, through the day scope.
        ["patrol"] = "Outpost01",
        // The night camp's second position, a rifleman and a sentry on his beat, outlined through the
        // night gun sight (the first position is cleared for the player without a shot).
        ["night"] = "Night01",
        // The scope turned away from the position: the marker waits at the screen's edge with its arrow.
        ["behind"] = "Outpost01",
        // The depot's fuel drums going up.
        ["explosion"] = "Depot01",
        // The marksman's first shot filmed by the bullet camera, the round in flight towards the man.
        ["bulletcam"] = "Outpost01",
        // The scope back after the marksman's first hit, with its hit marker and damage.
        ["hit"] = "Outpost01",
    };

    /// <summary>Game seconds the scope is held on its subject before the moment.</summary>
    public float SettleSeconds { get; set; } = 2.5f;

    /// <summary>Game seconds from the blast to the moment, for the explosion.</summary>
    public float BlastSeconds { get; set; } = 0.2f;

    public string View { get; set; } = "patrol";

    public bool Done { get; private set; }

    private Marksman? _marksman;
    private float _scopedFor;
    private float _blastAt = -1f;

    /// <summary>The level index the view is played on, or -1 when the name is unknown or the level is not in the play order.</summary>
    public static int LevelIndex(World world, string view)
    {
        if (!Levels.TryGetValue(view, out var level))
            return -1;
        var list = world.Assets.LoadJson<LevelList>(LevelList.AssetPath);
        return list?.levelNameList.IndexOf(level) ?? -1;
    }

    protected override void Start()
    {
        _marksman = World.FindObjectOfType<Marksman>() ?? World.Spawn("Marksman").AddComponent<Marksman>();
        _marksman.SceneObject.DontDestroyOnLoad();
        // The shots are the marksman's own: he fires as he would.
        _marksman.holdFire = View is not ("bulletcam" or "hit");
        _marksman.aimOverride = View switch
        {
            "patrol" => () => Head(Patrolman()),
            "behind" => Away,
            "explosion" => () => Drum()?.Transform.Position + new Vector3(0f, 0.4f, 0f),
            "night" => Between,
            _ => null,
        };
    }

    protected override void Update()
    {
        if (Done)
            return;
        if (View is "bulletcam" or "hit")
        {
            Done = View == "hit" ? HitMarkerShown() : RoundInFrame();
            return;
        }

        if (_blastAt >= 0f)
        {
            Done = Time.Time - _blastAt >= BlastSeconds;
            return;
        }

        if (View == "night" && !PastFirstPosition())
        {
            _scopedFor = 0f;
            return;
        }

        bool scoped = PlayerController.player is { isGunControl: true, fpsMod.ActiveSelf: true };
        _scopedFor = scoped ? _scopedFor + Time.DeltaTime : 0f;
        if (_scopedFor < SettleSeconds)
            return;
        if (View != "explosion")
        {
            Done = true;
            return;
        }

        if (Drum() is not { } drum)
        {
            Log.Warning("[StagedView]: the level has no explosive to set off.");
            Done = true;
            return;
        }

        drum.Explode();
        _blastAt = Time.Time;
    }

    private float _filmingSince = -1f;

    // The bullet camera has filmed for a moment and the round is in its frame.
    private bool RoundInFrame()
    {
        if (AsSniperKit.ActionCam is not { InAction: true, MainCamera: { Enabled: true } view })
        {
            _filmingSince = -1f;
            return false;
        }

        if (_filmingSince < 0f)
            _filmingSince = Time.UnscaledTime;
        if (Time.UnscaledTime - _filmingSince < 0.5f || World.FindObjectOfType<AsBullet>() is not { } round)
            return false;
        var at = view.WorldToScreenPoint(round.Transform.Position);
        var size = view.PixelSize;
        return view.IsInFront(round.Transform.Position) && at.X > size.X * 0.1f && at.X < size.X * 0.9f && at.Y > size.Y * 0.1f && at.Y < size.Y * 0.9f;
    }

    private static bool HitMarkerShown() =>
        Game.Player.Feedback.HitMarker.Current is { IsShowing: true, IsActiveAndEnabled: true }
        && PlayerController.player is { fpsMod.ActiveSelf: true };

    // Once the player holds his first cover, the first position's riflemen fall; true once the next one is on.
    private static bool PastFirstPosition()
    {
        if (EnemyManager.Instance is not { } enemies)
            return false;
        if (enemies.spawnOpenCounter > 0)
            return true;
        if (PlayerController.player is not { isGunControl: true })
            return false;
        foreach (var enemy in PlayerLevel.LivingEnemyObjects().ToList())
            enemy.GetComponent<DamageManager>()?.ApplyDamage(10_000, Vector3.Zero, null, 0f);
        return false;
    }

    // The middle of the living enemies' heads, so that every one of them is in the scope.
    private static Vector3? Between()
    {
        var heads = PlayerLevel.LivingEnemyObjects().Select(Head).OfType<Vector3>().ToList();
        return heads.Count == 0 || EnemyManager.Instance is not { spawnOpenCounter: > 0 }
            ? null
            : heads.Aggregate(Vector3.Zero, (sum, head) => sum + head) / heads.Count;
    }

    private static SceneObject? Patrolman() =>
        PlayerLevel.LivingEnemyObjects().FirstOrDefault(e => e.GetComponent<NavAgent>() is not null);

    private static Vector3? Head(SceneObject? enemy) =>
        enemy?.GetComponentInChildren<Hit_Head>()?.Transform.Position + new Vector3(0f, 0.13f, 0f);

    // The point as far behind the player as the nearest enemy is in front of him.
    private static Vector3? Away()
    {
        if (PlayerController.player is not { } player || PlayerLevel.LivingEnemyObjects().FirstOrDefault() is not { } enemy)
            return null;
        var eye = player.Transform.Position + new Vector3(0f, 1.4f, 0f);
        var toEnemy = enemy.Transform.Position - eye;
        return eye - new Vector3(toEnemy.X, 0f, toEnemy.Z);
    }

    private ExplosionObjects? Drum() =>
        World.FindObjectsOfType<ExplosionObjects>().FirstOrDefault(e => e.SceneObject.ActiveInHierarchy);
}
