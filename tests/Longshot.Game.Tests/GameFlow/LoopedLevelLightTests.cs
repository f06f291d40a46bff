/*
 * Follows a looped level from its template through LoadLevel to the RenderSettings of the world.
 * Each case writes a template with its own LevelAtmosphere, fixes the time-of-day draw with
 * FixedRandom, loads the level and compares sun, stars and ambient colour with the air it was
 * authored with. When the drawn time matches the authored one the air must come through unchanged;
 * otherwise it must be relit.
 */
using Longshot.Engine;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;

namespace Longshot.Game.Tests.GameFlow;

/// <summary>A looped level that brings its own air, drawn for the other time of day, is relit from that air.</summary>
public sealed class LoopedLevelLightTests
{
    private const string DayAir = """{ "$type": "LevelAtmosphere", "AmbientColor": "#6C7890", "SkyTopColor": "#5080D0", "SunIntensity": 1.0 }""";
    private const string NightAir = """{ "$type": "LevelAtmosphere", "AmbientColor": "#202838", "SkyTopColor": "#03060E", "Stars": true, "SunIntensity": 0.5 }""";

    /// <summary>
    /// A draw of 1 means night. The day level's sun of 1.0 drops to 1.0 * 0.25 / 1.2, about 0.208,
    /// by night, while the night level's 0.5 rises to 1.2 by day. In the two matching cases the sun
    /// keeps its authored strength.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1.0f, false)]
    [InlineData(false, 1, 1.0f * 0.25f / 1.2f, true)]
    [InlineData(true, 1, 0.5f, true)]
    [InlineData(true, 0, 1.2f, false)]
    public void TheDrawnTimeOfDayShowsOnALevelWithItsOwnAir(bool madeForNight, int draw, float sun, bool stars)
    {
        using var flow = new FlowWorld(looped: ["L"], beforeScene: w => w.Random.SetStream(LevelBehaviour.RandomStream, new FixedRandom(draw)));
        string vision = madeForNight ? "NightDefaultMode" : "Default";
        // The template must be written before LoadLevel, which looks the level up under
        // LevelPrefabs by its name.
        flow.WriteAsset("LevelPrefabs/L",
            $$"""{ "name": "L", "components": [ { "$type": "Level", "levelVision": "{{vision}}" }, {{(madeForNight ? NightAir : DayAir)}} ] }""");
        var settings = RenderSettings.For(flow.World);
        var ownAmbient = Color.FromHex(madeForNight ? "#202838" : "#6C7890");

        // Index 4 is the second pass over the single looped name. At index 3, the first pass, the
        // level would keep its authored vision and the draw would not show.
        PlayerData.LastPlayedLevel = 4;
        flow.Levels.LoadLevel();
        flow.Test.StepFrames(2);

        Assert.Equal("L", flow.Level.Name);
        Assert.Equal(draw == 0 ? Visions.Default : Visions.NightDefaultMode, flow.Level.levelVision);
        Assert.Equal(sun, settings.Sun!.Intensity, 3);
        Assert.Equal(stars, settings.SkyStars > 0f);
        // True when authored and drawn time agree: a day level with draw 0 gives false == false, a
        // night level with draw 1 gives true == true.
        bool keptOwnAir = madeForNight == (draw == 1);
        if (keptOwnAir)
            Assert.Equal(ownAmbient, settings.AmbientColor);
        else if (draw == 1)
            Assert.True(settings.AmbientColor.R < ownAmbient.R * 0.5f, "a day level by night is darker than its own air");
        else
            Assert.True(settings.AmbientColor.R > ownAmbient.R, "a night level by day is lighter than its own air");
    }

    private sealed class FixedRandom(int value) : Random
    {
        public override int Next(int maxValue) => value;
    }
}
