/*
 * Checks that a level's atmosphere overrides the world's fog, sun and stars while its object is
 * active, and that destroying the level restores the earlier values.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Scenery;

namespace Longshot.Game.Tests.Scenery;

public sealed class LevelAtmosphereTests
{
    [Fact]
    public void ALevelSetsTheAirAndSunWhileLiveAndTheScenesComeBackWhenItGoes()
    {
        using var test = TestWorld.Create();
        var sun = test.Spawn("Sun").AddComponent<Light>();
        sun.Intensity = 1.2f;
        var settings = RenderSettings.For(test.World);
        settings.Sun = sun;
        var dayFog = settings.FogColor;

        var level = test.Spawn("Level");
        // Kept inactive while the fields are filled in, so activation applies the finished values
        // and not the defaults.
        level.SetActive(false);
        var air = level.AddComponent<LevelAtmosphere>();
        air.FogColor = new Color(0.1f, 0.1f, 0.2f);
        air.Stars = true;
        air.SunIntensity = 0.3f;
        air.SunAngles = new Vector3(-30f, 90f, 0f);
        level.SetActive(true);

        Assert.Equal(air.FogColor, settings.FogColor);
        Assert.Equal(0.3f, sun.Intensity);
        // A starry sky has no clouds to paint: the sky draws its stars itself.
        Assert.Equal(1f, settings.SkyStars);
        Assert.Null(settings.SkyTexture);

        // Destroys at once, so the restored values can be read without stepping a frame.
        test.World.DestroyImmediate(level);

        Assert.Equal(dayFog, settings.FogColor);
        Assert.Equal(1.2f, sun.Intensity);
        Assert.Equal(0f, settings.SkyStars);
    }
}
