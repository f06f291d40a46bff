/*
 * Drives the loot-box popup from its model: Initialize hooks the model's static entry points to
 * this screen, Bind draws the starting state and then subscribes, and Unbind stops what still
 * runs. A new fill value moves the mask and the percentage together, and a full one starts
 * OpenTheBox, which hands over to the chest's own animation and comes back through OnBoxOpened.
 * ShowOpenedAtOnce reaches the same end state without animation. Tweens and waits run on real
 * time, since the game is paused under the popup.
 */
using System.Collections;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;
using Longshot.Game.Economy;
using Longshot.Game.Economy.LootBoxes;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Framework.Elements;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.LootBox;

/// <summary>
/// The loot-box popup: the chest fills from the progress before this level to the progress after it;
/// a full chest opens on the item a rewarded video claims, with a "no thanks" that comes a moment later.
/// </summary>
public sealed class LootBoxViewModel : ViewModel<LootBoxView, LootBoxModel>
{
    public const string NoThanksText = "不用,谢谢!";
    public const string ContinueText = "继续";
    public const float FillSeconds = 0.5f;

    /// <summary>
    /// Passed to both ButtonPulse.Restart and ButtonPulse.Stop, so the two work with the same
    /// colour.
    /// </summary>
    private static Color ClaimColour => Theme.Default.Success;

    /// <summary>Real seconds before "no thanks" shows beside the claim button; below 0.1 it shows at once.</summary>
    public float noThanksButtonDelay { get; set; } = 1.5f;

    private NumberAnimator progressAnimator = null!; // made in Initialize
    /// <summary>
    /// The waiting "no thanks" routine, or null when none is pending.
    /// </summary>
    private Routine? _noThanks;

    /// <summary>Makes the popup's model the one the game flow fills, and lets the model open and close the popup.</summary>
    public override void Initialize()
    {
        // The hooks below are static, so the view model initialised last is the one the game flow
        // reaches.
        base.Initialize();
        LootBoxModel.Shared = Model;
        LootBoxModel.OpenScreen = (_, opened) => Open(opened);
        LootBoxModel.CloseScreenImmediately = CloseImmediate;
        progressAnimator = new NumberAnimator(View.TopTextView, FillSeconds, NumberAnimator.Format("{0:n0}%"));
    }

    /// <summary>
    /// Resets every widget an earlier showing may have changed, and subscribes only after that, so
    /// handlers find the popup in its starting state.
    /// </summary>
    protected override void Bind()
    {
        View.UiFillMask.Enabled = true;
        View.ShineEffect.SetActive(false);
        View.Thumbnail.SceneObject.SetActive(false);
        View.LootBox.SceneObject.SetActive(true);
        View.LootBox.Close();
        View.TopTextView.Text = "";
        View.TopTextView.Transform.LocalScale = Vector3.One;
        View.LootBoxImage.AnchoredPosition = View.LootBoxClosed.AnchoredPosition;

        progressAnimator.InitializeValue(Percent(Model.FillPercentage.Value));
        View.UiFillMask.FillAmount = Model.FillPercentage.Value;

        bool ad = Model.ShowAdContainer.Value;
        View.AdButtonsContainer.SetActive(ad);
        View.DefaultButtonsContainer.SetActive(!ad);
        // Stays hidden until the chest is open and ShowClaimOrContinue finds the item not yet
        // owned.
        View.ClaimWithAdButton.SceneObject.SetActive(false);
        // Has to come before ShowOpenedAtOnce, which may cancel the "no thanks" timer and turn the
        // same button into "continue".
        if (ad)
            InitializeNoThanksButton();
        // Back from the shop with the chest already full: it shows open, without playing again.
        if (ad && IsComplete(Model.FillPercentage.Value))
            ShowOpenedAtOnce();

        Keep(View.ShopButton.OnClick(Model.OpenShop));
        Keep(View.ContinueButton.OnClick(Model.Continue));
        Keep(View.SimpleClaimButton.OnClick(Model.Continue));
        Keep(View.ClaimWithAdButton.OnClick(Model.ClaimWithAd));

        Keep(Model.FillPercentage.Subscribe(OnFillPercentageChanged));
        Keep(Model.CanWatchAd.Subscribe(OnCanWatchAdChanged));
        Keep(Model.Locked.Subscribe(OnLockedChanged));
    }

