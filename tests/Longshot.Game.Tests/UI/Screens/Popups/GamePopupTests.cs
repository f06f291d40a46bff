/*
 * Checks the rate-us, no-internet and purchase-success popups inside a running game flow. Each
 * test opens a popup, steps the test world by a stretch of time and then reads the view, because
 * opening and closing take time to finish. The length of the step matters: 0.3 seconds lets a
 * transition end, while a single step leaves it under way, so that the opposite request arrives in
 * the middle. The pause state is checked along with the popup, since a popup that goes away must
 * not leave the game paused.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Startup.App;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.NoInternetConnection;
using Longshot.Game.UI.Screens.Popups;
using Longshot.Game.UI.Screens.RateUs;
using Longshot.Game.UI.Screens.ShowAnim;

namespace Longshot.Game.Tests.UI.Screens.Popups;

public sealed class GamePopupTests
{
    /// <summary>
    /// A star counts as filled when its image is white and as empty when it is clear.
    /// </summary>
    private static Color StarColour(RateUsViewModel rateUs, int index) =>
        rateUs.View.Stars[index].SceneObject.GetComponent<Image>()!.Color;

    [Fact]
    public void StarsFillUpToTheTapNeverEmptyWhileOpenAndStartEmptyOnEveryOpening()
    {
        using var flow = new FlowWorld();
        var rateUs = UIModule.Instance!.Get<RateUsViewModel>()!;
        UIManager.Instance!.ShowRateUsPopup(null);
        flow.Test.StepSeconds(0.3f);
        Assert.True(rateUs.View.BeforeEvaluationText.SceneObject.ActiveSelf);

        // Index 2 is the third star, so stars 0 to 2 fill and 3 and 4 stay clear.
        rateUs.View.Stars[2].Press();
        Assert.Equal([Color.White, Color.White, Color.White, Color.Clear, Color.Clear], Enumerable.Range(0, 5).Select(i => StarColour(rateUs, i)));
        Assert.False(rateUs.View.BeforeEvaluationText.SceneObject.ActiveSelf);
        Assert.True(rateUs.View.AfterEvaluationText.SceneObject.ActiveSelf);
        rateUs.View.Stars[4].Press();
        // A lower tap after the highest one: star 1 follows star 4, yet all five stay white,
        // because a tap fills stars and empties none.
        rateUs.View.Stars[1].Press();
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(Color.White, StarColour(rateUs, i)));

        int closed = 0;
        rateUs.Close();
        flow.Test.StepSeconds(0.3f);
        // The first opening passed no callback and this one does, so the count can only come from
        // closing the second opening.
        UIManager.Instance.ShowRateUsPopup(() => closed++);
        flow.Test.StepSeconds(0.3f);
        // The five stars filled in the first opening must be clear again, which shows that opening
        // resets them.
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(Color.Clear, StarColour(rateUs, i)));
        Assert.True(rateUs.View.BeforeEvaluationText.SceneObject.ActiveSelf);

        // The close that opened it closes the popup and then runs its callback.
        rateUs.View.CloseButton.Press();
        flow.Test.StepSeconds(0.3f);
        Assert.False(rateUs.View.IsActive);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void TheNoInternetPopupFollowsTheNetworkAndPausesTheGameWhileUp()
    {
        using var flow = new FlowWorld();
        var noInternet = UIModule.Instance!.Get<NoInternetConnectionViewModel>()!;
        // The state is set by hand next to each popup call, so the test does not depend on the
        // machine's network.
        AppManager.Instance.State = AppState.OFFLINE;

        UIManager.Instance!.ToggleNoInternetConnectionPopup(true);
        flow.Test.StepSeconds(0.3f);
        Assert.True(noInternet.View.IsActive);
        Assert.True(flow.Game.Paused.Value);
        // Trying again while still offline changes nothing.
        noInternet.View.CloseButton.Press();
        flow.Test.StepSeconds(0.3f);
        Assert.True(noInternet.View.IsActive);

        AppManager.Instance.State = AppState.ONLINE;
        UIManager.Instance.ToggleNoInternetConnectionPopup(false);
        flow.Test.StepSeconds(0.3f);
        Assert.False(noInternet.View.IsActive);
        Assert.False(flow.Game.Paused.Value);
    }

    // Regression: the network came back while the popup was still opening, the close was ignored and
    // the game stayed paused while online.
    [Fact]
    public void ANetworkThatReturnsWhileThePopupOpensClosesItOnceTheOpeningEnds()
    {
        using var flow = new FlowWorld();
        var noInternet = UIModule.Instance!.Get<NoInternetConnectionViewModel>()!;

        UIManager.Instance!.ToggleNoInternetConnectionPopup(true);
        // One step only: the popup is still opening when the close request comes, which therefore
        // has to be remembered until the opening ends.
        flow.Test.Step();
        UIManager.Instance.ToggleNoInternetConnectionPopup(false);
        flow.Test.StepSeconds(0.5f);

        Assert.False(noInternet.View.IsActive);
        // The model's flag is checked as well as the view, as the two could disagree after an
        // interrupted opening.
        Assert.False(noInternet.Model.Opened);
        Assert.False(flow.Game.Paused.Value);
    }

    [Fact]
    public void ANetworkThatDropsWhileThePopupClosesBringsItBack()
    {
        using var flow = new FlowWorld();
        var noInternet = UIModule.Instance!.Get<NoInternetConnectionViewModel>()!;
        UIManager.Instance!.ToggleNoInternetConnectionPopup(true);
        flow.Test.StepSeconds(0.3f);

        UIManager.Instance.ToggleNoInternetConnectionPopup(false);
        // Again a single step, so the network drops while the popup is still on its way out.
        flow.Test.Step();
        UIManager.Instance.ToggleNoInternetConnectionPopup(true);
        // Half a second has to cover the rest of the closing and the whole opening that follows
        // it.
        flow.Test.StepSeconds(0.5f);

        Assert.True(noInternet.View.IsActive);
        Assert.True(flow.Game.Paused.Value);
    }

    [Fact]
    public void ThePurchaseSuccessPopupClosesWithoutCallbackAndDoesNotPauseTheGame()
    {
        using var flow = new FlowWorld();
        var success = UIModule.Instance!.Get<ShowAnimViewModel>()!;

        success.Open();
        flow.Test.StepSeconds(0.3f);
        Assert.False(flow.Game.Paused.Value);
        // The rays are animated while the popup is up, and that tween must end with it, as the
        // last check of this test shows.
        Assert.True(flow.World.Tweens.IsTweening(success.View.rays));
        success.View.CloseButton.Press();
        flow.Test.StepSeconds(0.3f);

        Assert.False(success.View.IsActive);
        Assert.False(flow.World.Tweens.IsTweening(success.View.rays));
    }
}
