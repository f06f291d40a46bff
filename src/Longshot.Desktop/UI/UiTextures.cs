using Longshot.Engine;
using Raylib_cs;

namespace Longshot.Desktop.UI;

/// <summary>
/// GPU copies of the engine's textures for the UI: pictures made in memory are uploaded on first use
/// (mipmapped, so icons stay smooth when drawn small) and again when their version changes. Camera
/// images come from the 3D renderer's cache.
/// </summary>
public static class UiTextures
{
    private static readonly Dictionary<int, (Raylib_cs.Texture2D Gpu, int Version)> s_uploaded = [];

    public static (Raylib_cs.Texture2D Texture, bool FlipY)? Resolve(Texture texture)
    {
        if (texture is Engine.Texture2D pixels)
            return (Upload(pixels), false);
        return Rendering.GpuTextures.TryGet(texture, out var gpu, out bool bottomUp) ? (gpu, bottomUp) : null;
    }

    /// <summary>Bytes the UI's pictures hold on the GPU, mipmaps included.</summary>
    public static long Bytes => s_uploaded.Values.Sum(static e => Rendering.GpuCache.BytesOf(e.Gpu));

    public static void UnloadAll()
    {
        foreach (var entry in s_uploaded.Values)
            Raylib.UnloadTexture(entry.Gpu);
        s_uploaded.Clear();
    }

    private static unsafe Raylib_cs.Texture2D Upload(Engine.Texture2D texture)
    {
        if (s_uploaded.TryGetValue(texture.Id, out var entry) && entry.Version == texture.Version)
            return entry.Gpu;
        fixed (byte* data = texture.Pixels)
        {
            // A changed picture is uploaded anew: simpler than updating in place and rare.
            if (s_uploaded.TryGetValue(texture.Id, out entry))
                Raylib.UnloadTexture(entry.Gpu);

            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            if (texture.Smooth)
            {
                Raylib.GenTextureMipmaps(ref gpu);
                Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            }
            else
            {
                Raylib.SetTextureFilter(gpu, TextureFilter.Point);
            }

            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            s_uploaded[texture.Id] = (gpu, texture.Version);
            return gpu;
        }
    }
}
