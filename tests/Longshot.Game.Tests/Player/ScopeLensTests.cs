using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Economy.Skins;
using Longshot.Game.Player;
using Longshot.Game.Player.Scope;
using Longshot.Game.UI;

namespace Longshot.Game.Tests.Player;

public sealed class ScopeLensTests
{
    [Fact]
    public void TheViewIsLimitedToTheLensOnlyWhileTheScopePictureCoversTheRest()
    {
        using var world = new PlayerWorld(gameScene: true);
        world.OpenScope();
        var camera = world.Rifle.NormalCamera!;
        Assert.Null(camera.VisibleDisc);

        PlayerHud.ShowCrosshair();
        world.Test.Step();
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f * ScopeHud.LensEdge), camera.VisibleDisc);

        // However the picture goes away (here, straight off), the next frame shows the whole view.
        PlayerHud.HideCrosshair();
        world.Test.Step();
        Assert.Null(camera.VisibleDisc);
    }

    // The renderer leaves the image undrawn beyond the lens edge, so every scope picture must be
    // wholly opaque there, or the player would see what was left undrawn.
    [Fact]
    public void EveryScopePictureIsOpaqueFromTheLensEdgeOut()
    {
        const float pixel = 2f / 768f;
        var pictures = ReticlePainter.Kinds
            .Select(kind => (kind, (Func<float, float, Color>)((u, v) => ReticlePainter.Pixel(kind, null, u, v, pixel))))
            .Append(("standard", (u, v) => ScopeReticle.Pixel(u, v, pixel)));
        foreach (var (name, paint) in pictures)
        {
            for (int step = 0; step < 16; step++)
            {
                float angle = step * MathF.PI / 8f;
                foreach (float r in new[] { ScopeHud.LensEdge, 1.2f, 1.41f })
                {
                    var colour = paint(r * MathF.Cos(angle), r * MathF.Sin(angle));
                    Assert.True(colour.A >= 0.999f, $"{name} at radius {r}, angle {angle:0.00}: alpha {colour.A}");
                }
            }
        }
    }
}
