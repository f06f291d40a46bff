/*
 * Checks how the aim settings start, are limited, stored and announced. The tests build
 * AimSettings over an in-memory store, empty or seeded with raw values beforehand, because stored
 * values are read while the object is being constructed. A second AimSettings over the same store
 * plays the part of the next start of the game. Where a log is passed in, its warning count shows
 * whether a stored value was rejected.
 */
using Longshot.Engine;
using Longshot.Game.Player.Aiming;

namespace Longshot.Game.Tests.Player.Aiming;

public sealed class AimSettingsTests
{
    [Fact]
    public void ANewPlayerAimsWithTheMouseAtNormalSensitivityNotInverted()
    {
        var settings = new AimSettings(new MemoryPreferenceStore());

        Assert.Equal(ControlScheme.Mouse, settings.Scheme);
        Assert.Equal(1f, settings.ViewSensitivity);
        Assert.Equal(1f, settings.ScopeSensitivity);
        Assert.False(settings.InvertY);
    }

    [Fact]
    public void ChangedValuesAreStoredUnderTheirKeysAndReadBackByTheNextStart()
    {
        var store = new MemoryPreferenceStore();
        var settings = new AimSettings(store);
        int changes = 0;
        settings.Changed += () => changes++;

        settings.Scheme = ControlScheme.Drag;
        settings.ViewSensitivity = 0.5f;
        settings.ScopeSensitivity = 3f;
        settings.InvertY = true;
        // Setting the value it already has must raise no event: five assignments, yet four changes
        // are expected below.
        settings.InvertY = true;

        Assert.Equal(4, changes);
        Assert.Equal("drag", store.GetString("ControlScheme"));
        Assert.Equal(0.5f, store.GetFloat("ViewSensitivity"));
        Assert.Equal(3f, store.GetFloat("ScopeSensitivity"));
        Assert.Equal(1, store.GetInt("InvertY"));

        var again = new AimSettings(store);
        Assert.Equal(ControlScheme.Drag, again.Scheme);
        Assert.Equal(0.5f, again.ViewSensitivity);
        Assert.Equal(3f, again.ScopeSensitivity);
        Assert.True(again.InvertY);

        // Reset has to reach the store as well as the object, so the results are read from the
        // store and from a fresh AimSettings.
        again.Reset();
        Assert.Equal("mouse", store.GetString("ControlScheme"));
        Assert.Equal(1f, new AimSettings(store).ScopeSensitivity);
    }

    [Theory]
    [InlineData(0.01f, 0.1f)]
    [InlineData(9f, 5f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(2.5f, 2.5f)]
    public void SensitivityKeepsWithinATenthToFiveTimes(float given, float kept)
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat("ScopeSensitivity", given);
        var log = new Log();

        var settings = new AimSettings(store, log);
        Assert.Equal(kept, settings.ScopeSensitivity);
        // A stored value that had to be corrected costs one warning. NaN equals nothing, itself
        // included, so that row also lands on 1.
        Assert.Equal(given == kept ? 0 : 1, log.WarningCount);

        settings.ViewSensitivity = given;
        Assert.Equal(kept, settings.ViewSensitivity);
    }

    [Theory]
    [InlineData("Drag", ControlScheme.Drag, 0)]
    [InlineData("joystick", ControlScheme.Mouse, 1)]
    [InlineData("", ControlScheme.Mouse, 1)]
    public void AStoredSchemeIsReadLooselyAndAnUnknownOneFallsBackToTheMouse(string stored, ControlScheme scheme, int warnings)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("ControlScheme", stored);
        // 7 is neither 0 nor 1: it reads as not inverted and adds one warning of its own, hence
        // the warnings + 1 below.
        store.SetInt("InvertY", 7);
        var log = new Log();

        var settings = new AimSettings(store, log);

        Assert.Equal(scheme, settings.Scheme);
        Assert.False(settings.InvertY);
        Assert.Equal(warnings + 1, log.WarningCount);
    }
}
