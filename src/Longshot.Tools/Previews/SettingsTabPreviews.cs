using Longshot.Game.UI.Screens.Settings;

namespace Longshot.Tools.Previews;

/// <summary>The settings popup on its controls page.</summary>
internal sealed class SettingsControlsPreview : SettingsPreview
{
    public override string Name => "settings-controls";

    protected override SettingsTab Tab => SettingsTab.Controls;
}

/// <summary>The settings popup on its display page.</summary>
internal sealed class SettingsDisplayPreview : SettingsPreview
{
    public override string Name => "settings-display";

    protected override SettingsTab Tab => SettingsTab.Display;
}

/// <summary>The settings popup on its game page.</summary>
internal sealed class SettingsGamePreview : SettingsPreview
{
    public override string Name => "settings-game";

    protected override SettingsTab Tab => SettingsTab.Game;
}
