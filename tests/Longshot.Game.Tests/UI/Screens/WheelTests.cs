/*
 * Turns the mouse wheel at chosen screen points and checks which part of the game answers: a
 * scrolling list, the shop pager or the rifle scope. Hands.Wheel takes a point and an amount,
 * where a negative amount moves on through a list or the pages and a positive one moves back or
 * zooms in. OpenLeaderBoard and OpenMap prepare a screen and return its scroll view with a second
 * point outside the list.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Game.Leagues;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.Player.Aiming;
using Longshot.Game.Shop;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.LevelMap;

namespace Longshot.Game.Tests.UI.Screens;

/// <summary>The mouse wheel over the screens, turned through the same input the window feeds.</summary>
public sealed class WheelTests
{
    // Over the list itself and over another part of its screen (a button on the panel, a map button).
    [Theory]
    [InlineData("leaderboard", false)]
    [InlineData("leaderboard", true)]
    [InlineData("map", false)]
    [InlineData("map", true)]
    public void TheWheelScrollsAListFromAnywhereOnItsScreen(string screen, bool besideTheList)
    {
        using var game = new ScreenGame();
        var (scroll, beside) = screen == "map" ? OpenMap(game) : OpenLeaderBoard(game);
        var point = besideTheList ? beside : Hands.Middle(scroll.Viewport!);
        // Starting in the middle leaves room both ways; from either end one of the two turns could
        // not move the list.
        scroll.VerticalNormalizedPosition = 0.5f;

        Hands.Wheel(game.Test, point, -2f);
        float down = scroll.VerticalNormalizedPosition;
        // Turning back 4 after going on 2 has to carry the list past its start, so the position
        // ends below 0.5 and not merely below the first reading.
        Hands.Wheel(game.Test, point, 4f);
        float up = scroll.VerticalNormalizedPosition;

        Assert.True(down > 0.5f && up < 0.5f, $"down {down}, up {up}");
    }

    [Fact]
    public void TheWheelPagesTheShopAndCarriesOnIntoTheNextTab()
    {
        using var game = new ScreenGame(() => PlayerData.Coin = 0);
        UIManager.Instance!.ShowShopPopup(null);
        game.Settle(1f);
        var shop = game.Module.Get<ShopViewModel>()!;
        var pager = shop.View.ScrollSnap;
        Assert.Equal(0, pager.CurrentPage);

        // Over the cards and over the buy button alike.
        Hands.Wheel(game.Test, Hands.Middle(pager), -1f);
        game.Settle();
        Hands.Wheel(game.Test, Hands.Middle(shop.View.BuyButton), -1f);
        game.Settle();
        // Each notch moves one page, from 0 to 1 over the cards and from 1 to 2 over the buy
        // button, and the selected item follows the page.
        Assert.Equal(2, pager.CurrentPage);
        Assert.Equal(shop.Model.CurrentState.Value.items[2].item!.id, shop.Model.CurrentState.Value.selectedItemId);

        // Jumps straight to the last page so that the next notch has no page left and must move to
        // the armour tab. The same is done below at the first page to go back to the rifles.
        pager.GoToPage(pager.PageCount - 1, animate: false);
        game.Settle();
        Hands.Wheel(game.Test, Hands.Middle(pager), -1f);
        game.Settle();
        Assert.Equal(ShopItemCategory.Armor, shop.Model.SelectedPage.Value);
        Assert.True(shop.View.ArmorCategoryButton.selected);

        pager.GoToPage(0, animate: false);
        game.Settle();
        Hands.Wheel(game.Test, Hands.Middle(pager), 1f);
        game.Settle();
        Assert.Equal(ShopItemCategory.SniperGun, shop.Model.SelectedPage.Value);
        Assert.Equal(0, PlayerData.Coin);
    }

    [Fact]
    public void InPlayTheWheelZoomsTheScopeAndAPopupOverThePlayTakesIt()
    {
        using var game = new ScreenGame();
        var map = UIManager.Instance!._mapView!;
        // Kept from before the scope is used, to show later that the notch which zooms does not
        // also scroll the map.
        float mapScroll = map.Scroll;
        var rifle = RifleInput.Current!;
        // The mouse scheme is chosen before Space raises the scope, and the raised scope is
        // checked before the wheel is tried on it.
        AimSettings.For(game.World).Scheme = ControlScheme.Mouse;
        game.Test.Input.MoveTo(game.World.UI.ScreenSize * 0.5f);
        Hands.Tap(game.Test, Key.Space);
        game.Settle(1f);
        Assert.True(rifle.IsScopeRaised);

        Hands.Wheel(game.Test, game.World.UI.ScreenSize * 0.5f, 1f);
        Assert.Equal(1, Gun.gun!.IndexZoom);
        Assert.Equal(mapScroll, map.Scroll);

        Hands.Tap(game.Test, Key.Escape);
        game.Settle();
        Assert.NotNull(UIManager.Instance.TopPopup);
        // One notch at the centre and one near the corner: wherever the pointer is, the popup
        // keeps the wheel from the scope, so the zoom stays at 1.
        Hands.Wheel(game.Test, game.World.UI.ScreenSize * 0.5f, 1f);
        Hands.Wheel(game.Test, new Vector2(10f, 10f), 1f);
        Assert.Equal(1, Gun.gun.IndexZoom);
    }

    private static (Longshot.Engine.UI.ScrollView Scroll, Vector2 Beside) OpenLeaderBoard(ScreenGame game)
    {
        UIManager.Instance!.ShowLeaderBoard(null);
        game.Settle(1f);
        var scroll = game.Module.Get<LeaderBoardViewModel>()!.View.BoardScroll;
        var list = scroll.Viewport!.ScreenRect;
        // Stepping 30 units out past the Y edge of the list leaves the point off the list but
        // still on its panel.
        return (scroll, new Vector2(list.Center.X, list.Y - 30f));
    }

    private static (Longshot.Engine.UI.ScrollView Scroll, Vector2 Beside) OpenMap(ScreenGame game)
    {
        // The level is set before the map is shown and open popups are dismissed first. The wait
        // gives up after 300 frames and fails the test if the map has not settled.
        PlayerData.LastPlayedLevel = 3;
        UIManager.Instance!.DismissAll();
        UIManager.Instance.ShowMap(null);
        var map = UIManager.Instance._mapView!;
        Assert.True(game.Test.StepUntil(() => map.IsSettled, maxFrames: 300));
        return (map.mapScrollRect, Hands.Middle(map.shopButton));
    }
}
