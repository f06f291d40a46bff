using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Audio;
using Longshot.Engine.Physics;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;

namespace Longshot.Game.Tests.Player;

/// <summary>
/// A firing range: the player's scope camera, the action camera with one preset, and targets placed
/// along -Z from the origin, where bullets are fired.
/// </summary>
internal sealed class ShotRange : IDisposable
{
    private readonly GameTestWorld _game;

    private ShotRange(bool withActionCamera)
    {
        _game = new GameTestWorld(1f / 60f);
        World.Physics.Gravity = new Vector3(0, -9.81f, 0);

        var scope = Test.Spawn("ScopeCamera");
        Scope = scope.AddComponent<Camera>();
        ScopeListener = scope.AddComponent<AudioListener>();

        if (!withActionCamera)
            return;
        var actionObject = Test.Spawn("ActionCamera", new Vector3(0, 50, 50));
        ActionCameraView = actionObject.AddComponent<Camera>();
        ActionCameraView.FieldOfView = 50f;
        ActionCameraView.Enabled = false;
        actionObject.AddComponent<AudioListener>().Enabled = false;
        ActionCamera = actionObject.AddComponent<AsActionCamera>();
    }

    public TestWorld Test => _game.Test;

    public World World => _game.World;

    public Camera Scope { get; }

    public AudioListener ScopeListener { get; }

    public Camera? ActionCameraView { get; }

    public AsActionCamera? ActionCamera { get; }

    /// <summary>The action camera with a preset of type <typeparamref name="T"/> on a child object.</summary>
    public static ShotRange WithPreset<T>(out T preset)
        where T : AsActionPreset, new()
    {
        var range = new ShotRange(withActionCamera: true);
        var holder = range.Test.Spawn("Preset", range.ActionCamera!.Transform);
        preset = holder.AddComponent<T>();
        range.ActionCamera.ActionPresets = [preset];
        // The camera finds its presets and remembers its field of view when it first runs.
        range.Test.Step();
        return range;
    }

    /// <summary>A range with no action camera at all.</summary>
    public static ShotRange WithoutActionCamera()
    {
        var range = new ShotRange(withActionCamera: false);
        range.Test.Step();
        return range;
    }

    /// <summary>A zone of type <typeparamref name="T"/> on a 2 x 2 box at <paramref name="distance"/> along the firing line.</summary>
    public T Zone<T>(string name, float distance, bool hasAction = true, string tag = "Untagged", float x = 0f)
        where T : AsBulletHiter, new() => SpawnZone<T>(World, name, distance, hasAction, tag, x);

    public static T SpawnZone<T>(World world, string name, float distance, bool hasAction = true, string tag = "Untagged", float x = 0f)
        where T : AsBulletHiter, new()
    {
        var target = world.Spawn(name);
        target.Transform.Position = new Vector3(x, 0, -distance);
        target.Tag = tag;
        target.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 0.5f);
        var zone = target.AddComponent<T>();
        zone.HasAction = hasAction;
        zone.BaseActionDistance = 7f;
        zone.RootObject = target;
        return zone;
    }

    public RecordingZone Zone(string name, float distance, bool hasAction = true, string tag = "Untagged", float x = 0f) =>
        Zone<RecordingZone>(name, distance, hasAction, tag, x);

    /// <summary>A bullet at the origin flying along -Z, as the rifle makes one; it starts on the next frame.</summary>
    public AsBullet Bullet(Action<AsBullet>? setUp = null, bool gravity = false) => SpawnBullet(World, setUp, gravity);

    public static AsBullet SpawnBullet(World world, Action<AsBullet>? setUp = null, bool gravity = false)
    {
        var shot = world.Spawn("Bullet");
        var body = shot.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        var bullet = shot.AddComponent<AsBullet>();
        setUp?.Invoke(bullet);
        body.Velocity = shot.Transform.Forward * 400f;
        return bullet;
    }

    public AsBullet Fire(Action<AsBullet>? setUp = null, bool gravity = false)
    {
        var bullet = Bullet(setUp, gravity);
        Test.Step();
        return bullet;
    }

    public void Dispose() => _game.Dispose();
}

/// <summary>A hit zone that counts its hits.</summary>
internal sealed class RecordingZone : AsBulletHiter
{
    public int Hits { get; private set; }

    public override void OnHit(RaycastHit hit, AsBullet bullet) => Hits++;
}

/// <summary>A preset that writes down each stage the bullet reports, then runs the base step.</summary>
internal sealed class RecordingPreset : AsActionPreset
{
    public List<string> Calls { get; } = [];

    public override void Shoot(SceneObject bullet)
    {
        Calls.Add(nameof(Shoot));
        base.Shoot(bullet);
    }

    public override void FirstDetected(AsBullet bullet, AsBulletHiter target, Vector3 point)
    {
        Calls.Add(nameof(FirstDetected) + " " + target.Name);
        base.FirstDetected(bullet, target, point);
    }

    public override void TargetDetected(AsBullet bullet, AsBulletHiter target, Vector3 point)
    {
        Calls.Add(nameof(TargetDetected) + " " + target.Name);
        base.TargetDetected(bullet, target, point);
    }

    public override void TargetHited(AsBullet bullet, AsBulletHiter target, Vector3 point)
    {
        Calls.Add(nameof(TargetHited) + " " + target.Name);
        base.TargetHited(bullet, target, point);
    }

    public override void OnBulletDestroy()
    {
        Calls.Add(nameof(OnBulletDestroy));
        base.OnBulletDestroy();
    }
}