    protected override void Unbind()
    {

        StopNoThanks();
        progressAnimator.Stop();
        World.Tweens.Kill(View.UiFillMask);
        World.Tweens.Kill(View.TopTextView.Transform);
        World.Tweens.Kill(View.Thumbnail.Transform);
        World.Tweens.Kill(View.LootBoxImage.Transform);
        ButtonPulse.Stop(World.Tweens, View.ClaimWithAdButton, ClaimColour);
        // Also drops the pending OnBoxOpened callback, so a chest caught halfway through opening
        // does not reveal its item on an unbound popup.
        View.LootBox.Close();
        View.LootBox.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Rounds to the nearest whole percent, with exact halves going to the even number: 0.346 gives
    /// 35, 0.125 gives 12.
    /// </summary>
    private static int Percent(float fill) => (int)MathF.Round(fill * 100f);

    /// <summary>
    /// Allows for float error in summed progress: 0.995 counts as full, 0.98 does not.
    /// </summary>
    private static bool IsComplete(float fill) => MathF.Abs(fill - 1f) < 0.01f;

    /// <summary>
    /// Without an inventory manager the quantity counts as 0, so the item is taken as not owned.
    /// </summary>
    private bool ItemOwned => (InventoryManager.Instance?.GetQuantity(Model.RewardId.Value) ?? 0) > 0;

    private void OnFillPercentageChanged(bool init, float value)
    {
        // Bind has already drawn the starting fill, so the initial call must neither animate nor
        // open the chest.
        if (init)
            return;
        var mask = View.UiFillMask;
        World.Tweens.Kill(mask);
        // Starts from the number on the label, not from the mask, so both move in step: with 40
        // shown and a new value of 0.65, the mask runs from 0.4 to 0.65 while the label counts
        // from 40 to 65.
        World.Tweens.Float(progressAnimator.Value / 100f, value, FillSeconds, fill => mask.FillAmount = fill)
            .SetTarget(mask).SetEase(Ease.Linear).SetUpdate(true);
        progressAnimator.UpdateValue(Percent(value));
        if (IsComplete(value))
            StartRoutine(OpenTheBox());
    }

    private IEnumerator OpenTheBox()
    {
        // Starts together with the 0.5 s fill: 0.35 s of waiting plus 0.2 s of shrinking make 0.55
        // s, so the fill has ended before the mask is turned off.
        yield return Wait.RealSeconds(0.35f);
        var top = View.TopTextView.Transform;
        bool shrunk = false;
        World.Tweens.Scale(top, 0f, 0.2f).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() => shrunk = true);
        yield return Wait.Until(() => shrunk);

        View.UiFillMask.Enabled = false;
        var item = InventoryManager.Instance?.GetItemData(Model.RewardId.Value);
        // Blocks input during the reveal; OnBoxOpened lifts the block once the thumbnail has risen
        // into place.
        View.ToggleScreenBlocker(true);
        View.Thumbnail.Texture = item?.thumbnail;
        // Stopped before the label takes the item's name, so that the counter cannot write a
        // percentage over it.
        progressAnimator.Stop();
        View.TopTextView.Text = item?.itemName.ToUpperInvariant() ?? "";
        var box = View.LootBoxImage;
        World.Tweens.Float(box.AnchoredPosition.Y, View.LootBoxOpened.AnchoredPosition.Y, 0.2f, y => box.AnchoredPosition = box.AnchoredPosition with { Y = y })
            .SetTarget(box.Transform).SetEase(Ease.OutSine).SetUpdate(true);
        View.LootBox.Open(OnBoxOpened);
    }

