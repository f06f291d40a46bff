using Raylib_cs;
using EngineTexture = Longshot.Engine.Texture;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Where the UI drawing finds the GPU copy of an engine texture, including the images that
/// render-to-texture cameras draw into.
/// </summary>
public static class GpuTextures
{
    /// <summary>The window's cache; set while the window is open.</summary>
    public static GpuCache? Cache { get; internal set; }

    /// <summary>
    /// The GPU texture for an engine texture. Camera images are stored bottom-up: draw them with a
    /// negative source height when <paramref name="bottomUp"/> is true.
    /// </summary>
    public static bool TryGet(EngineTexture texture, out Texture2D gpu, out bool bottomUp)
    {
        if (Cache is { } cache)
            return cache.TryGetTexture(texture, out gpu, out bottomUp);
        gpu = default;
        bottomUp = false;
        return false;
    }
}
