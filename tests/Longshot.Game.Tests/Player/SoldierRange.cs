using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Engine.UI;
using Longshot.Game.Audio;
using Longshot.Game.Battlefield;
using Longshot.Game.Player;
using Longshot.Game.Player.HitZones;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Screens.Victory;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.Player;

/// <summary>
/// Soldiers from the real template on flat ground along -Z, the player at the origin, the distance score
/// and the victory and top-bar models that the hit zones pay into, and one enemy position holding the
/// soldiers so that kills reach the enemy manager.
/// </summary>
internal sealed class SoldierRange : IDisposable
{
    private readonly GameTestWorld _game = new();

    public SoldierRange()
    {
        World.Physics.Gravity = new Vector3(0, -9.81f, 0);
        // The soldiers name their sounds as assets, as the player's rig teaches the library in the game.
        SoundAssets.Register(World.Assets, World.Log);
        var ground = Test.Spawn("Ground", new Vector3(0, -0.5f, 0));
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 4000);

        var ui = UIFactory.Canvas(World, "UI");
        var module = ui.SceneObject.AddComponent<UIModule>();
        module.viewModels.Add(TopBarScreen.Build(ui));
        module.viewModels.Add(VictoryScreen.Build(ui));
        module.InitializeModule();

        Distance = Test.Spawn("DistanceGUI").AddComponent<DistanceGUIManager>();

        var enemies = Test.Spawn("Enemies");
        enemies.SetActive(false);
        Position = Test.Spawn("Position1", enemies.Transform);
        Controller = enemies.AddComponent<EnemyController>();
        Controller.enemyPosList.Add(Position);
        enemies.SetActive(true);
        Test.Step();
    }

    public TestWorld Test => _game.Test;

    public World World => _game.World;

    public DistanceGUIManager Distance { get; }

    public EnemyController Controller { get; }

    public SceneObject Position { get; }

    public VictoryModel Victory => UIModule.Instance!.Get<VictoryViewModel>()!.Model;

    public TopBarModel TopBar => UIModule.Instance!.Get<TopBarViewModel>()!.Model;

    public Label HeadDistance => UIModule.Instance!.Get<TopBarViewModel>()!.View!.HeadDistanceIndıcator!;

    /// <summary>A soldier standing <paramref name="distance"/> metres down the range, facing the player.</summary>
    public DamageManager Soldier(float distance, float x = 0f, string template = "Enemies/Soldier")
    {
        var soldier = World.Instantiate(World.Assets.LoadTemplate(template), Position.Transform)!;
        soldier.Transform.SetPositionAndRotation(new Vector3(x, 0, -distance), MathUtil.FromEulerDegrees(new Vector3(0, 180, 0)));
        return soldier.GetComponent<DamageManager>()!;
    }

    public static T Zone<T>(DamageManager soldier, string part)
        where T : AsBulletHiter => soldier.Transform.FindDeep(part)!.SceneObject.GetComponent<T>()!;

    /// <summary>A zone of type <typeparamref name="T"/> on a one-metre box.</summary>
    public static T Box<T>(World world, string name, Vector3 position)
        where T : AsBulletHiter, new()
    {
        var target = world.Spawn(name);
        target.Transform.Position = position;
        target.AddComponent<BoxCollider>();
        return target.AddComponent<T>();
    }

    /// <summary>
    /// A bullet fired from the origin at the middle of <paramref name="zone"/>'s collider, struck into it as
    /// the bullet's ray would; the bullet itself never starts, so only the zone acts.
    /// </summary>
    public RaycastHit Strike(AsBulletHiter zone, AsBullet? bullet = null)
    {
        bullet ??= StillBullet(Vector3.Zero);
        var target = zone.GetComponent<Collider>()!.Bounds.Center;
        var from = bullet.initialPosition;
        bullet.Transform.Rotation = MathUtil.LookRotation(target - from, Vector3.UnitY);
        Assert.True(World.Physics.Raycast(from, Vector3.Normalize(target - from), out var hit));
        Assert.Same(zone.SceneObject, hit.Collider.SceneObject);
        zone.OnHit(hit, bullet);
        return hit;
    }

    /// <summary>A bullet of the default rifle that stays where it is made.</summary>
    public AsBullet StillBullet(Vector3 firedFrom)
    {
        var shot = Test.Spawn("Bullet", firedFrom);
        var bullet = shot.AddComponent<AsBullet>();
        shot.SetActive(false);
        bullet.initialPosition = firedFrom;
        return bullet;
    }

    public void Dispose() => _game.Dispose();
}
