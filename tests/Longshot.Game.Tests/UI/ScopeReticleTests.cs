using Longshot.Game.UI;

namespace Longshot.Game.Tests.UI;

public sealed class ScopeReticleTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]        // the aim point itself stays clear
    [InlineData(0.3f, 0.3f, 0f)]    // open lens between the arms
    [InlineData(0.3f, 0f, 1f)]      // on the fine cross
    [InlineData(0f, -0.8f, 1f)]     // on a thick post
    [InlineData(0.95f, 0.95f, 1f)]  // outside the lens
    public void TheLensIsClearWhereTheCrossIsNot(float u, float v, float alpha)
    {
        var colour = ScopeReticle.Pixel(u, v, 2f / ScopeReticle.Size);

        Assert.Equal(alpha, colour.A, 0.01f);
    }
}
