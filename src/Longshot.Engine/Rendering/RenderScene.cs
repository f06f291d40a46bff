namespace Longshot.Engine;

/// <summary>
/// Everything a world asks to be drawn: the enabled cameras, renderers, lights, outlines, particle
/// systems and lines, plus the world's <see cref="RenderSettings"/>. Components join while they are
/// enabled, so the window backend walks these lists each frame without searching the scene.
/// </summary>
public sealed class RenderScene : IWorldSystem
{
    private readonly RenderList<Camera> _cameras = new();
    private readonly RenderList<MeshRenderer> _renderers = new();
    private readonly RenderList<Light> _lights = new();
    private readonly RenderList<Outline> _outlines = new();
    private readonly RenderList<ParticleSystem> _particles = new();
    private readonly RenderList<LineRenderer> _lines = new();
    private readonly RenderList<ScreenEffect> _effects = new();
    private readonly RenderList<ContactShadow> _shadows = new();

    public RenderScene(World world) => World = world;

    public World World { get; }

    public RenderSettings Settings { get; } = new();

    public IReadOnlyList<Camera> Cameras => _cameras.Items;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers.Items;

    public IReadOnlyList<Light> Lights => _lights.Items;

    public IReadOnlyList<Outline> Outlines => _outlines.Items;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles.Items;

    public IReadOnlyList<LineRenderer> Lines => _lines.Items;

    public IReadOnlyList<ContactShadow> ContactShadows => _shadows.Items;

    /// <summary>Enabled screen effects of every camera, in the order they were enabled.</summary>
    public IReadOnlyList<ScreenEffect> ScreenEffects => _effects.Items;

    /// <summary>The world's render scene, made on first use.</summary>
    public static RenderScene Of(World world) => world.GetOrAddSystem(static w => new RenderScene(w));

    /// <summary>Cameras in drawing order: lower <see cref="Camera.Depth"/> first, then the order they were enabled.</summary>
    public void SortCamerasByDepth(List<Camera> into)
    {
        into.Clear();
        into.AddRange(_cameras.Items);
        // Insertion sort: stable, allocation-free and the list holds a handful of cameras.
        for (int i = 1; i < into.Count; i++)
        {
            var current = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].Depth > current.Depth)
            {
                into[j + 1] = into[j];
                j--;
            }

            into[j + 1] = current;
        }
    }

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(MeshRenderer renderer) => _renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => _renderers.Remove(renderer);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(Outline outline) => _outlines.Add(outline);

    internal void Remove(Outline outline) => _outlines.Remove(outline);

    internal void Add(ContactShadow shadow) => _shadows.Add(shadow);

    internal void Remove(ContactShadow shadow) => _shadows.Remove(shadow);

    internal void Add(ParticleSystem system) => _particles.Add(system);

    internal void Remove(ParticleSystem system) => _particles.Remove(system);

    internal void Add(LineRenderer line) => _lines.Add(line);

    internal void Remove(LineRenderer line) => _lines.Remove(line);

    internal void Add(ScreenEffect effect) => _effects.Add(effect);

    internal void Remove(ScreenEffect effect) => _effects.Remove(effect);

    /// <summary>A list that keeps insertion order and ignores repeats.</summary>
    private sealed class RenderList<T>
        where T : class
    {
        // Membership is asked of a set: a level enables thousands of renderers in one frame, and a
        // search of the list for each made building a level quadratic.
        private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);

        public List<T> Items { get; } = [];

        public void Add(T item)
        {
            if (_members.Add(item))
                Items.Add(item);
        }

        public void Remove(T item)
        {
            if (_members.Remove(item))
                Items.Remove(item);
        }
    }
}
