/*
 * Fills three of the settings pages row by row and hands the controls to the SettingsView, whose
 * fields stay null until these methods have run. SettingsScreen.Build calls them with the page
 * images it has made, before it attaches the view model that binds the controls. The row index
 * sets the vertical place, so indexes run from 0 without gaps and the last row leaves out its
 * divider. No stored value is read here: the controls start blank and SettingsViewModel shows the
 * values when it binds.
 */
using Longshot.Engine.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Settings;

/// <summary>Builds the sound, controls and display pages of the settings popup.</summary>
public static class SettingsPages
{
    public static void BuildSound(SettingsView view, Image page)
    {
        view.audioToggle = SettingsRows.Switch(page, 0, "Sound", "Off mutes every sound at once");
        view.masterVolume = Volume(SettingsRows.Slider(page, 1, "Master volume", "Everything the game plays"));
        view.musicVolume = Volume(SettingsRows.Slider(page, 2, "Music", "The tune of the menus and the map"));
        view.effectsVolume = Volume(SettingsRows.Slider(page, 3, "Effects", "Shots, impacts, explosions and buttons"));
        view.ambienceVolume = Volume(SettingsRows.Slider(page, 4, "Ambience", "Wind, birds and the night around a level", divider: false));
    }

    public static void BuildControls(SettingsView view, Image page)
    {
        // The hint says what the chosen scheme does: one line for both would not fit a short window.
        view.controlSchemeChoice = SettingsRows.Choice(page, 0, "Control scheme", SettingsViewModel.SchemeHints[0]);
        // Row makes a hint label only for non-empty text, so the first scheme's hint passed above
        // is what makes this lookup succeed. SettingsViewModel rewrites the label when the scheme
        // changes.
        view.controlSchemeHint = SettingsRows.Hint(view.controlSchemeChoice)!;
        view.viewSensitivity = Sensitivity(SettingsRows.Slider(page, 1, "View sensitivity", "How far the aim turns at the scope's widest view"));
        view.scopeSensitivity = Sensitivity(SettingsRows.Slider(page, 2, "Scope sensitivity", "How far the aim turns when zoomed in"));
        view.invertYToggle = SettingsRows.Switch(page, 3, "Invert Y", "Moving up aims down");
        var pad = SettingsRows.Row(page, 4, "Gamepad", "In menus the D-pad moves, A confirms and B goes back", divider: false);
        var status = UIFactory.Label(pad, "", Theme.Default.BodySize - 2f, Theme.Default.TextMuted, Alignment.MiddleRight);
        // The status is 600 + 200 = 800 wide; moving its centre left by half of that, 400, puts
        // its right edge on the row's right edge.
        status.RectTransform.PlaceCentre(new System.Numerics.Vector2(1f, 0.5f), new System.Numerics.Vector2(SettingsRows.ControlWidth + 200f, 60f), new System.Numerics.Vector2(-(SettingsRows.ControlWidth + 200f) / 2f, 0f));
        status.Overflow = TextOverflow.Shrink;
        view.gamepadStatus = status;
    }

    public static void BuildDisplay(SettingsView view, Image page)
    {
        view.displayModeChoice = SettingsRows.Choice(page, 0, "Display", "F11 or Alt+Enter switches at any time");
        view.resolutionChoice = SettingsRows.Choice(page, 1, "Window size", "The size of the window when not full screen");
        view.frameRateChoice = SettingsRows.Choice(page, 2, "Frame rate", "With the monitor (VSync), or capped");
        view.multisamplingToggle = SettingsRows.Switch(page, 3, "Multisampling", "Smoother edges, slower drawing; from the next start", divider: false);
    }

    /// <summary>
    /// Sets only the readout's text format; the view model's volume handlers do the rounding before
    /// they store.
    /// </summary>
    private static SettingSlider Volume(SettingSlider slider)
    {
        slider.Format = SettingScales.VolumeText;
        return slider;
    }

    private static SettingSlider Sensitivity(SettingSlider slider)
    {
        // Rounding belongs to the conversion here, because the view model's sensitivity handlers
        // store the value they are given as it is.
        slider.ToValue = position => SettingScales.RoundSensitivity(SettingScales.Sensitivity(position));
        slider.ToPosition = SettingScales.SensitivityPosition;
        slider.Format = SettingScales.SensitivityText;
        return slider;
    }
}
