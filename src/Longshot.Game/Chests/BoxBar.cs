using System.Globalization;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Chests;

/// <summary>
/// A bar that fills towards a closed box and shows it open when full. Each paid visit of the chest
/// room adds a quarter; the fill is kept in the preferences, so the fourth visit opens the box.
/// </summary>
public sealed class BoxBar : Component
{
    public const string FillKey = "boxBarPercent";

    public const float StepPercent = 25f;

    private static readonly WorldLocal<BoxBar> s_bar = new();

    public static BoxBar? bar => s_bar.Value;

    public Image? Bar { get; set; }

    public SceneObject? CloseBox { get; set; }

    public SceneObject? OpenBox { get; set; }

    public Label? percentText { get; set; }

    public bool control { get; private set; }

    /// <summary>The fraction the bar moves towards.</summary>
    public float fill { get; private set; }

    public float lerpSpeed { get; set; } = 1f;

    public float value { get; private set; }

    public float oldValue { get; private set; }

    /// <summary>Adds <paramref name="m"/> percent and starts the bar moving.</summary>
    public void GetValue(float m)
    {
        percentText?.SceneObject.SetActive(true);
        OpenBox?.SetActive(false);
        CloseBox?.SetActive(true);
        value = m;
        oldValue += m;
        World.Preferences.SetFloat(FillKey, oldValue);
        fill = oldValue / 100f;
        control = true;
    }

    protected override void Awake() => s_bar.Value = this;

    protected override void Start()
    {
        oldValue = World.Preferences.GetFloat(FillKey, 0f);
        fill = oldValue / 100f;
        if (Bar is not null)
            Bar.FillAmount = fill;
        if (percentText is not null)
            percentText.Text = "%" + oldValue.ToString("F0", CultureInfo.InvariantCulture);
        OpenBox?.SetActive(false);
    }

    // On real time: the room may open while the game's clock is stopped.
    protected override void Update()
    {
        if (!control || Bar is null)
            return;
        if (percentText is not null)
            percentText.Text = "%" + (Bar.FillAmount * 100f).ToString("F0", CultureInfo.InvariantCulture);
        Bar.FillAmount = MathF.Abs(Bar.FillAmount - fill) < 0.0001f
            ? fill
            : Bar.FillAmount + (fill - Bar.FillAmount) * MathF.Min(1f, Time.UnscaledDeltaTime * lerpSpeed);
        if (Bar.FillAmount < 0.99f)
            return;

        percentText?.SceneObject.SetActive(false);
        oldValue = 0f;
        fill = 0f;
        Bar.FillAmount = 0f;
        World.Preferences.SetFloat(FillKey, 0f);
        CloseBox?.SetActive(false);
        OpenBox?.SetActive(true);
        control = false;
    }
}
