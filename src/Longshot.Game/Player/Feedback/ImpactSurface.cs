namespace Longshot.Game.Player.Feedback;

/// <summary>What a round strikes, as far as the puff it throws up goes.</summary>
public enum ImpactSurface
{
    /// <summary>Earth, sand, stone, wood, cloth: dust in the surface's own colour.</summary>
    Dust,

    /// <summary>Steel, tin, wire, glass: bright sparks.</summary>
    Metal,

    /// <summary>Snow: a wide white puff that hangs.</summary>
    Snow,

    /// <summary>Water: a splash thrown up and falling back.</summary>
    Water,
}
