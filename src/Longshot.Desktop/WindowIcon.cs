using Longshot.Game.Startup;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>Hands the game's painted icon to the window, or writes it as a PNG for the desktop's launcher.</summary>
public static class WindowIcon
{
    /// <summary>Large enough for a launcher, small enough that the window manager scales it down cleanly.</summary>
    public const int Size = 256;

    public static void Apply()
    {
        var icon = GameIcon.Paint(Size);
        WithImage(icon.Pixels, icon.Width, icon.Height, Raylib.SetWindowIcon);
    }

    /// <summary>Writes the icon as a PNG; needs no window.</summary>
    public static bool Export(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var icon = GameIcon.Paint(Size);
        bool written = false;
        WithImage(icon.Pixels, icon.Width, icon.Height, image => written = Raylib.ExportImage(image, path));
        return written;
    }

    // The image borrows the painted bytes for the one call; raylib copies what it keeps.
    private static unsafe void WithImage(byte[] pixels, int width, int height, Action<Image> use)
    {
        fixed (byte* data = pixels)
        {
            use(new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
