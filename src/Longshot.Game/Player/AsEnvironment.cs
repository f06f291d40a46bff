using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>The level's weather as bullets feel it: a steady wind that bends their flight.</summary>
public sealed class AsEnvironment : Component
{
    /// <summary>Acceleration the wind gives a bullet, in units per second squared.</summary>
    public Vector3 WindSpeed;

    protected override void Awake() => AsSniperKit.Environment = this;

    protected override void OnDestroy()
    {
        // A level without wind that follows this one must not inherit it.
        if (AsSniperKit.Environment == this)
            AsSniperKit.Environment = null;
    }
}
