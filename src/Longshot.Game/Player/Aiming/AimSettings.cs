using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Player.Aiming;

/// <summary>
/// The player's aim preferences: the control scheme, the sensitivity of the view (the scope at its widest
/// step) and of the magnified steps, and invert-Y. Read from and written straight to the world's
/// preference store; a stored value out of range falls back to a safe one.
/// </summary>
public sealed class AimSettings
{
    public const string ControlSchemeKey = "ControlScheme";
    public const string ViewSensitivityKey = "ViewSensitivity";
    public const string ScopeSensitivityKey = "ScopeSensitivity";
    public const string InvertYKey = "InvertY";

    public const float MinSensitivity = 0.1f;
    public const float MaxSensitivity = 5f;
    public const float DefaultSensitivity = 1f;

    private static readonly WorldLocal<AimSettings> s_current = new();

    private readonly IPreferenceStore _store;
    private readonly Log? _log;
    private ControlScheme _scheme;
    private float _view;
    private float _scope;
    private bool _invertY;

    public AimSettings(IPreferenceStore store, Log? log = null)
    {
        _store = store;
        _log = log;
        _scheme = ReadScheme();
        _view = ReadSensitivity(ViewSensitivityKey);
        _scope = ReadSensitivity(ScopeSensitivityKey);
        _invertY = ReadInvertY();
    }

    /// <summary>The settings of the current world, over its preference store.</summary>
    public static AimSettings? Current => World.Current is { } world ? For(world) : null;

    /// <summary>Raised after any of the values changed.</summary>
    public event Action? Changed;

    /// <summary>Listens to <see cref="Changed"/> until the handle is disposed.</summary>
    public IDisposable OnChanged(Action handler) => Subscription.To(h => Changed += h, h => Changed -= h, handler);

    public ControlScheme Scheme
    {
        get => _scheme;
        set
        {
            if (_scheme == value)
                return;
            _scheme = value;
            _store.SetString(ControlSchemeKey, SchemeName(value));
            Saved();
        }
    }

    /// <summary>Multiplies the aim's turn at the scope's widest step (0.1 to 5).</summary>
    public float ViewSensitivity
    {
        get => _view;
        set => SetSensitivity(ref _view, value, ViewSensitivityKey);
    }

    /// <summary>Multiplies the aim's turn at the scope's magnified steps (0.1 to 5).</summary>
    public float ScopeSensitivity
    {
        get => _scope;
        set => SetSensitivity(ref _scope, value, ScopeSensitivityKey);
    }

    /// <summary>Moving the mouse (or the finger) up turns the aim down.</summary>
    public bool InvertY
    {
        get => _invertY;
        set
        {
            if (_invertY == value)
                return;
            _invertY = value;
            _store.SetInt(InvertYKey, value ? 1 : 0);
            Saved();
        }
    }

    /// <summary>The settings over a world's preference store, made once per store.</summary>
    public static AimSettings For(World world)
    {
        if (s_current.Value is { } settings && settings._store == world.Preferences)
            return settings;
        settings = new AimSettings(world.Preferences, world.Log);
        s_current.Value = settings;
        return settings;
    }

    /// <summary>A multiplier brought into range: out-of-range values clamp, NaN gives the default.</summary>
    public static float ClampSensitivity(float value) =>
        float.IsNaN(value) ? DefaultSensitivity : Math.Clamp(value, MinSensitivity, MaxSensitivity);

    /// <summary>
    /// The turn of the aim for a motion of the hand, in the units the motion came in: scaled by the
    /// sensitivity of the zoom step (the view at the widest, the scope beyond) and flipped for invert-Y.
    /// </summary>
    public Vector2 Apply(Vector2 motion, bool magnified)
    {
        float scale = magnified ? _scope : _view;
        return new Vector2(motion.X * scale, motion.Y * scale * (_invertY ? -1f : 1f));
    }

    /// <summary>Every value back to its default.</summary>
    public void Reset()
    {
        Scheme = ControlScheme.Mouse;
        ViewSensitivity = DefaultSensitivity;
        ScopeSensitivity = DefaultSensitivity;
        InvertY = false;
    }

    private static string SchemeName(ControlScheme scheme) => scheme == ControlScheme.Drag ? "drag" : "mouse";

    private void SetSensitivity(ref float field, float value, string key)
    {
        value = ClampSensitivity(value);
        if (field == value)
            return;
        field = value;
        _store.SetFloat(key, value);
        Saved();
    }

    private void Saved()
    {
        _store.Save();
        Changed?.Invoke();
    }

    private ControlScheme ReadScheme()
    {
        string stored = _store.GetString(ControlSchemeKey, "mouse");
        switch (stored.Trim().ToLowerInvariant())
        {
            case "mouse":
                return ControlScheme.Mouse;
            case "drag":
                return ControlScheme.Drag;
            default:
                _log?.Warning($"[AimSettings]: unknown control scheme '{stored}'; playing with the mouse.");
                return ControlScheme.Mouse;
        }
    }

    private float ReadSensitivity(string key)
    {
        float stored = _store.GetFloat(key, DefaultSensitivity);
        float value = ClampSensitivity(stored);
        if (value != stored)
            _log?.Warning($"[AimSettings]: {key} {stored} is outside {MinSensitivity} to {MaxSensitivity}; using {value}.");
        return value;
    }

    private bool ReadInvertY()
    {
        int stored = _store.GetInt(InvertYKey, 0);
        if (stored is not (0 or 1))
            _log?.Warning($"[AimSettings]: {InvertYKey} {stored} is neither 0 nor 1; not inverted.");
        return stored == 1;
    }
}
