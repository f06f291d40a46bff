namespace Longshot.Game.Characters;

/// <summary>The authored starts of a fall, picked by where the fatal round struck.</summary>
public enum DeathFallKind
{
    /// <summary>A head shot: the head snaps back, the knees buckle, he goes down backwards.</summary>
    HeadSnap,

    /// <summary>A body shot through the middle: he doubles over and drops at the knees.</summary>
    Crumple,

    /// <summary>A body shot off centre: it turns him as he falls.</summary>
    Turn,
}
