namespace Longshot.Game.Scenery;

/// <summary>The kinds of picture <see cref="SurfaceTexture"/> paints.</summary>
public enum SurfacePattern
{
    /// <summary>Soft mottling: sand, soil, grass, stone.</summary>
    Noise,

    /// <summary>Boards with dark seams and grain: crates, fences, floors.</summary>
    Planks,

    /// <summary>Courses of blocks with mortar lines: walls and houses.</summary>
    Bricks,

    /// <summary>Long vertical streaks: bark, corrugated metal, canvas folds.</summary>
    Streaks,

    /// <summary>Blotches of the two colours: camouflage nets and tarpaulins.</summary>
    Camo,

    /// <summary>Bumpy rows: filled sandbags.</summary>
    Sacks,
}
