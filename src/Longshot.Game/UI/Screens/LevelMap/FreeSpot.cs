using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Screens.LevelMap;

/// <summary>Finds where a box fits in an area clear of the rectangles already there, nearest a point.</summary>
internal static class FreeSpot
{
    /// <summary>The centre of the free place nearest <paramref name="near"/>, tried every <paramref name="step"/>; null when none is free.</summary>
    public static Vector2? Nearest(Rect area, Vector2 size, IReadOnlyList<Rect> taken, Vector2 near, float step)
    {
        if (step <= 0f || size.X > area.Width || size.Y > area.Height)
            return null;
        Vector2? best = null;
        float bestDistance = float.MaxValue;
        var half = size * 0.5f;
        for (float y = area.Y + half.Y; y <= area.Bottom - half.Y; y += step)
        {
            for (float x = area.X + half.X; x <= area.Right - half.X; x += step)
            {
                var centre = new Vector2(x, y);
                float distance = Vector2.DistanceSquared(centre, near);
                if (distance >= bestDistance || IsTaken(new Rect(x - half.X, y - half.Y, size.X, size.Y), taken))
                    continue;
                best = centre;
                bestDistance = distance;
            }
        }

        return best;
    }

    private static bool IsTaken(Rect box, IReadOnlyList<Rect> taken)
    {
        foreach (var other in taken)
        {
            if (box.Overlaps(other))
                return true;
        }

        return false;
    }
}
