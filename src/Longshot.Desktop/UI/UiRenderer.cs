using Longshot.Engine;

namespace Longshot.Desktop.UI;

/// <summary>Draws the engine's canvases over the 3D view (filled in by the UI drawing work).</summary>
public static class UiRenderer
{
    /// <summary>Called once per frame after the 3D pass and the screen effects.</summary>
    public static void Draw(World world, int windowWidth, int windowHeight)
    {
        _ = world;
        _ = windowWidth;
        _ = windowHeight;
    }
}
