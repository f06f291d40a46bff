using System.Numerics;
using Longshot.Engine;

namespace Longshot.Tools.Demo;

/// <summary>Floats its object up and down and turns it, to show the scene is alive.</summary>
public sealed class Bobbing : Component
{
    private Vector3 _origin;

    public float Height { get; set; } = 0.25f;

    public float DegreesPerSecond { get; set; } = 40f;

    protected override void Start() => _origin = Transform.LocalPosition;

    protected override void Update()
    {
        Transform.LocalPosition = _origin + new Vector3(0f, MathF.Sin(Time.Time * 2f) * Height, 0f);
        Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
    }
}
