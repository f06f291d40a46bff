namespace Longshot.Engine.Animation;

/// <summary>
/// Advances every enabled animator and animation player in the systems' update, after the components'
/// updates of the frame (so parameters set there take effect at once) and before their late updates
/// (so followers and cameras see the posed parts).
/// </summary>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly List<IAnimationDriver> _drivers = [];
    private readonly World _world;
    private IAnimationDriver[]? _snapshot;

    public AnimationSystem(World world) => _world = world;

    public int Order => 100;

    public int Count => _drivers.Count;

    public static AnimationSystem Of(World world) => world.GetOrAddSystem(static w => new AnimationSystem(w));

    void IWorldSystem.Update(World world)
    {
        _snapshot ??= [.. _drivers];
        foreach (var driver in _snapshot)
        {
            try
            {
                driver.Tick(world.Time);
            }
            catch (Exception exception)
            {
                _world.ReportException(driver, exception);
            }
        }
    }

    internal void Add(IAnimationDriver driver)
    {
        if (_drivers.Contains(driver))
            return;
        _drivers.Add(driver);
        _snapshot = null;
    }

    internal void Remove(IAnimationDriver driver)
    {
        if (_drivers.Remove(driver))
            _snapshot = null;
    }
}
