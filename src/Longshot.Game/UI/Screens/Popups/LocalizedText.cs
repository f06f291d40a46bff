using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Screens.Popups;

/// <summary>Shows a string-table entry in the current language on the label of its object.</summary>
public sealed class LocalizedText : Component
{
    private string _key = "";
    private string _shownLanguage = "";

    public string Key
    {
        get => _key;
        set
        {
            _key = value;
            Refresh();
        }
    }

    /// <summary>Writes the entry into the label now, in the current language.</summary>
    public void Refresh()
    {
        if (SceneObject.GetComponent<Label>() is not { } label || _key.Length == 0)
            return;
        _shownLanguage = StringTable.CurrentLanguage;
        label.Text = StringTable.For(World).Get(_key, _shownLanguage, World.Log);
    }

    // A language picked while the text is up shows at once.
    protected override void Update()
    {
        if (_key.Length > 0 && _shownLanguage != StringTable.CurrentLanguage)
            Refresh();
    }
}
