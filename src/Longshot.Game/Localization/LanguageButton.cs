using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Localization;

/// <summary>A button that switches between English and Chinese; its caption names the language it switches to.</summary>
public sealed class LanguageButton : Component
{
    public Label? Caption { get; set; }

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.Clicked += () => LanguageMgr.Instance?.Toggle();
    }

    protected override void LateUpdate()
    {
        if (Caption is null || LanguageMgr.Instance is not { } languages)
            return;
        // Each name in its own language, so a player who reads neither of the other can still find his.
        Caption.Text = languages.Current == GameLanguage.English ? "中文" : "EN";
    }
}
