/*
 * Plays levels of the shipped play order from install to outcome, killing enemies by applying
 * damage directly instead of firing shots. The level table supplies the case names and also turns
 * a name back into the index stored in PlayerData.LastPlayedLevel, which is set before the game is
 * installed so that the wanted level comes up. The test then loops: find the active enemy
 * position, kill a living target in it, and note the position once it has switched off.
 */
using System.Numerics;
using System.Text.Json;
using Longshot.Engine;
using Longshot.Engine.Assets;
using Longshot.Engine.Physics;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Startup;

namespace Longshot.Game.Tests.Battlefield;

/// <summary>Plays each real level of the play order by killing its enemies as they come on.</summary>
public sealed class LevelClearTests
{
    public static TheoryData<string> LevelNames()
    {
        var list = ReadList();
        var data = new TheoryData<string>();
        // A level listed twice is played once, at its first place: A, B, A gives the cases A and
        // B, and IndexOf later finds A at 0.
        foreach (string name in list.levelNameList.Distinct())
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void KillingEachPositionsEnemiesInTurnWinsTheLevelOnce(string name)
    {
        using var game = new GameTestWorld();
        var list = ReadList();
        PlayerData.LastPlayedLevel = list.levelNameList.IndexOf(name);
        GameBootstrap.Install(game.World);
        Assert.True(game.Test.StepUntil(() => game.World.FindObjectOfType<LevelManager>()?.CurrentLevel is not null, maxFrames: 10));
        game.Test.StepFrames(3);
        var level = LevelManager.Instance!.CurrentLevel!;
        var outcomes = new List<bool>();
        level.Completed += outcomes.Add;
        var controller = EnemyController.enemy!;
        var positions = controller.enemyPosList.ToList();
        var manager = EnemyManager.Instance!;
        var cleared = new List<int>();

        // The limit of 3600 passes makes a level that never ends fail at the outcome check instead
        // of hanging.
        for (int frame = 0; frame < 60 * 60 && outcomes.Count == 0; frame++)
        {
            int active = positions.FindIndex(p => p.ActiveSelf);
            var target = active < 0 ? null : positions[active].GetComponentsInChildren<DamageManager>().FirstOrDefault(d => d.hp > 0);
            // No target means either no position is active or the active one has nobody alive, so
            // the world just steps on until that changes.
            if (target is not null)
            {
                target.ApplyDamage(1000, Vector3.Zero, null, 150f);
                game.Test.StepUntil(() => !target.SceneObject.ActiveSelf, maxFrames: 5);
                // Noted only when the kill switched the position off, so a position with three
                // enemies adds its index once, after the third.
                if (!positions[active].ActiveSelf)
                    cleared.Add(active);
                continue;
            }

            game.Test.Step();
        }

        Assert.Equal([true], outcomes);
        Assert.Equal(Enumerable.Range(0, positions.Count), cleared);
        Assert.Equal(0, manager.currentLevel_enemyCounter);
        Assert.Contains(game.World.AllObjects(), o => o.Name.EndsWith("Body", StringComparison.Ordinal) && o.GetComponent<Ragdoll>() is not null);
        Assert.Equal(0, game.World.ExceptionCount);
    }

    private static LevelList ReadList()
    {
        string text = File.ReadAllText(Path.Combine(AssetRoot.Resolve(), "tables", "levels.json"));
        var options = new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        return JsonSerializer.Deserialize<LevelList>(text, options)!;
    }
}
