namespace Longshot.Engine;

/// <summary>How particles mix with what is behind them.</summary>
public enum ParticleBlend
{
    /// <summary>Covering by alpha (smoke, dust, blood).</summary>
    Alpha,

    /// <summary>Adding light (flashes, sparks, fire).</summary>
    Additive,
}
