/*
 * Drives the menus with a fake gamepad and checks how the popups react over stepped frames. The
 * one test opens the settings popup and then taps B three times: to leave the settings, to raise
 * the quit question in play, and to dismiss that question without a quit request.
 */
using Longshot.Engine;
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
        // The question has five frames to appear, against 300 for the settings to close, so the
        // press itself has to raise it.
        Assert.True(game.Test.StepUntil(() => QuitConfirm.instance!.IsShown, maxFrames: 5), "B in play did not ask whether to quit");
        Tap(game, pad, GamepadButton.B);
        game.Test.StepFrames(3);
        Assert.False(QuitConfirm.instance!.IsShown);
        Assert.False(game.World.QuitRequested);
    }

    private static void Tap(ScreenGame game, Gamepad pad, GamepadButton button)
    {
        // A frame runs with the button down and another with it up, so the next Tap starts from a
        // released button.
        pad.SetButton(button, true);
        game.Test.Step();
        pad.SetButton(button, false);
        game.Test.Step();
    }
}
