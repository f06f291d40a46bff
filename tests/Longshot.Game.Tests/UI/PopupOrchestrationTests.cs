/*
 * Checks how UIManager queues and stacks popups, keeps the game paused behind them and runs the
 * screen fade, and how the rank-up popup plays. Each test builds its own FlowWorld first and only
 * then reads UIModule.Instance and UIManager.Instance. Opening and closing take time, so a check
 * made straight after a call sees the start of a transition, and one made after StepSeconds sees
 * its result.
 */
using Longshot.Game.Persistence;
using Longshot.Game.Ranks;
using Longshot.Game.Shop;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Defeat;
using Longshot.Game.UI.Screens.Victory;

namespace Longshot.Game.Tests.UI;

public sealed class PopupOrchestrationTests
{
    [Fact]
    public void AnExclusivePopupWaitsForTheOneUpAndOpensOnceItHasClosed()
    {
        using var flow = new FlowWorld();
        var module = UIModule.Instance!;
        var victory = module.Get<VictoryViewModel>()!;
        var defeat = module.Get<DefeatViewModel>()!;
        var rankUp = module.Get<RankUpViewModel>()!;
        var ui = UIManager.Instance!;

        victory.Open();
        flow.Test.StepSeconds(0.3f);
        // Both requests arrive while the victory is up. Even OpenImmediate may not jump the queue,
        // so two popups wait.
        defeat.Open();
        rankUp.OpenImmediate();
        flow.Test.StepSeconds(0.3f);
        Assert.True(victory.View.IsActive);
        Assert.False(defeat.View.IsActive);
        Assert.Equal(2, ui.WaitingPopups);

        victory.Close();
        // The defeat was asked for before the rank-up, so it opens first and the rank-up goes on
        // waiting.
        flow.Test.StepSeconds(0.4f);
        Assert.True(defeat.View.IsActive);
        Assert.False(rankUp.View.IsActive);
        Assert.Equal([defeat], ui.ShownPopups);

        // With CloseImmediate the hand-over happens inside the call: the rank-up is active without
        // a single step.
        defeat.CloseImmediate();
        Assert.True(rankUp.View.IsActive);
        Assert.Same(rankUp, ui.TopPopup);
    }

    [Fact]
    public void APopupThePlayerOpensGoesOverTheOneUpWhichIsBackOnTopWhenItCloses()
    {
        using var flow = new FlowWorld();
        var module = UIModule.Instance!;
        var victory = module.Get<VictoryViewModel>()!;
        var shop = module.Get<ShopViewModel>()!;
        var ui = UIManager.Instance!;

        victory.Open();
        flow.Test.StepSeconds(0.3f);
        ui.ShowShopOnTop();
        flow.Test.StepSeconds(0.4f);
        // ShownPopups runs from bottom to top, and the sibling order of the views has to agree
        // with it.
        Assert.Equal<IPopup>([victory, shop], ui.ShownPopups);
        Assert.True(shop.View.Transform.GetSiblingIndex() > victory.View.Transform.GetSiblingIndex());

        shop.View.TopCloseButton.Press();
        flow.Test.StepSeconds(0.4f);
        Assert.Same(victory, ui.TopPopup);
        // The victory is still open under the closed shop, so the pause must hold.
        Assert.True(flow.Game.Paused.Value);
    }

    [Fact]
    public void TheGameIsPausedWhileAnyPopupIsOpenAndRunsAgainAfterTheLastCloses()
    {
        using var flow = new FlowWorld();
        var module = UIModule.Instance!;
        var victory = module.Get<VictoryViewModel>()!;
        var rankUp = module.Get<RankUpViewModel>()!;
        Assert.False(flow.Game.Paused.Value);

        victory.Open();
        // The pause flag is set within Open itself, while the time scale is read only after
        // stepping.
        Assert.True(flow.Game.Paused.Value);
        flow.Test.StepSeconds(0.3f);
        Assert.Equal(0f, flow.World.Time.TimeScale);

        // The rank-up waits for the victory; the game stays paused through the hand-over.
        rankUp.Open();
        victory.Close();
        // The hand-over is sampled 0.05 s and 0.35 s after the close; a gap between the two popups
        // would show up as an unpaused game.
        flow.Test.StepSeconds(0.05f);
        Assert.True(flow.Game.Paused.Value);
        flow.Test.StepSeconds(0.3f);
        Assert.True(flow.Game.Paused.Value);
        Assert.True(rankUp.View.CanClose);

        rankUp.Close();
        // Asking to close does not lift the pause; it ends only once the last popup has finished
        // closing.
        Assert.True(flow.Game.Paused.Value);
        flow.Test.StepSeconds(0.3f);
        Assert.False(flow.Game.Paused.Value);
        Assert.Empty(UIManager.Instance!.ShownPopups);
        flow.Test.StepFrames(2);
        Assert.Equal(1f, flow.World.Time.TimeScale);

        // The top bar is not a popup: it never pauses the game.
        Assert.True(module.Get<Longshot.Game.UI.Screens.TopBar.TopBarViewModel>()!.View.IsActive);
    }