    /// <summary>
    /// Runs about 0.5 s after LootBox.Open, after its 0.3 s shake and 0.2 s pop. The label, shrunk
    /// to nothing in OpenTheBox, grows back here with the item's name.
    /// </summary>
    private void OnBoxOpened()
    {
        ShowClaimOrContinue();
        World.Tweens.Scale(View.TopTextView.Transform, 1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true);
        var thumbnail = View.Thumbnail.RectTransform;
        thumbnail.SceneObject.SetActive(true);
        thumbnail.Transform.LocalScale = Vector3.Zero;
        thumbnail.AnchoredPosition = View.ThumbnailStart.AnchoredPosition;
        World.Tweens.Scale(thumbnail.Transform, 1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true);
        var end = View.ThumbnailEnd.AnchoredPosition;
        World.Tweens.Float(thumbnail.AnchoredPosition.Y, end.Y, 0.2f, y => thumbnail.AnchoredPosition = thumbnail.AnchoredPosition with { Y = y })
            .SetTarget(thumbnail).SetEase(Ease.OutSine).SetUpdate(true)
            .OnComplete(() =>
            {
                View.ShineEffect.SetActive(true);
                View.ToggleScreenBlocker(false);
            });
    }

    /// <summary>
    /// Sets directly what OpenTheBox and OnBoxOpened animate towards, so a change to their end
    /// state belongs here too.
    /// </summary>
    private void ShowOpenedAtOnce()
    {
        var item = InventoryManager.Instance?.GetItemData(Model.RewardId.Value);
        View.UiFillMask.Enabled = false;
        View.LootBox.ShowOpened();
        View.LootBoxImage.AnchoredPosition = View.LootBoxOpened.AnchoredPosition;
        View.TopTextView.Text = item?.itemName.ToUpperInvariant() ?? "";
        View.Thumbnail.Texture = item?.thumbnail;
        View.Thumbnail.SceneObject.SetActive(true);
        View.Thumbnail.Transform.LocalScale = Vector3.One;
        View.Thumbnail.RectTransform.AnchoredPosition = View.ThumbnailEnd.AnchoredPosition;
        View.ShineEffect.SetActive(true);
        ShowClaimOrContinue();
    }

    // An item owned already cannot be claimed again: the one button left goes on.
    private void ShowClaimOrContinue()
    {
        if (!ItemOwned)
        {
            // The "no thanks" timer is left running and shows its button beside this one.
            View.ClaimWithAdButton.SceneObject.SetActive(true);
            return;
        }

        // Without this, a pending timer would later set the text back to "no thanks".
        StopNoThanks();
        View.SimpleClaimButton.SceneObject.SetActive(true);
        View.SimpleClaimButton.Transform.LocalScale = Vector3.One;
        View.SimpleClaimButtonText.Text = ContinueText;
    }

    private void InitializeNoThanksButton()
    {
        var button = View.SimpleClaimButton;
        StopNoThanks();
        World.Tweens.Kill(button.Transform);
        button.Transform.LocalScale = Vector3.One;
        View.SimpleClaimButtonText.Text = NoThanksText;
        if (noThanksButtonDelay < 0.1f)
        {
            button.SceneObject.SetActive(true);
            return;
        }

        button.SceneObject.SetActive(false);
        // For an owned item no timer starts: the button stays hidden until ShowClaimOrContinue
        // shows it as "continue".
        if (!ItemOwned)
            _noThanks = StartRoutine(ShowNoThanksLater());
    }

    private IEnumerator ShowNoThanksLater()
    {
        // The delay counts from Bind, not from the moment the chest opens.
        yield return Wait.RealSeconds(noThanksButtonDelay);
        var button = View.SimpleClaimButton;
        button.SceneObject.SetActive(true);
        button.Transform.LocalScale = Vector3.Zero;
        View.SimpleClaimButtonText.Text = NoThanksText;
        World.Tweens.Scale(button.Transform, 1f, 0.1f).SetEase(Ease.OutBack).SetUpdate(true);
        // Cleared at the end so that StopNoThanks does not try to stop a routine that has
        // finished.
        _noThanks = null;
    }

    private void StopNoThanks()
    {
        if (_noThanks is not null)
            StopRoutine(_noThanks);
        _noThanks = null;
    }

    private void OnCanWatchAdChanged(bool init, bool value)
    {
        ButtonPulse.Restart(World.Tweens, View.ClaimWithAdButton, ClaimColour, 1.1f);
        View.ClaimWithAdButton.Interactable = true;
    }

    private void OnLockedChanged(bool init, bool locked)
    {
        // Uses the same screen blocker as the opening animation; the initial call leaves it as it
        // stands.
        if (!init)
            View.ToggleScreenBlocker(locked);
    }
}
