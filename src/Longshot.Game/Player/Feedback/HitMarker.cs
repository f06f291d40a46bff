using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Player.Feedback;

/// <summary>
/// The scope's answer to a hit: a cross around the aim point (white on the body, orange on the head, red
/// and larger for a kill) and the damage done, shown briefly on real time so slow motion does not hold it.
/// </summary>
public sealed class HitMarker : Component
{
    /// <summary>Real seconds the marker shows, fading over the last part.</summary>
    public const float ShowSeconds = 0.9f;

    private static readonly WorldLocal<HitMarker> s_current = new();

    private float _shownAt = float.NegativeInfinity;

    // Shown but not yet on screen: a kill filmed by the bullet camera hides the scope, and its marker
    // waits for the scope to come back.
    private bool _pending;

    public RectTransform? Cross;
    public Label? Damage;

    /// <summary>The scope's hit marker.</summary>
    public static HitMarker? Current => s_current.Value;

    public HitKind Kind { get; private set; }

    /// <summary>The words under the cross, e.g. "-70" or "KILL  -210".</summary>
    public string Text => Damage?.Text ?? "";

    /// <summary>Whether the marker is on screen now.</summary>
    public bool IsShowing => _pending || Time.UnscaledTime - _shownAt < ShowSeconds;

    /// <summary>The damage line for a hit.</summary>
    public static string DamageText(HitKind kind, int damage)
    {
        string amount = "-" + Math.Max(0, damage).ToString(CultureInfo.InvariantCulture);
        return kind switch
        {
            HitKind.Kill => "KILL  " + amount,
            HitKind.Head => "HEAD  " + amount,
            _ => amount,
        };
    }

    public static Color ColourOf(HitKind kind) => kind switch
    {
        HitKind.Kill => new Color(1f, 0.25f, 0.2f),
        HitKind.Head => new Color(1f, 0.65f, 0.2f),
        _ => new Color(1f, 1f, 1f),
    };

    /// <summary>Shows a hit of a kind that did <paramref name="damage"/>.</summary>
    public void Show(HitKind kind, int damage)
    {
        Kind = kind;
        _pending = true;
        if (Damage is not null)
            Damage.Text = DamageText(kind, damage);
        Paint(1f);
    }

    protected override void Awake()
    {
        s_current.Value = this;
        Paint(0f);
    }

    protected override void OnDestroy()
    {
        if (s_current.Value == this)
            s_current.Value = null;
    }

    protected override void LateUpdate()
    {
        if (_pending)
        {
            _pending = false;
            _shownAt = Time.UnscaledTime;
        }

        float age = Time.UnscaledTime - _shownAt;
        float alpha = age < 0f || age >= ShowSeconds ? 0f : Math.Clamp((ShowSeconds - age) / (ShowSeconds * 0.4f), 0f, 1f);
        Paint(alpha);
        if (Cross is not null)
            Cross.Transform.LocalScale = new Vector3(Kind == HitKind.Kill ? 1.35f : 1f);
    }

    private void Paint(float alpha)
    {
        var colour = ColourOf(Kind) with { A = alpha };
        if (Cross is not null)
        {
            foreach (var bar in Cross.SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
                bar.Color = colour;
        }

        if (Damage is not null)
        {
            Damage.Color = colour;
            Damage.OutlineColor = new Color(0f, 0f, 0f, 0.8f * alpha);
        }
    }
}
