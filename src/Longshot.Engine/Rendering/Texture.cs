namespace Longshot.Engine;

/// <summary>
/// Something that can be drawn as a picture: pixels made in memory or the image a camera renders into.
/// The engine only describes textures; the window backend uploads and draws them.
/// </summary>
public abstract class Texture
{
    private static int s_nextId;

    protected Texture(int width, int height, string name)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>Unique per texture in this process, so backends can key their GPU copies.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    /// <summary>Bumped whenever the contents change, so backends know to upload again.</summary>
    public int Version { get; protected set; }

    /// <summary>Smooth (bilinear) sampling when drawn scaled; false gives crisp pixels.</summary>
    public bool Smooth { get; set; } = true;

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
