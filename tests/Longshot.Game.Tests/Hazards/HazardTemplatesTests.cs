/*
 * Builds each listed template in a headless world, runs it for one simulated second and fails on
 * any log line of warning level or above.
 */
using Longshot.Engine;
using Longshot.Game.Audio;

namespace Longshot.Game.Tests.Hazards;

public sealed class HazardTemplatesTests
{
    [Theory]
    [InlineData("Characters/Ally")]
    [InlineData("Characters/Hostage")]
    [InlineData("Vehicles/Jeep")]
    [InlineData("Props/ExplosiveBarrel")]
    [InlineData("Props/MineScene")]
    [InlineData("Props/FallingRock")]
    [InlineData("Props/EndOfLine")]
    [InlineData("Effects/Explosion")]
    public void TheTemplateBuildsAndRunsWithoutAComplaint(string path)
    {
        using var game = new GameTestWorld();
        // Registered before the template is built, so that its sounds are already known when it
        // starts.
        SoundAssets.Register(game.World.Assets, game.World.Log);

        Assert.NotNull(game.World.Instantiate(game.World.Assets.LoadTemplate(path)));
        game.Test.StepSeconds(1f);

        Assert.DoesNotContain(game.Test.LogLines, line => line.Level >= LogLevel.Warning);
    }
}
