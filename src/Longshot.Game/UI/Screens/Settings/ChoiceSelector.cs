using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>
/// A setting with a few named values, stepped through with the arrows at either side of the value's
/// name; the steps stop at the ends rather than wrap, so the player can tell where the list ends.
/// </summary>
public sealed class ChoiceSelector : Component
{
    private IReadOnlyList<string> _options = [];
    private int _index;

    /// <summary>Raised with the new index when the player steps to another value.</summary>
    public event Action<int>? Chosen;

    /// <summary>Listens to <see cref="Chosen"/> until the handle is disposed.</summary>
    public IDisposable OnChosen(Action<int> handler) => Subscription.To(h => Chosen += h, h => Chosen -= h, handler);

    public Button Previous { get; set; } = null!;

    public Button Next { get; set; } = null!;

    public Label Value { get; set; } = null!;

    public int Index => _index;

    public IReadOnlyList<string> Options => _options;

    /// <summary>Shows a list of values with one picked, without raising <see cref="Chosen"/>.</summary>
    public void Show(IReadOnlyList<string> options, int index)
    {
        _options = options;
        _index = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        Refresh();
    }

    /// <summary>Steps by <paramref name="steps"/> (negative for back), as the arrows do.</summary>
    public void Step(int steps)
    {
        int index = Math.Clamp(_index + steps, 0, Math.Max(0, _options.Count - 1));
        if (index == _index)
            return;
        _index = index;
        Refresh();
        Chosen?.Invoke(index);
    }

    protected override void Start()
    {
        Previous.Clicked += StepBack;
        Next.Clicked += StepOn;
    }

    protected override void OnDestroy()
    {
        Previous.Clicked -= StepBack;
        Next.Clicked -= StepOn;
    }

    private void StepBack() => Step(-1);

    private void StepOn() => Step(1);

    private void Refresh()
    {
        Value.Text = _options.Count == 0 ? "" : _options[_index];
        Previous.Interactable = _index > 0;
        Next.Interactable = _index < _options.Count - 1;
    }
}
