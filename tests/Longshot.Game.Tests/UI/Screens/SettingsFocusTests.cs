using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Player.Aiming;
using Longshot.Game.Settings;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Framework.Elements;
using Longshot.Game.UI.Screens.Settings;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Tests.UI.Screens;

/// <summary>Every setting reached and changed from the keys alone, as a player with a pad or no mouse would.</summary>
public sealed class SettingsFocusTests
{
    public static TheoryData<SettingsTab> Sections => [SettingsTab.Sound, SettingsTab.Controls, SettingsTab.Display, SettingsTab.Game];

    [Theory]
    [MemberData(nameof(Sections))]
    public void DownFromTheTabsVisitsEverySliderAndSwitchOfTheSection(SettingsTab tab)
    {
        using var game = new ScreenGame();
        var (settings, focus) = OpenAt(game, tab);
        var page = settings.View.pages[(int)tab];
        var controls = page.GetComponentsInChildren<Slider>().Cast<Component>()
            .Concat(page.GetComponentsInChildren<ModernToggleElement>()).ToList();
        Assert.NotEmpty(controls);

        var visited = new List<Component>();
        for (int i = 0; i < 6; i++)
        {
            Hands.Tap(game.Test, Key.Down);
            visited.Add(focus.Focused!);
        }

        Assert.All(controls, c => Assert.Contains(c, visited));
        // The last rows lead down to the foot of the popup, not back up or off to the side.
        Assert.Contains(visited[^1], new Component[] { settings.View.ResetButton, settings.View.BottomCloseButton });
    }

    public static TheoryData<SettingsTab, int, Key[], string> Changes => new()
    {
        // tab, Downs from the tab row, keys then, the setting that must read its new value
        { SettingsTab.Sound, 2, [Key.Right, Key.Right], "master 0.6" },
        { SettingsTab.Sound, 2, [Key.Left], "master 0.45" },
        { SettingsTab.Sound, 1, [Key.Enter], "sound off" },
        { SettingsTab.Controls, 2, [Key.Right, Key.Right], "view 1.5" },
        { SettingsTab.Controls, 3, [Key.Left, Key.Left], "scope 0.68" },
        { SettingsTab.Controls, 4, [Key.Enter], "invert on" },
        { SettingsTab.Display, 4, [Key.Enter], "multisampling on" },
        { SettingsTab.Game, 2, [Key.Enter], "shake off" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheFocusedSliderStepsWithLeftAndRightAndEnterFlipsTheFocusedSwitch(SettingsTab tab, int downs, Key[] keys, string expected)
    {
        using var game = new ScreenGame();
        var stored = PlayerSettings.For(game.World);
        stored.MasterVolume = 0.5f;
        var (_, focus) = OpenAt(game, tab);
        for (int i = 0; i < downs; i++)
            Hands.Tap(game.Test, Key.Down);
        var focused = focus.Focused;
        foreach (var key in keys)
            Hands.Tap(game.Test, key);
        game.Settle(0.5f);

        // Stepping a slider keeps the focus on it.
        Assert.Same(focused, focus.Focused);
        var aim = AimSettings.For(game.World);
        string[] parts = expected.Split(' ');
        string actual = parts[0] switch
        {
            "master" => Format(stored.MasterVolume),
            "view" => Format(aim.ViewSensitivity),
            "scope" => Format(aim.ScopeSensitivity),
            "sound" => stored.SoundOn ? "on" : "off",
            "invert" => aim.InvertY ? "on" : "off",
            "multisampling" => stored.Multisampling ? "on" : "off",
            _ => stored.ScreenShake ? "on" : "off",
        };
        Assert.Equal(parts[1], actual);
    }

    private static string Format(float value) => MathF.Round(value, 2).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Opens the settings and picks a section with the keys: Tab to the first tab, Right along the tabs, Enter.</summary>
    private static (SettingsViewModel Settings, FocusNavigator Focus) OpenAt(ScreenGame game, SettingsTab tab)
    {
        var settings = game.Module.Get<SettingsViewModel>()!;
        var focus = game.World.FindObjectOfType<FocusNavigator>()!;
        game.Module.Get<TopBarViewModel>()!.Model.OpenSettingsPopup();
        game.Settle(1f);
        Hands.Tap(game.Test, Key.Tab);
        Assert.Same(settings.View.TabButtons[0], focus.Focused);
        for (int i = 0; i < (int)tab; i++)
            Hands.Tap(game.Test, Key.Right);
        Hands.Tap(game.Test, Key.Enter);
        Assert.Equal(tab, settings.View.Tab);
        return (settings, focus);
    }
}
