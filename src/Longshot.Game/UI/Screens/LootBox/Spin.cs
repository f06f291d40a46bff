using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.UI.Screens.LootBox;

/// <summary>Turns a picture about its centre on real time, for the shine behind a revealed item.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = 40f;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DegreesPerSecond * Time.UnscaledDeltaTime * MathUtil.Deg2Rad) * Transform.LocalRotation;
}