    [Fact]
    public void TheFadeRunsOnRealTimeAndAFadeToTheAlphaItHasRunsNothing()
    {
        using var flow = new FlowWorld();
        var ui = UIManager.Instance!;
        // With the time scale at zero, a fade that ran on game time would never reach its
        // callback.
        flow.World.Time.TimeScale = 0f;
        int done = 0;

        ui.FadeOut(null, () => done++, 0.5f, 0f);
        // The fade-in starts before the fade-out has had a frame and replaces it. Only one
        // callback runs, so done is 1 rather than 2, and the alpha ends at 1.
        ui.FadeIn(null, () => done++, 0.5f, 0f);
        flow.Test.StepSeconds(0.6f);
        Assert.Equal(1, done);
        Assert.Equal(1f, ui._fade!.Alpha);

        // The alpha is already 1, so neither callback runs and done stays at 1. A caller cannot
        // count on a callback from such a fade.
        ui.FadeIn(() => done++, () => done++, 0.5f, 0f);
        flow.Test.StepSeconds(0.6f);
        Assert.Equal(1, done);

        ui.FadeOut(null, () => done++, 0.5f, 0f);
        flow.Test.StepSeconds(0.6f);
        Assert.Equal(2, done);
        // A finished fade-out also switches the fade object off.
        Assert.False(ui._fade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheRankUpSlidesTheNewRankInBeforeItOffersToCloseAndStartsOverWhenReopened()
    {
        using var flow = new FlowWorld();
        var rankUp = UIModule.Instance!.Get<RankUpViewModel>()!;
        var ranks = RankManager.Instance!;
        // A rank that starts at 2, together with a last played level of 2, gives the popup a new
        // rank to slide in.
        ranks._rankItems[2] = new RankItem { id = "private", itemName = "Private" };
        PlayerData.LastPlayedLevel = 2;
        var newRank = rankUp.View.NewRankContainer.Transform;
        var start = newRank.LocalPosition;
        bool closed = false;
        rankUp.Model.CloseAction = () => closed = true;

        rankUp.Open();
        // The two checks fall at 0.9 s and 1.1 s, one on each side of the moment the close button
        // appears.
        flow.Test.StepSeconds(0.9f);
        Assert.False(rankUp.View.CloseButton.SceneObject.ActiveSelf);
        flow.Test.StepSeconds(0.2f);
        Assert.True(rankUp.View.CloseButton.SceneObject.ActiveSelf);
        Assert.Equal(0f, newRank.LocalPosition.X, 1);
        Assert.Equal("PRIVATE", rankUp.View.NewRankContainer._text.Text);

        rankUp.View.CloseButton.Press();
        flow.Test.StepSeconds(0.3f);
        Assert.True(closed);
        // The container is back at the position it had before opening, so the next opening can
        // slide it in again.
        Assert.Equal(start, newRank.LocalPosition);
    }

    [Fact]
    public void ARankUpOpenedWithoutANewRankShowsTheRankHeldAndCanBeClosedAtOnce()
    {
        using var flow = new FlowWorld();
        var rankUp = UIModule.Instance!.Get<RankUpViewModel>()!;
        PlayerData.LastPlayedLevel = 1;

        rankUp.Open();
        flow.Test.StepSeconds(0.2f);

        Assert.True(rankUp.View.CloseButton.SceneObject.ActiveSelf);
        Assert.Equal(RankManager.Instance!.GetRank(1).itemName.ToUpperInvariant(), rankUp.View.OldRankContainer._text.Text);
    }
}
