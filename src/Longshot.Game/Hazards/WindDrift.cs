using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Player;

namespace Longshot.Game.Hazards;

/// <summary>
/// Carries the particles of the effect it sits on (smoke, dust) off with the level's wind, and always a
/// little upward as warm smoke rises; a level without wind lets the smoke climb straight up.
/// </summary>
public sealed class WindDrift : Component
{
    /// <summary>The push on a particle per unit of the level's wind (the wind as bullets feel it).</summary>
    public float WindShare { get; set; } = 0.6f;

    /// <summary>The push straight up, in m/s².</summary>
    public float Rise { get; set; } = 0.5f;

    /// <summary>The push of a calm level's breeze, so even there the column leans a little.</summary>
    public Vector3 Calm { get; set; } = new(0.25f, 0f, 0.1f);

    protected override void Start()
    {
        var wind = AsSniperKit.Environment is { } air && air.WindSpeed.LengthSquared() > 1e-6f ? air.WindSpeed * WindShare : Calm;
        var push = wind with { Y = wind.Y + Rise };
        foreach (var system in SceneObject.GetComponentsInChildren<ParticleSystem>())
            system.Force = push;
    }
}
