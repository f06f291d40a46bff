namespace Longshot.Engine;

/// <summary>
/// An image a camera draws into instead of the window, shown elsewhere (a UI preview of a model).
/// The backend keeps the GPU target; the engine holds only its size.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "render texture")
        : base(width, height, name)
    {
    }

    /// <summary>Changes the size; the backend makes a new target on the next frame.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Version++;
    }
}
