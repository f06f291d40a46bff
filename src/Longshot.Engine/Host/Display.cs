namespace Longshot.Engine;

/// <summary>
/// How the game asks the window to show itself, reached as <c>Display.For(world)</c>: full screen or a
/// window of a size, the frame pacing and multisampling. The game sets what it wants here; the window
/// backend applies each change on its next frame and reports what the player did to the window itself
/// (a drag of its border, a full-screen key). Headless, the values are simply kept.
/// </summary>
public sealed class Display : IWorldSystem
{
    private bool _isFullscreen;
    private (int Width, int Height) _windowSize = (1280, 720);
    private FramePacing _pacing = FramePacing.Capped(60);
    private bool _multisampling;
    private (int X, int Y)? _windowPosition;

    private Display()
    {
    }

    /// <summary>Raised after any value changed, whoever changed it.</summary>
    public event Action? Changed;

    /// <summary>Listens to <see cref="Changed"/> until the handle is disposed.</summary>
    public IDisposable OnChanged(Action handler) => Subscription.To(h => Changed += h, h => Changed -= h, handler);

    /// <summary>Borderless full screen over the whole monitor; otherwise a window of <see cref="WindowSize"/>.</summary>
    public bool IsFullscreen
    {
        get => _isFullscreen;
        set => Set(ref _isFullscreen, value);
    }

    /// <summary>The window's size in pixels when it is not full screen.</summary>
    public (int Width, int Height) WindowSize
    {
        get => _windowSize;
        set => Set(ref _windowSize, (Math.Max(320, value.Width), Math.Max(240, value.Height)));
    }

    /// <summary>Where the window's top-left corner sits on the desktop; null lets the desktop place it.</summary>
    public (int X, int Y)? WindowPosition
    {
        get => _windowPosition;
        set => Set(ref _windowPosition, value);
    }

    public FramePacing Pacing
    {
        get => _pacing;
        set => Set(ref _pacing, value);
    }

    /// <summary>Smoothed edges; the window takes it when it next opens.</summary>
    public bool Multisampling
    {
        get => _multisampling;
        set => Set(ref _multisampling, value);
    }

    /// <summary>The window sizes the monitor can hold, smallest first; set by the backend.</summary>
    public IReadOnlyList<(int Width, int Height)> WindowSizes { get; set; } = [(1280, 720), (1600, 900), (1920, 1080)];

    public static Display For(World world) => world.GetOrAddSystem(static _ => new Display());

    public void ToggleFullscreen() => IsFullscreen = !IsFullscreen;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed?.Invoke();
    }
}
