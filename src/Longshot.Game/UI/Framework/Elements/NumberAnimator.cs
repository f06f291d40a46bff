using System.Globalization;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Framework.Elements;

/// <summary>Makes a label count smoothly, on real time, to each new number.</summary>
public sealed class NumberAnimator
{
    public static readonly Func<int, string> DefaultFormatter = Numbers.Grouped;

    private readonly float duration;
    private readonly Func<string> getText;
    private readonly Action<string> setText;
    private readonly Func<int, string> textFormatter;
    private readonly TweenSystem _tweens;
    private Tween? currentTweener;

    public NumberAnimator(Label label, float updateDuration, Func<int, string>? formatter)
        : this(label.World.Tweens, () => label.Text, text => label.Text = text, updateDuration, formatter)
    {
    }

    public NumberAnimator(TweenSystem tweens, Func<string> getText, Action<string> setText, float updateDuration, Func<int, string>? formatter)
    {
        _tweens = tweens;
        this.getText = getText;
        this.setText = setText;
        duration = updateDuration;
        textFormatter = formatter ?? DefaultFormatter;
    }

    /// <summary>A formatter from a composite format such as "+ {0:n0}".</summary>
    public static Func<int, string> Format(string format) =>
        value => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>The number on the label.</summary>
    public int Value { get; private set; }

    public string Text => getText();

    /// <summary>Shows <paramref name="value"/> at once; a running count is left to finish.</summary>
    public void InitializeValue(int value)
    {
        Value = value;
        setText(textFormatter(value));
    }

    /// <summary>Counts from the number shown now to <paramref name="value"/>.</summary>
    public void UpdateValue(int value)
    {
        currentTweener?.Kill();
        currentTweener = _tweens.Int(Value, value, duration, v =>
        {
            Value = v;
            setText(textFormatter(v));
        }).SetEase(Ease.Linear).SetUpdate(true);
    }

    /// <summary>Stops the running count where it is.</summary>
    public void Stop()
    {
        currentTweener?.Kill();
        currentTweener = null;
    }
}
