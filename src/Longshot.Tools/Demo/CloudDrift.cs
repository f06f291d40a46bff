using System.Numerics;
using Longshot.Engine;

namespace Longshot.Tools.Demo;

/// <summary>Moves the sky texture slowly so the clouds drift.</summary>
public sealed class CloudDrift : Component
{
    public Vector2 Speed { get; set; } = new(0.004f, 0f);

    protected override void Update()
    {
        var settings = RenderSettings.For(World);
        settings.SkyTextureOffset += Speed * Time.DeltaTime;
    }
}
