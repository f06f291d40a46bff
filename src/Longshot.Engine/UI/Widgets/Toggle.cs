namespace Longshot.Engine.UI;

/// <summary>An on/off control: a click flips it; the mark graphic shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Raised with the new state when it changes.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>Listens to <see cref="ValueChanged"/> until the handle is disposed.</summary>
    public IDisposable OnValueChanged(Action<bool> handler) => Subscription.To(h => ValueChanged += h, h => ValueChanged -= h, handler);

    /// <summary>Shown while on.</summary>
    public Graphic? Mark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Toggles of one group exclude each other.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn)
                _group?.NotifyOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        eventData.Use();
        if (_isOn && _group is { AllowSwitchOff: false })
            return;
        IsOn = !_isOn;
    }

    protected internal override void Update()
    {
        base.Update();
        if (Mark is not null)
            Mark.Enabled = _isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        if (Mark is not null)
            Mark.Enabled = value;
        if (value)
            _group?.NotifyOn(this);
        if (notify)
            ValueChanged?.Invoke(value);
    }
}
