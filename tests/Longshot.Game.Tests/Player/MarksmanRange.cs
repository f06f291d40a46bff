using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Physics;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Paths;
using Longshot.Game.Player;
using Longshot.Game.Startup;
using Longshot.Tools.Autoplay;

namespace Longshot.Game.Tests.Player;

/// <summary>The bare test range with the player at its first cover, for the marksman to shoot what a test stands there.</summary>
internal sealed class MarksmanRange : IDisposable
{
    private readonly GameTestWorld _game = new();

    public MarksmanRange(int seed = 3)
    {
        World.Current!.Random.SeedStream(LevelBehaviour.RandomStream, seed);
        World.Current!.Random.SeedStream(WPBehaviour.RandomStream, seed);
        World.Current!.Random.SeedStream(EnemyManager.RandomStream, seed);
        GameBootstrap.Install(World, [TestRangeLevel.Use]);
        Assert.True(Test.StepUntil(() => World.FindObjectOfType<LevelManager>()?.CurrentLevel is not null && PlayerController.player is { isGunControl: true }, maxFrames: 600));
        LevelManager.Instance!.CurrentLevel!.Completed += Outcomes.Add;
        var player = PlayerController.player!;
        Facing = Vector3.Normalize(player.Transform.Forward with { Y = 0f });
        Right = Vector3.Cross(Facing, Vector3.UnitY);
        Origin = player.Transform.Position with { Y = 0f };
    }

    public World World => _game.World;

    public TestWorld Test => _game.Test;

    public List<bool> Outcomes { get; } = [];

    public Vector3 Facing { get; }

    public Vector3 Right { get; }

    public Vector3 Origin { get; }

    /// <summary>A point of the ground this far ahead of the player and to his right.</summary>
    public Vector3 Ahead(float metres, float right = 0f) => Origin + Facing * metres + Right * right;

    /// <summary>A rifleman facing the player, on the enemy list as a level's spawn zone would put him.</summary>
    public SceneObject Soldier(Vector3 at, string template = "Enemies/Soldier")
    {
        var soldier = World.Instantiate(World.Assets.LoadTemplate(template), at, MathUtil.LookRotation(-Facing, Vector3.UnitY))!;
        var enemies = EnemyManager.Instance!;
        if (enemies.enemyList.Count == 0)
            PlayerController.player!.lookTarget = soldier.Transform;
        enemies.enemyList.Add(soldier);
        enemies.currentLevel_enemyCounter = enemies.enemyCounter = 1;
        return soldier;
    }

    /// <summary>A man-sized block tagged as an ally.</summary>
    public SceneObject Ally(Vector3 at)
    {
        var ally = World.Spawn("Ally");
        ally.Tag = "Ally";
        ally.Transform.Position = at + new Vector3(0f, 1f, 0f);
        ally.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 2.2f, 0.8f);
        return ally;
    }

    public Marksman Marksman() => World.Spawn("Marksman").AddComponent<Marksman>();

    public void Dispose() => _game.Dispose();
}

/// <summary>Walks its object at a steady velocity, as a patrol or a vehicle would pass.</summary>
internal sealed class Stroll : Component
{
    public Vector3 Velocity { get; set; }

    protected override void Update() => Transform.Position += Velocity * Time.DeltaTime;
}
