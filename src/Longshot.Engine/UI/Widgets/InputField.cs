namespace Longshot.Engine.UI;

/// <summary>
/// A one-line text box. Clicking selects it; while selected it takes the typed characters, Backspace
/// deletes the last one and Enter raises <see cref="Submitted"/>. The game does not see keys typed
/// into a selected field (see <see cref="UISystem.GameInput"/>).
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler
{
    private string _text = "";
    private float _blink;

    public event Action<string>? ValueChanged;

    /// <summary>Listens to <see cref="ValueChanged"/> until the handle is disposed.</summary>
    public IDisposable OnValueChanged(Action<string> handler) => Subscription.To(h => ValueChanged += h, h => ValueChanged -= h, handler);

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the text (and the caret while selected).</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    public InputContent ContentType { get; set; }

    /// <summary>Most characters accepted; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether the field is deselected after Enter.</summary>
    public bool DeselectOnSubmit { get; set; } = true;

    public bool IsFocused => World.UI.Selected == SceneObject;

    public string Text
    {
        get => _text;
        set
        {
            string filtered = Filter(value ?? "", "");
            if (filtered == _text)
                return;
            _text = filtered;
            Refresh();
            ValueChanged?.Invoke(_text);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            World.UI.Select(SceneObject);
    }

    public void OnSelect() => _blink = 0f;

    public void OnDeselect() => Refresh();

    /// <summary>Gives the field the keyboard.</summary>
    public void Focus() => World.UI.Select(SceneObject);

    protected internal override void Start() => Refresh();

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused || !IsInteractable())
        {
            Refresh();
            return;
        }

        var input = World.Input;
        string typed = input.TypedText;
        if (typed.Length > 0)
            Text = Filter(typed, _text);
        if (input.GetKeyDown(Key.Backspace) && _text.Length > 0)
            Text = _text[..^1];
        if (input.GetKeyDown(Key.Enter))
        {
            Submitted?.Invoke(_text);
            if (DeselectOnSubmit)
                World.UI.Select(null);
        }

        _blink += Time.UnscaledDeltaTime;
        Refresh();
    }

    private string Filter(string added, string current)
    {
        var result = new System.Text.StringBuilder(current);
        foreach (char c in added)
        {
            if (char.IsControl(c))
                continue;
            if (CharacterLimit > 0 && result.Length >= CharacterLimit)
                break;
            bool accepted = ContentType switch
            {
                InputContent.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && result.Length == 0),
                InputContent.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && result.Length == 0)
                    || (c == '.' && !result.ToString().Contains('.')),
                _ => true,
            };
            if (accepted)
                result.Append(c);
        }

        return result.ToString();
    }

    private void Refresh()
    {
        bool caret = IsFocused && (_blink % 1f) < 0.55f;
        if (TextComponent is not null)
            TextComponent.Text = caret ? _text + "|" : _text;
        if (Placeholder is not null)
            Placeholder.Enabled = _text.Length == 0 && !IsFocused;
    }
}
