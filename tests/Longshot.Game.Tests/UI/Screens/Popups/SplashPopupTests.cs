/*
 * Checks the popups shown during start-up: the update offer and the consent question, with the
 * rule that decides whether an update is due. SplashWorld builds the splash screens in a bare test
 * world and catches the addresses that would go to the browser. The popup tests open their popup
 * through the splash UI manager, step past the animation, press a button and step again. A
 * callback handed over at opening lets start-up go on, so the tests count how often it runs and
 * check that it waits for the popup to close.
 */
using Longshot.Engine;
using Longshot.Game.Services.Analytics;
using Longshot.Game.Startup;
using Longshot.Game.Startup.App;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.ForceOfferUpdate;
using Longshot.Game.UI.Screens.GDPRPermission;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.Tests.UI.Screens.Popups;

public sealed class SplashPopupTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. The list fills as the test runs,
    /// since the opener adds to the same instance.
    /// </summary>
    private static (GameTestWorld Game, List<Uri> Opened) SplashWorld()
    {
        var game = new GameTestWorld();
        var opened = new List<Uri>();
        // Replacing the opener keeps a real browser from starting, and returning true reports the
        // address as opened.
        SystemBrowser.For(game.World).Opener = uri =>
        {
            opened.Add(uri);
            return true;
        };
        SplashScreens.Build(game.World);
        SplashUIManager.Instance!.Initialize();
        return (game, opened);
    }

    /// <summary>
    /// An update is due only with the switch on and a published version above this build's: 99.0.0
    /// is due, 0.0.1 and an equal version are not, and text such as "soon" that is no version never
    /// forces one.
    /// </summary>
    [Theory]
    [InlineData(false, "99.0.0", false)]
    [InlineData(true, null, false)]          // the latest version is this build's
    [InlineData(true, "99.0.0", true)]
    [InlineData(true, "0.0.1", false)]       // this build is newer than the published one
    [InlineData(true, "soon", false)]
    public void AnUpdateIsForcedOnlyWhenSwitchedOnAndThisBuildIsOlder(bool forceUpdate, string? latest, bool due)
    {
        using var game = new GameTestWorld();
        AppSettings.ForceUpdate = forceUpdate;
        // Null stands for this build's own version, which is known only at run time and so cannot
        // be written in an attribute.
        AppSettings.LatestVersion = latest ?? AppSettings.ApplicationVersion;

        Assert.Equal(due, ForceOfferUpdateViewModel.IsUpdateDue(game.World.Log));
    }

    [Fact]
    public void AForcedUpdateCannotBeClosedAndItsButtonOpensTheStorePageAndStaysUp()
    {
        var (game, opened) = SplashWorld();
        // A deconstructed variable cannot be declared with using, so a second variable takes over
        // disposing the world.
        using var _ = game;
        AppSettings.ForceUpdate = true;
        int closed = 0;
        SplashUIManager.Instance!.OpenUpdatePopup(() => closed++);
        game.Test.StepSeconds(0.5f);
        var update = SplashUIModule.Instance!.Get<ForceOfferUpdateViewModel>()!;

        Assert.False(update.View.CloseButton.SceneObject.ActiveSelf);
        // The close button is hidden, but its press is tried all the same: the popup must stay up
        // and the callback must not run.
        update.View.CloseButton.Press();
        update.View.UpdateButton.Press();
        game.Test.StepSeconds(0.5f);

        // Exactly one address may be opened for the one press of the update button.
        var address = Assert.Single(opened);
        Assert.Equal(Uri.UriSchemeHttps, address.Scheme);
        Assert.Contains("id=" + ForceOfferUpdateViewModel.ApplicationId, address.Query, StringComparison.Ordinal);
        Assert.Contains("hl=tr", address.Query, StringComparison.Ordinal);
        Assert.True(update.View.IsActive);
        Assert.Equal(0, closed);
    }

    [Fact]
    public void AnUpdateThatIsNotForcedClosesAndRunsItsCallbackOnceAfterTheAnimation()
    {
        var (game, _) = SplashWorld();
        using var __ = game;
        int closed = 0;
        SplashUIManager.Instance!.OpenUpdatePopup(() => closed++);
        game.Test.StepSeconds(0.5f);
        var update = SplashUIModule.Instance!.Get<ForceOfferUpdateViewModel>()!;

        update.View.CloseButton.Press();
        // The second press falls into the closing animation and must not make the callback run
        // twice.
        update.View.CloseButton.Press();
        // Nothing has been stepped since the presses, so a callback that ran at once instead of
        // after the animation is caught here.
        Assert.Equal(0, closed);
        game.Test.StepSeconds(0.5f);

        Assert.Equal(1, closed);
        Assert.False(update.View.IsActive);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void EitherConsentAnswerIsStoredAndStartUpGoesOnOnceThePopupHasClosed(bool agree, int stored)
    {
        var (game, _) = SplashWorld();
        using var __ = game;
        int closed = 0;
        SplashUIManager.Instance!.ShowGDPRPopup(() => closed++);
        game.Test.StepSeconds(0.5f);
        var consent = SplashUIModule.Instance!.Get<GDPRPermissionViewModel>()!;

        (agree ? consent.View.AgreeButton : consent.View.CloseButton).Press();
        Assert.Equal(0, closed);
        game.Test.StepSeconds(0.5f);

        // The default of -1 tells a refusal stored as 0 from an answer that was not stored at all.
        Assert.Equal(stored, game.World.Preferences.GetInt(AnalyticControl.ConsentKey, -1));
        Assert.Equal(1, closed);
        Assert.False(consent.View.IsActive);
    }

    [Theory]
    [InlineData("zh", "本游戏只展示")]
    [InlineData("en", "Longshot shows adverts for its own features")]
    [InlineData("tr", "Longshot shows adverts for its own features")]   // no Turkish text: English
    public void TheConsentTextComesFromTheStringTableInTheCurrentLanguage(string language, string opening)
    {
        var (game, _) = SplashWorld();
        using var __ = game;
        StringTable.Language = language;
        SplashUIManager.Instance!.ShowGDPRPopup(null);
        game.Test.StepSeconds(0.3f);

        var consent = SplashUIModule.Instance!.Get<GDPRPermissionViewModel>()!;
        var text = consent.View.localize.SceneObject.GetComponent<Engine.UI.Label>()!.Text;
        // Only the opening words are compared, so the rest of the text can change without breaking
        // the test.
        Assert.StartsWith(opening, text, StringComparison.Ordinal);
    }
}
