/*
 * Checks small helpers for names, lists, layer masks, child lookups and log lines. The first three
 * are called with fixed inputs, while the last two spawn scene objects in a TestWorld that is
 * disposed when the test ends.
 */
using Longshot.Engine;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Tests.Startup;

public sealed class UtilitiesTests
{
    /// <summary>
    /// Replacement is one for one, so "é!" becomes two underscores: a letter outside ASCII is not
    /// kept. A leading digit stays and gets an underscore in front.
    /// </summary>
    [Theory]
    [InlineData("Level 1-A", "Level_1_A")]
    [InlineData("9lives", "_9lives")]
    [InlineData("snake_case", "snake_case")]
    [InlineData("é!", "__")]
    public void MakeSafeForCodeKeepsOnlyIdentifierCharacters(string input, string expected) =>
        Assert.Equal(expected, Utilities.MakeSafeForCode(input));

    [Fact]
    public void IsGenericListKnowsListsOnly()
    {
        Assert.True(Utilities.IsGenericList(new List<int>()));
        Assert.False(Utilities.IsGenericList(new int[1]));
        Assert.False(Utilities.IsGenericList(new Dictionary<int, int>()));
        Assert.False(Utilities.IsGenericList(null));
    }

    [Fact]
    public void LayerMaskTestsTheLayerModuloThirtyTwo()
    {
        // 33 modulo 32 is 1, so bit 1 is tested: set in 0b10, clear in 0b01. Layer 31 is the sign
        // bit, where the masked value is negative, so a check for "greater than zero" would miss
        // it.
        Assert.True(SceneObjectExtensions.Includes(0b10, 33));
        Assert.False(SceneObjectExtensions.Includes(0b01, 33));
        Assert.True(SceneObjectExtensions.Includes(unchecked((int)0x80000000), 31));
    }

    [Fact]
    public void ChildLookupsReportMissingChildrenAndComponents()
    {
        using var world = TestWorld.Create();
        var parent = world.Spawn("parent");
        world.Spawn("plain", parent.Transform);
        world.Spawn("marked", parent.Transform).AddComponent<Marker>();

        Assert.Null(world.Spawn("leaf").Transform.RandomChild());
        // The index counts children, not matching components: child 0 exists but has no Marker,
        // child 1 has one, and 2 is past the end, which gives false instead of an exception.
        Assert.False(parent.Transform.TryGetComponentInChildrenAt<Marker>(0, out var none));
        Assert.Null(none);
        Assert.True(parent.Transform.TryGetComponentInChildrenAt<Marker>(1, out var marker));
        Assert.NotNull(marker);
        Assert.False(parent.Transform.TryGetComponentInChildrenAt<Marker>(2, out _));
        Assert.False(world.Spawn("leaf2").Transform.TryGetComponentInRandomChild<Marker>(out _));
    }

    [Fact]
    public void TaggedLinesNameTheComponent()
    {
        using var world = TestWorld.Create();
        var marker = world.Spawn("Gun").AddComponent<Marker>();

        marker.LogWarning("jammed");

        Assert.Contains(world.LogLines, l => l.Level == LogLevel.Warning && l.Text == "[Gun (Marker)]: jammed");
    }

    private sealed class Marker : Component;
}
