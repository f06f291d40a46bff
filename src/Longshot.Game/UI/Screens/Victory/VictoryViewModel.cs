using System.Collections;
using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Player;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Framework.Elements;

namespace Longshot.Game.UI.Screens.Victory;

/// <summary>The victory popup: counts the coins and their breakdown, and wires continue and doubling.</summary>
public sealed class VictoryViewModel : ViewModel<VictoryView, VictoryModel>
{
    private NumberAnimator moneyAnimator = null!; // made in Bind
    private NumberAnimator headAnimator = null!;
    private NumberAnimator exAnimator = null!;
    private NumberAnimator oneShotAnimator = null!;
    private NumberAnimator levelComAnimator = null!;

    /// <summary>Real seconds the rows and the total take to count up from nothing.</summary>
    public const float RowCountSeconds = 0.8f;

    public const float TotalCountSeconds = 1.5f;

    /// <summary>
    /// Read again at each use, with 2 as the value while there is no AdControls instance.
    /// </summary>
    public float continueButtonDelay => AdControls.Instance?.ContinueButtonDelay ?? 2f;

    protected override void Bind()
    {
        var plus = Numbers.Signed;
        moneyAnimator = new NumberAnimator(View.EarnedMoneyIndicator, TotalCountSeconds, plus);
        headAnimator = new NumberAnimator(View.HeadMoneyIndicator, RowCountSeconds, plus);
        oneShotAnimator = new NumberAnimator(View.OneShotTwoKillIndicator, RowCountSeconds, plus);
        exAnimator = new NumberAnimator(View.ExMoneyIndicator, RowCountSeconds, plus);
        levelComAnimator = new NumberAnimator(View.CompleteIndicator, RowCountSeconds, Numbers.Signed);

        Keep(View.ContinueButton.OnClick(Model.Continue));
        Keep(View.MultiplyRewardAdButton.OnClick(Model.RewardedContinue));

        float best = DistanceGUIManager.distanceGUI?.BestDistance ?? 0f;
        // Whole metres, as the head-shot banner writes them.
        View.BestDistance.Text = "最长击杀距离：" + Numbers.Grouped((int)MathF.Round(best)) + " 米";

        Keep(Model.EarnedMoney.Subscribe(OnEarnedMoneyChanged));
        Keep(Model.HeadMoney.Subscribe(OnHeadMoneyChanged));
        Keep(Model.OneShotMoney.Subscribe(OnOneShotMoneyChanged));
        Keep(Model.LevelComplete.Subscribe(OnLevelCompleteChanged));
        Keep(Model.ExMoney.Subscribe(OnExMoneyChanged));
        Keep(Model.CanWatchAd.Subscribe(OnCanWatchAdInitializedOrChanged));
        Keep(Model.Finished.Subscribe(OnFinishedChanged));
        Pulse(View.MultiplyRewardAdButtonContainer.Transform);
        InitializeContinueButtonState();
        Model.TallyCounted = true;
    }

    protected override void Unbind()
    {
        World.Tweens.Kill(View.MultiplyRewardAdButtonContainer.Transform);
    }

    // On first showing every row counts up from nothing to its total; shown again (from under an advert)
    // it shows the totals, and a later change (a doubling) counts on from what is shown. The counts end
    // on the totals and stay there.
    private void Count(NumberAnimator animator, bool init, int value)
    {
        if (init)
            animator.InitializeValue(Model.TallyCounted ? value : 0);
        // Once the player has chosen, the counters are cleared for the next level behind the closing
        // popup: what it shows stays on the totals.
        if (Model.Finished.Value && value < animator.Value)
            return;
        if (animator.Value != value)
            animator.UpdateValue(value);
    }

    private void OnEarnedMoneyChanged(bool init, int value) => Count(moneyAnimator, init, value);

    private void OnHeadMoneyChanged(bool init, int value) => Count(headAnimator, init, value);

    private void OnOneShotMoneyChanged(bool init, int value) => Count(oneShotAnimator, init, value);

    private void OnLevelCompleteChanged(bool init, int value) => Count(levelComAnimator, init, value);

    private void OnExMoneyChanged(bool init, int value) => Count(exAnimator, init, value);

    private void OnCanWatchAdInitializedOrChanged(bool init, bool value)
    {
        var container = View.MultiplyRewardAdButtonContainer.Transform;
        // Coloured on every call, not only over a running pulse, so the button opens in its true colour.
        if (View.MultiplyRewardAdButton.TargetGraphic is { } graphic)
            graphic.Color = value ? VictoryScreen.Green : VictoryScreen.Grey;
        // A pulse stopped halfway would leave the container at a scale such as 1.03, so the scale
        // goes back to 1 as the tween is killed.
        if (World.Tweens.IsTweening(container))
        {
            container.LocalScale = Vector3.One;
            World.Tweens.Kill(container);
        }

        // Follows Finished rather than value, so a change in ad readiness cannot bring a spent
        // button back to life.
        View.MultiplyRewardAdButton.Interactable = !Model.Finished.Value;
    }

    /// <summary>
    /// Locks both buttons as soon as either way off the screen has gone through. Prepare sets
    /// Finished to false again for the next victory, which unlocks them.
    /// </summary>
    private void OnFinishedChanged(bool init, bool finished)
    {
        View.MultiplyRewardAdButton.Interactable = !finished;
        View.ContinueButton.Interactable = !finished;
    }

    private void InitializeContinueButtonState()
    {
        var button = View.ContinueButton.Transform;
        // Removes a scale tween left from an earlier opening, which would otherwise compete with
        // the one PopIn starts.
        World.Tweens.Kill(button);
        // Under 0.1 the button is simply made active, with no animation; from 0.1 up it is hidden
        // and PopIn brings it in.
        if (continueButtonDelay < 0.1f)
        {
            button.SceneObject.SetActive(true);
            return;
        }

        button.SceneObject.SetActive(false);
        StartRoutine(PopIn(button));
    }

    private IEnumerator PopIn(Transform button)
    {
        button.SceneObject.SetActive(true);
        // The tween starts from the current scale, so zero must be set before it is created.
        // OutBack carries the button slightly past full size before it settles at 1.
        button.LocalScale = Vector3.Zero;
        World.Tweens.Scale(button, 1f, 0.1f).SetEase(Ease.OutBack).SetUpdate(true);
        yield return null;
    }

    /// <summary>
    /// Swells the container to 1.06 and back, 0.6 each way, until it is killed. Starting from
    /// exactly 1 keeps repeated binds from building on a leftover scale.
    /// </summary>
    private void Pulse(Transform container)
    {
        container.LocalScale = Vector3.One;
        World.Tweens.Scale(container, 1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }
}
