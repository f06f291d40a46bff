/*
 * Walks a ScreenGame through play, a raised scope, the defeat popup and the map, and checks the
 * AdMoment that AdMomentReader gives at each stop.
 */
using Longshot.Game.Ads.Pacing;
using Longshot.Game.Persistence;
using Longshot.Game.Tests.UI.Screens;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Tests.Ads;

public sealed class AdMomentReaderTests
{
    // What the host's pacing is told must be what the player sees: play, the scope, the defeat popup, the map.
    [Fact]
    public void TheMomentFollowsThePlayerFromPlayToTheDefeatCountdownAndTheMap()
    {
        using var game = new ScreenGame();
        var reader = new AdMomentReader(game.World);
        var ui = UIManager.Instance!;
        PlayerData.LastPlayedLevel = 4;

        // Compares the whole value, so everything not named here must be at its default.
        Assert.Equal(new AdMoment(4, InLevel: true), reader.Read());

        ui.crossHair!.SetActive(true);
        Assert.True(reader.Read() is { ScopeRaised: true, IsBannerPlace: false });
        ui.crossHair.SetActive(false);

        ui.ShowDefeatPopup(null);
        // Popups and the map are read only after Settle, unlike the scope, which shows at once.
        game.Settle();
        Assert.True(reader.Read() is { DefeatCountdown: true, MenuOpen: true, IsBannerPlace: true }, reader.Read().ToString());

        ui.ShowMap(null);
        game.Settle();
        Assert.True(reader.Read() is { MapShown: true, InLevel: false }, reader.Read().ToString());
    }
}
