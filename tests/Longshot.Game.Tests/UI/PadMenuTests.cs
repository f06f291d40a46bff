using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Player.Aiming;
using Longshot.Game.Rewards.Regional;
using Longshot.Game.Tests.UI.Screens;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Settings;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Tests.UI;

/// <summary>The menus driven from a fake gamepad through the engine's input, as from the keyboard.</summary>
public sealed class PadMenuTests
{
    [Fact]
    public void BLeavesThePopupOnTopAndInPlayAsksWhetherToQuitAsEscapeDoes()
    {
        using var game = new ScreenGame();
        var pad = Gamepad.For(game.World);
        pad.Connect("Test pad");
        var settings = game.Module.Get<SettingsViewModel>()!;
        game.Module.Get<TopBarViewModel>()!.Model.OpenSettingsPopup();
        Assert.True(game.Test.StepUntil(() => UIManager.Instance!.TopPopup == settings, maxFrames: 600));
        game.Settle(2.5f);

        Tap(game, pad, GamepadButton.B);
        Assert.True(game.Test.StepUntil(() => !settings.IsShown, maxFrames: 300), "B left the settings up");
        Assert.False(QuitConfirm.instance!.IsShown);
        game.Settle();

        Tap(game, pad, GamepadButton.B);
        Assert.True(game.Test.StepUntil(() => QuitConfirm.instance!.IsShown, maxFrames: 5), "B in play did not ask whether to quit");
        Tap(game, pad, GamepadButton.B);
        game.Test.StepFrames(3);
        Assert.False(QuitConfirm.instance!.IsShown);
        Assert.False(game.World.QuitRequested);
    }

    [Fact]
    public void OnTheSettingsTheDPadMovesTheFocusAndAPressesWhatHasIt()
    {
        using var game = new ScreenGame();
        var pad = Gamepad.For(game.World);
        pad.Connect("Test pad");
        var settings = game.Module.Get<SettingsViewModel>()!;
        game.Module.Get<TopBarViewModel>()!.Model.OpenSettingsPopup();
        Assert.True(game.Test.StepUntil(() => UIManager.Instance!.TopPopup == settings, maxFrames: 600));
        game.Settle(2.5f);
        var focus = game.World.FindObjectOfType<FocusNavigator>()!;
        var view = settings.View;

        // The first press puts the focus on the first tab; right moves it to the next.
        Tap(game, pad, GamepadButton.DPadRight);
        Assert.Same(view.TabButtons[0], focus.Focused);
        Tap(game, pad, GamepadButton.DPadRight);
        Tap(game, pad, GamepadButton.A);
        Assert.Equal(SettingsTab.Controls, view.Tab);

        // Down into the page: the scheme's arrows, then the sensitivity's, which A steps.
        Tap(game, pad, GamepadButton.DPadDown);
        Tap(game, pad, GamepadButton.DPadDown);
        Assert.Same(view.ViewSensitivity.Less, focus.Focused);
        Tap(game, pad, GamepadButton.A);
        Assert.True(AimSettings.For(game.World).ViewSensitivity < 1f, "A on the arrow did not step the sensitivity down");

        Tap(game, pad, GamepadButton.DPadDown);
        Assert.Same(view.ScopeSensitivity.Less, focus.Focused);
        Tap(game, pad, GamepadButton.DPadRight);
        Assert.Same(view.ScopeSensitivity.More, focus.Focused);
        Tap(game, pad, GamepadButton.DPadDown);
        Assert.Same(view.InvertYToggle.GetComponent<Button>(), focus.Focused);
        Tap(game, pad, GamepadButton.A);
        game.Settle();
        Assert.True(AimSettings.For(game.World).InvertY);
    }

    private static void Tap(ScreenGame game, Gamepad pad, GamepadButton button)
    {
        pad.SetButton(button, true);
        game.Test.Step();
        pad.SetButton(button, false);
        game.Test.Step();
    }
}
