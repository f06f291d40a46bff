namespace Longshot.Engine.Navigation;

/// <summary>
/// Holds the world's navigation grid and drives its agents in the systems' update: paths asked for this
/// frame are found (up to <see cref="MaxPathsPerFrame"/>; the rest stay pending), then every agent moves.
/// </summary>
public sealed class NavigationSystem : IWorldSystem
{
    private readonly List<NavAgent> _agents = [];
    private NavAgent[]? _snapshot;
    private int _nextToPlan;

    public NavigationSystem(World world) => World = world;

    public World World { get; }

    public int Order => 50;

    /// <summary>The level's grid, used by agents that were not given one of their own.</summary>
    public NavGrid? Grid { get; set; }

    public int MaxPathsPerFrame { get; set; } = 64;

    public IReadOnlyList<NavAgent> Agents => _agents;

    public static NavigationSystem Of(World world) => world.GetOrAddSystem(static w => new NavigationSystem(w));

    void IWorldSystem.Update(World world)
    {
        _snapshot ??= [.. _agents];
        if (_snapshot.Length == 0)
            return;

        // Planning starts where the last frame's budget ran out, so no agent waits for ever.
        int planned = 0;
        for (int i = 0; i < _snapshot.Length && planned < MaxPathsPerFrame; i++)
        {
            var agent = _snapshot[(_nextToPlan + i) % _snapshot.Length];
            if (agent.IsActiveAndEnabled && agent.NeedsPlan && agent.Plan())
                planned++;
        }

        _nextToPlan = (_nextToPlan + 1) % _snapshot.Length;
        float dt = world.Time.DeltaTime;
        foreach (var agent in _snapshot)
        {
            if (agent.IsActiveAndEnabled)
                agent.Move(dt);
        }
    }

    internal void Add(NavAgent agent)
    {
        if (_agents.Contains(agent))
            return;
        _agents.Add(agent);
        _snapshot = null;
    }

    internal void Remove(NavAgent agent)
    {
        if (_agents.Remove(agent))
            _snapshot = null;
    }
}
