/*
 * Checks how layer names, layer numbers and 32-bit masks turn into one another, and how a single
 * layer is tested against a mask.
 */
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

public sealed class LayerMaskTests
{
    [Fact]
    public void NamesTurnIntoLayersAndMasks()
    {
        LayerMask.SetLayerName(11, "ActionCamera");

        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(11, LayerMask.NameToLayer("ActionCamera"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        // Bits 5, 11 and 0 give 32 + 2048 + 1 = 2081; the unknown name adds no bit.
        Assert.Equal((1 << 5) | (1 << 11) | 1, LayerMask.GetMask("UI", "ActionCamera", "Default", "Nowhere"));
        Assert.Equal("Ignore Raycast", LayerMask.LayerToName(2));
        Assert.Equal("", LayerMask.LayerToName(40));
    }

    /// <summary>
    /// Layer 33 tests bit 33 - 32 = 1, which the mask 2 has set.
    /// </summary>
    [Theory]
    [InlineData(0xD3FFFFEB, 2, false)]
    [InlineData(0xD3FFFFEB, 29, false)]
    [InlineData(0xD3FFFFEB, 30, true)]
    [InlineData(0x00000002, 33, true)]
    [InlineData(0x00000002, 1, true)]
    [InlineData(0x00000002, 0, false)]
    public void IncludesTestsTheLayersBitModuloThirtyTwo(uint mask, int layer, bool included) =>
        Assert.Equal(included, LayerMask.Includes(unchecked((int)mask), layer));
}
