namespace Longshot.Tools.Look;

/// <summary>What the look book shows after the first cover's two pictures.</summary>
public enum LookMoment
{
    Cover,
    Death,
    HeadDeath,
    Explosion,
    People,
}
