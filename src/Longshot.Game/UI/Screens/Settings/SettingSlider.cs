using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>
/// A slider with its value written beside it. The slider runs 0 to 1; <see cref="ToValue"/> and
/// <see cref="ToPosition"/> map that to the setting (a straight percentage, or a logarithmic scale so
/// that the slow and the fast ends of a sensitivity are equally easy to pick).
/// </summary>
public sealed class SettingSlider : Component
{
    private bool _showing;

    /// <summary>Raised with the setting's new value while the player moves the slider.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Listens to <see cref="ValueChanged"/> until the handle is disposed.</summary>
    public IDisposable OnValueChanged(Action<float> handler) => Subscription.To(h => ValueChanged += h, h => ValueChanged -= h, handler);

    public Slider Slider { get; set; } = null!;

    public Label Readout { get; set; } = null!;

    public Func<float, float> ToValue { get; set; } = position => position;

    public Func<float, float> ToPosition { get; set; } = value => value;

    public Func<float, string> Format { get; set; } = value => value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The setting's value at the slider's position.</summary>
    public float Value => ToValue(Slider.NormalizedValue);

    /// <summary>Shows a value without raising <see cref="ValueChanged"/>.</summary>
    public void Show(float value)
    {
        _showing = true;
        Slider.SetValueWithoutNotify(Slider.MinValue + (Slider.MaxValue - Slider.MinValue) * Math.Clamp(ToPosition(value), 0f, 1f));
        _showing = false;
        Readout.Text = Format(value);
    }

    /// <summary>Moves the slider as the player would, to a position from 0 to 1.</summary>
    public void MoveTo(float position) => Slider.NormalizedValue = position;

    protected override void Start() => Slider.ValueChanged += OnSlider;

    protected override void OnDestroy() => Slider.ValueChanged -= OnSlider;

    private void OnSlider(float _)
    {
        if (_showing)
            return;
        float value = Value;
        Readout.Text = Format(value);
        ValueChanged?.Invoke(value);
    }
}
