using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// How a surface looks: a colour, the "_MainTex" texture with its offset and scale, emission, and any
/// named float, colour, vector or texture properties effects read. "_Color", "_MainTex" and
/// "_EmissionColor" are the same values as <see cref="Color"/>, <see cref="MainTexture"/> and
/// <see cref="EmissionColor"/>.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTexProperty = "_MainTex";
    public const string EmissionColorProperty = "_EmissionColor";

    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, Vector4> _vectors = [];
    private readonly Dictionary<string, TextureSlot> _textures = [];

    public Material(string name = "material")
    {
        Name = name;
        _textures[MainTexProperty] = new TextureSlot(null, Vector2.Zero, Vector2.One);
    }

    /// <summary>A copy with its own properties (the texture itself is shared).</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shading = source.Shading;
        Color = source.Color;
        EmissionColor = source.EmissionColor;
        Smoothness = source.Smoothness;
        FlatShading = source.FlatShading;
        Heat = source.Heat;
        LiesOnGround = source.LiesOnGround;
        _floats = new Dictionary<string, float>(source._floats);
        _colors = new Dictionary<string, Color>(source._colors);
        _vectors = new Dictionary<string, Vector4>(source._vectors);
        _textures = new Dictionary<string, TextureSlot>(source._textures);
    }

    public string Name { get; set; }

    public MaterialShading Shading { get; set; } = MaterialShading.Lit;

    /// <summary>Multiplies the texture and the vertex colours; an alpha below 1 draws see-through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off by itself, added after lighting and not dimmed by shade.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>0 matte .. 1 glossy: the strength and tightness of the sun's highlight.</summary>
    public float Smoothness { get; set; } = 0.25f;

    /// <summary>Shade each triangle with its own face normal, for the faceted low-poly look.</summary>
    public bool FlatShading { get; set; }

    /// <summary>0 cold .. 1 hot: how brightly the surface glows through a thermal view.</summary>
    public float Heat { get; set; }

    /// <summary>
    /// A surface laid flat on the ground (a road, a painted line): drawn as if a little nearer the eye
    /// than it is, more so far off, so it always wins over the ground just under it instead of
    /// flickering through it in dots and seams.
    /// </summary>
    public bool LiesOnGround { get; set; }

    /// <summary>The "_MainTex" texture, or null for plain colour.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTexProperty);
        set => SetTexture(MainTexProperty, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTexProperty);
        set => SetTextureOffset(MainTexProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTexProperty);
        set => SetTextureScale(MainTexProperty, value);
    }

    /// <summary>True when the colour's alpha asks for blending.</summary>
    public bool IsTransparent => Color.A < 0.999f || Shading == MaterialShading.Transparent;

    public bool HasProperty(string name) =>
        name is ColorProperty or EmissionColorProperty
        || _floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public Color GetColor(string name) => name switch
    {
        ColorProperty => Color,
        EmissionColorProperty => EmissionColor,
        _ => _colors.TryGetValue(name, out var color) ? color : Color.Clear,
    };

    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case ColorProperty:
                Color = value;
                break;
            case EmissionColorProperty:
                EmissionColor = value;
                break;
            default:
                _colors[name] = value;
                break;
        }
    }

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var slot) ? slot.Texture : null;

    public void SetTexture(string name, Texture? texture) =>
        _textures[name] = Slot(name) with { Texture = texture };

    public Vector2 GetTextureOffset(string name) => Slot(name).Offset;

    public void SetTextureOffset(string name, Vector2 offset) => _textures[name] = Slot(name) with { Offset = offset };

    public Vector2 GetTextureScale(string name) => Slot(name).Scale;

    public void SetTextureScale(string name, Vector2 scale) => _textures[name] = Slot(name) with { Scale = scale };

    public override string ToString() => Name;

    private TextureSlot Slot(string name) =>
        _textures.TryGetValue(name, out var slot) ? slot : new TextureSlot(null, Vector2.Zero, Vector2.One);

    private readonly record struct TextureSlot(Texture? Texture, Vector2 Offset, Vector2 Scale);
}
