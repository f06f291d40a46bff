namespace Longshot.Game.Player.Feedback;

/// <summary>What the hit marker says of a round that struck a man.</summary>
public enum HitKind
{
    Body,
    Head,
    Kill,
}
