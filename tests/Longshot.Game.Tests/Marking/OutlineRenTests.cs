/*
 * Checks the outline around enemies at two levels: the values OutlineRen writes into its mask and
 * fill materials, and the outlines that reach the RenderScene. The first test changes one
 * component directly and steps to have it applied. The second goes through
 * EnemyManager.EnemyOutlineState, as opening and closing the scope does. Both start from Enemy,
 * which gives an object a mesh and a disabled OutlineRen.
 */
using Longshot.Engine;
using Longshot.Game.Battlefield;
using Longshot.Game.Marking;
using Longshot.Game.Tests.GameFlow;

namespace Longshot.Game.Tests.Marking;

public sealed class OutlineRenTests
{
    /// <summary>
    /// SilhouetteOnly is the one mode that writes a width of 0, although the test sets OutlineWidth
    /// to 3 for each of them.
    /// </summary>
    [Theory]
    [InlineData(OutlineRen.Mode.OutlineAll, 8, 8, 3f, OutlineMode.Always)]
    [InlineData(OutlineRen.Mode.OutlineVisible, 8, 4, 3f, OutlineMode.Visible)]
    [InlineData(OutlineRen.Mode.OutlineHidden, 8, 5, 3f, OutlineMode.Always)]
    [InlineData(OutlineRen.Mode.OutlineAndSilhouette, 4, 8, 3f, OutlineMode.Always)]
    [InlineData(OutlineRen.Mode.SilhouetteOnly, 4, 5, 0f, OutlineMode.Always)]
    public void EachModeWritesItsDepthTestsAndWidthIntoTheMaterialsAndTheDrawnOutline(
        OutlineRen.Mode mode, int maskZTest, int fillZTest, float width, OutlineMode drawn)
    {
        using var game = new GameTestWorld();
        var outline = Enemy(game.Test.Spawn("Enemy"));
        outline.OutlineWidth = 3f;
        outline.OutlineMode = mode;
        outline.Enabled = true;

        // Width and mode were only set so far; the step applies them and clears needsUpdate.
        game.Test.Step();

        Assert.False(outline.needsUpdate);
        Assert.Equal(maskZTest, outline.outlineMaskMaterial!.GetInt(OutlineRen.ZTestProperty));
        Assert.Equal(fillZTest, outline.outlineFillMaterial!.GetInt(OutlineRen.ZTestProperty));
        Assert.Equal(width, outline.outlineFillMaterial.GetFloat(OutlineRen.WidthProperty));
        Assert.Equal((width, drawn), (outline.DrawnOutline!.Width, outline.DrawnOutline.Mode));
        Assert.Equal("OutlineFill (Instance)", outline.outlineFillMaterial.Name);
    }

    [Fact]
    public void OpeningTheScopeAgainAndAgainOnAThermalLevelDrawsOneYellowOutlineAndClosingItRemovesIt()
    {
        using var flow = new FlowWorld(levels: ["Y"]);
        var enemy = flow.World.Spawn("Enemy", flow.Level.Transform);
        var outline = Enemy(enemy);
        var manager = EnemyManager.Instance!;
        manager.enemyList.Add(enemy);
        flow.Test.Step();
        // Fetched once and read again after the closing, so it has to be the scene's live
        // collection.
        var drawn = RenderScene.Of(flow.World).Outlines;

        // Adding an outline at each opening without reusing the last would leave three of them.
        for (int opening = 0; opening < 3; opening++)
        {
            manager.EnemyOutlineState(true);
            flow.Test.Step();
        }

        Assert.Equal(Color.Yellow, outline.outlineFillMaterial!.GetColor(OutlineRen.ColorProperty));
        Assert.Single(enemy.GetComponents<Outline>());
        var only = Assert.Single(drawn);
        Assert.Equal(Color.Yellow, only.Color);

        manager.EnemyOutlineState(false);
        // No step comes between closing and this check, so the outline must be removed at once.
        Assert.Empty(drawn);
    }

    private static OutlineRen Enemy(SceneObject enemy)
    {
        MeshRenderer.Create(enemy, PrimitiveType.Capsule);
        var outline = enemy.AddComponent<OutlineRen>();
        outline.Enabled = false;
        return outline;
    }
}
