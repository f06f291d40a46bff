/*
 * Checks the top bar's reaction to changes in its model, and two reusable widgets on their own.
 * The top bar tests need a FlowWorld, since they fetch the bar from the UI module; they set a
 * model value and read the view, stepping time only where something is animated. The widget tests
 * build a CustomButtonElement or ModernToggleElement by hand in a bare GameTestWorld and wire its
 * parts themselves.
 */
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Framework.Elements;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.Tests.UI;

public sealed class TopBarAndWidgetTests
{
    /// <summary>
    /// The colour changes between 2 and 3 rounds, so the cases sit on both sides of that edge, with
    /// 0 as the empty magazine.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void RoundsAreGreenWhilePlentyAndRedWhenLow(int rounds, bool plenty)
    {
        using var flow = new FlowWorld();
        var bar = UIModule.Instance!.Get<TopBarViewModel>()!;

        bar.Model.Bullet.Value = rounds;

        Assert.Equal("x" + rounds, bar.View.BulletIndicator.Text);
        Assert.Equal(plenty ? Theme.Default.Success : Theme.Default.Danger, bar.View.BulletIndicator.Color);
    }

    [Fact]
    public void ABulletTimeShotHidesTheSettingsAndShopButtonsAndSlidesTheCoinsAway()
    {
        using var flow = new FlowWorld();
        var bar = UIModule.Instance!.Get<TopBarViewModel>()!;

        // This one flag carries the whole effect: the view and ShowMoney follow within the
        // assignment, with no frame stepped.
        bar.Model.SettingsButtonState.Value = false;
        Assert.False(bar.View.SettingsButton.SceneObject.ActiveSelf);
        Assert.False(bar.View.MoneyIndicatorShopButton.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.False(bar.Model.ShowMoney.Value);
        Assert.False(bar.View.MoneyIndicatorAnimator.GetBool(TopBarViewModel.MoneyIndicatorOpen));

        bar.Model.SettingsButtonState.Value = true;
        Assert.True(bar.Model.ShowMoney.Value);
        Assert.True(bar.Model.ShowNoads.Value);
        Assert.True(bar.View.MoneyIndicatorAnimator.GetBool(TopBarViewModel.MoneyIndicatorOpen));
    }

    [Fact]
    public void TheCoinCounterCountsOnRealTimeAndASecondChangeCountsOnFromWhereItIs()
    {
        using var flow = new FlowWorld();
        var bar = UIModule.Instance!.Get<TopBarViewModel>()!;
        int start = PlayerData.Coin;
        // Game time stands still from here, so the counter can only move on real time.
        flow.World.Time.TimeScale = 0f;

        bar.Model.Money.Value = start + 1750;
        flow.Test.StepSeconds(0.875f);
        int halfway = Shown(bar);
        bar.Model.Money.Value = start;
        flow.Test.StepSeconds(0.05f);

        // Half of 1750 is 875, and 0.875 seconds is half of a 1.75 second count. The range leaves
        // about 50 coins either way for frame rounding.
        Assert.InRange(halfway, start + 820, start + 930);
        // Counting down from where it stood, not from the first count's target.
        Assert.InRange(Shown(bar), halfway - 60, halfway);
        flow.Test.StepSeconds(1.8f);
        Assert.Equal(start, Shown(bar));
    }

    /// <summary>
    /// Reads the number back from the label, which may carry thousands separators, so "1,750" gives
    /// 1750.
    /// </summary>
    private static int Shown(TopBarViewModel bar) =>
        int.Parse(bar.View.MoneyIndicator.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void WithRemoveAdsOwnedTheRemoveAdsButtonStaysHidden()
    {
        // Ownership is set before the scene is built, so the bar already starts with it.
        using var flow = new FlowWorld(beforeScene: _ => PlayerData.NoAdsPurchased = true);
        var bar = UIModule.Instance!.Get<TopBarViewModel>()!;

        // Whichever value it starts with, one of these two assignments changes it to true, so the
        // button really is asked to appear.
        bar.Model.ShowNoads.Value = !bar.Model.ShowNoads.Value;
        bar.Model.ShowNoads.Value = true;

        Assert.False(bar.View.NoadsIndicatorAnimator.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 0.25f, true)]   // level C is a night level
    [InlineData(0, 1.2f, false)]
    public void TheLevelsVisionModeSetsTheLightAndTheSky(int level, float intensity, bool night)
    {
        using var flow = new FlowWorld(startLevel: level);
        var bar = UIModule.Instance!.Get<TopBarViewModel>()!;

        bar.Model.VisionOpen();

        var levels = LevelManager.Instance!;
        Assert.Equal(intensity, levels.environmentLight!.Intensity);
        float x = levels.skyDome!.GetTextureOffset("_MainTex").X;
        // The night offset is only held to a range, while the day offset has to be exactly 0.1.
        if (night)
            Assert.InRange(x, 0.3f, 0.51f);
        else
            Assert.Equal(0.1f, x);
    }

    [Fact]
    public void ACustomButtonDarkensWhileUnusableAndIgnoresClicksThen()
    {
        using var game = new GameTestWorld();
        var button = game.Test.Spawn("Card").AddComponent<CustomButtonElement>();
        var shade = game.Test.Spawn("Shade");
        button.blackens = [shade];
        int clicks = 0;
        button.onClick += () => clicks++;

        button.SetInteractable(true);
        // The first call leaves the newly spawned shade active; it is hidden only by the later
        // change from unusable to usable.
        Assert.True(shade.ActiveSelf);
        button.SetInteractable(false);
        button.Click();
        Assert.True(shade.ActiveSelf);
        button.SetInteractable(true);
        button.Click();

        Assert.False(shade.ActiveSelf);
        // Two clicks were made, but the one during the unusable spell does not count.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AToggleAnnouncesItsNewStateAtMidTravelAndStoresItOnArrival()
    {
        using var game = new GameTestWorld();
        var toggle = game.Test.Spawn("Toggle").AddComponent<ModernToggleElement>();
        toggle.knob = game.Test.Spawn("Knob", toggle.Transform).Transform;
        toggle.closed = game.Test.Spawn("Off", new System.Numerics.Vector3(0, 0, 0)).Transform;
        toggle.opened = game.Test.Spawn("On", new System.Numerics.Vector3(10, 0, 0)).Transform;
        toggle.animationDuration = 0.5f;
        var heard = new List<bool>();
        toggle.StateChanged += heard.Add;

        // Travel lasts 0.5 seconds, so by 0.3 the knob is past the 0.25 midpoint and the event has
        // fired, while State still holds the old value.
        toggle.Click();
        game.Test.StepSeconds(0.3f);
        // Clicked in mid-travel, this must be ignored: at 0.6 seconds the knob rests at 10 and
        // State is true, not turned back.
        toggle.Click();
        Assert.Equal([true], heard);
        Assert.False(toggle.State);
        game.Test.StepSeconds(0.3f);

        Assert.True(toggle.State);
        Assert.Equal(10f, toggle.knob.LocalPosition.X, 3);
    }
}
