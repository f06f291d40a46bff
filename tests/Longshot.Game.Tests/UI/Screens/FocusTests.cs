using Longshot.Engine;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Settings;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Tests.UI.Screens;

public sealed class FocusTests
{
    [Fact]
    public void TheKeysMoveAVisibleFocusAmongThePopupsButtonsOnlyAndEnterPressesIt()
    {
        using var game = new ScreenGame();
        var settings = game.Module.Get<SettingsViewModel>()!;
        var focus = game.World.FindObjectOfType<FocusNavigator>()!;
        game.Module.Get<TopBarViewModel>()!.Model.OpenSettingsPopup();
        game.Settle(1f);

        Hands.Tap(game.Test, Key.Tab);
        Assert.NotNull(focus.Focused);
        // Nothing under the popup takes the focus, however far it goes.
        for (int i = 0; i < 12; i++)
        {
            Hands.Tap(game.Test, Key.Tab);
            Assert.True(focus.Focused!.SceneObject.GetComponentInParent<SettingsView>(includeInactive: true) is not null, focus.Focused.SceneObject.Name);
        }

        for (int i = 0; i < 10; i++)
            Hands.Tap(game.Test, Key.Down);
        Hands.Tap(game.Test, Key.Right);
        Assert.Same(settings.View.BottomCloseButton, focus.Focused);
        Hands.Tap(game.Test, Key.Left);
        Assert.NotSame(settings.View.BottomCloseButton, focus.Focused);
        Hands.Tap(game.Test, Key.Right);
        Assert.Same(settings.View.BottomCloseButton, focus.Focused);
        Assert.Contains(game.World.FindObjectsOfType<Longshot.Engine.UI.Image>(), i => i.SceneObject.Name == "FocusRing" && i.IsActiveAndEnabled);

        Hands.Tap(game.Test, Key.Enter);
        game.Settle();
        Assert.False(settings.IsShown);
    }
}
