/*
 * Drives the keyboard focus through three screens of a running game, the settings popup, the level
 * map and the shop, and checks which widget holds it after the keys. Each test builds its own
 * ScreenGame, finds the FocusNavigator in the world, brings its screen up and lets it settle, then
 * sends keys with Hands.Tap and reads Focused. Enter is judged by its effect: a popup closed, a
 * notice raised, a callback counted or a shop page selected. Loops that Tab towards a widget are
 * capped, so a widget out of reach ends in a failed assertion and not in a hang.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Persistence;
using Longshot.Game.Shop;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.LevelMap;
using Longshot.Game.UI.Screens.Notice;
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

        // The Tabs may have left the focus on any button of the popup. Ten Downs take it to the
        // bottom whatever the start, so the Right that follows has one expected landing place.
        for (int i = 0; i < 10; i++)
            Hands.Tap(game.Test, Key.Down);
        Hands.Tap(game.Test, Key.Right);
        Assert.Same(settings.View.BottomCloseButton, focus.Focused);
        Hands.Tap(game.Test, Key.Left);
        Assert.NotSame(settings.View.BottomCloseButton, focus.Focused);
        Hands.Tap(game.Test, Key.Right);
        Assert.Same(settings.View.BottomCloseButton, focus.Focused);
        // The navigator knowing its widget is not enough for the player: the ring drawn round it
        // must be active too.
        Assert.Contains(game.World.FindObjectsOfType<Longshot.Engine.UI.Image>(), i => i.SceneObject.Name == "FocusRing" && i.IsActiveAndEnabled);

        Hands.Tap(game.Test, Key.Enter);
        game.Settle();
        Assert.False(settings.IsShown);
    }

    [Fact]
    public void TheMapsPinsTakeTheFocusFromTheNextLevelsAndTheMapFollowsIt()
    {
        using var game = new ScreenGame();
        int continued = 0;
        // Set before the map is shown, because the first Tab is expected to land on the trail
        // point with this same index, 3.
        PlayerData.LastPlayedLevel = 3;
        UIManager.Instance!.DismissAll();
        UIManager.Instance.ShowMap(() => continued++);
        var map = UIManager.Instance._mapView!;
        var focus = game.World.FindObjectOfType<FocusNavigator>()!;
        Assert.True(game.Test.StepUntil(() => map.IsSettled, maxFrames: 300));
        var top = map.trailPoints[9].pinView;
        Assert.False(OnScreen(game, top), "the last pin of the page starts out of sight");

        Hands.Tap(game.Test, Key.Tab);
        Assert.Same(map.trailPoints[3].pinView, focus.Focused);
        // Up and Down walk the trail rather than jump to the buttons beside it.
        Hands.Tap(game.Test, Key.Up);
        Assert.Same(map.trailPoints[4].pinView, focus.Focused);
        Hands.Tap(game.Test, Key.Down);
        Hands.Tap(game.Test, Key.Down);
        Assert.Same(map.trailPoints[2].pinView, focus.Focused);

        // Round the focus order to the pin out of sight: the map scrolls to show each pin it passes,
        // clear of CONTINUE and the next-level pill.
        var covers = new[] { map.continueButton.RectTransform.ScreenRect, map.nextLevelText!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.ScreenRect };
        // Ends on the top pin or after 40 Tabs, and the assertion after the loop tells the two
        // apart. Stops that are not pins are passed over unchecked. The covers were measured once,
        // before any scrolling, so this relies on them staying put while the map moves.
        for (int i = 0; i < 40 && focus.Focused != top; i++)
        {
            Hands.Tap(game.Test, Key.Tab);
            if (focus.Focused is LevelPinView pin)
            {
                var shown = pin.RectTransform.ScreenRect;
                Assert.True(OnScreen(game, pin), $"pin {pin.PinText} at {shown}");
                // A pin is covered only when the intersection has both width and height.
                // Rectangles that merely share an edge intersect with a zero side and pass.
                Assert.All(covers, c => Assert.True(c.Intersect(shown).Height <= 0f || c.Intersect(shown).Width <= 0f, $"pin {pin.PinText} at {shown} is under {c}"));
            }
        }

        Assert.Same(top, focus.Focused);

        Hands.Tap(game.Test, Key.Enter);
        game.Settle();
        // Enter on the far pin must raise the notice and leave the continue callback uncalled.
        // Only the pin at index 3, pressed below, brings the count to 1.
        Assert.Equal((true, "LEVEL LOCKED"), (NoticePanel.instance!.IsShown, NoticePanel.instance.Title));
        Assert.Equal(0, continued);
        NoticePanel.instance.Hide();
        game.Settle();

        for (int i = 0; i < 40 && focus.Focused != map.trailPoints[3].pinView; i++)
            Hands.Tap(game.Test, Key.Tab);
        Hands.Tap(game.Test, Key.Enter);
        Assert.Equal(1, continued);
    }

    [Fact]
    public void TheShopsTabsTakeTheFocusAndEnterOpensOne()
    {
        using var game = new ScreenGame();
        UIManager.Instance!.ShowShopPopup(null);
        game.Settle(1f);
        var shop = game.Module.Get<ShopViewModel>()!;
        var focus = game.World.FindObjectOfType<FocusNavigator>()!;

        // Stops once the armour tab has the focus, or after 20 Tabs. The focus itself is not
        // asserted; the page selected after Enter is what shows the tab was reached.
        for (int i = 0; i < 20 && focus.Focused != shop.View.ArmorCategoryButton; i++)
            Hands.Tap(game.Test, Key.Tab);
        Hands.Tap(game.Test, Key.Enter);
        game.Settle();

        Assert.Equal(ShopItemCategory.Armor, shop.Model.SelectedPage.Value);
    }

    /// <summary>
    /// True only when the whole rectangle lies within the screen, edges included. A widget at Y =
    /// -1 counts as off the screen even if the rest of it shows.
    /// </summary>
    private static bool OnScreen(ScreenGame game, Component widget)
    {
        var rect = widget.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var size = game.World.UI.ScreenSize;
        return rect.Y >= 0f && rect.X >= 0f && rect.Y + rect.Height <= size.Y && rect.X + rect.Width <= size.X;
    }
}
