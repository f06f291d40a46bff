using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;
using Longshot.Game.Economy;
using Longshot.Game.Persistence;
using Longshot.Game.Rewards;
using Longshot.Game.Shop;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.TopBar;

namespace Longshot.Game.UI.Screens.DailyReward;

/// <summary>
/// The daily reward: marks the past days, pulses today's cell while its reward waits, and grants it
/// once. Only the screen's own tweens are stopped on a claim, never those of other screens.
/// </summary>
public sealed class DailyRewardViewModel : ViewModel<DailyRewardView, DailyRewardModel>
{
    /// <summary>How dark the take button starts each breath, as a share of its own colour.</summary>
    public const float PulseShade = 0.75f;

    private TimeProvider? _clock;

    /// <summary>The wall clock that dates the days; tests set their own before the screens start.</summary>
    public TimeProvider Clock { get => _clock ?? World.Clock; set => _clock = value; }

    private Image? _pulsedImage;
    private Color _takeColor = Color.White;

    private bool IsTodayRewardTaken => PlayerData.IsTodayRewardTaken;

    public override void Initialize()
    {
        View.CountDownText.Clock = Clock;
        // The button's own colour, which its breathing dims and brightens back to.
        _takeColor = View.TakeRewardButton.TargetGraphic?.Color ?? Color.White;
        base.Initialize();
    }

    /// <summary>Shows the past days spent, today pulsing or ticked, and each cell's reward.</summary>
    public void AdjustDailyRewards()
    {
        View.TakeRewardButton.Interactable = true;
        var cells = View.DailyRewardItemsDataList;
        int today = Model.playedDay - 1;
        for (int i = 0; i < cells.Count; i++)
        {
            if (i < today)
            {
                cells[i].Tint(DailyRewardItemModel.Spent);
                continue;
            }

            cells[i].Tint(DailyRewardItemModel.Open);
            cells[i].OkImage.SceneObject.SetActive(false);
            cells[i].MarkToday(i == today && !IsTodayRewardTaken);
        }

        if (today >= 0 && today < cells.Count)
        {
            if (IsTodayRewardTaken)
            {
                View.TakeRewardButton.Interactable = false;
                cells[today].OkImage.SceneObject.SetActive(true);
                cells[today].Tint(DailyRewardItemModel.Spent);
                StopOwnTweens();
            }
            else if (today < View.DailyRewardImages.Count)
            {
                Pulse(View.DailyRewardImages[today]);
            }
        }

        foreach (var cell in cells)
            ShowReward(cell);
    }

    /// <summary>Grants today's reward once, then closes the calendar.</summary>
    public void TakeRewardButtonClick(DailyRewardItemModel? item)
    {
        World.Log.Info("REWARD GET");
        if (item is not null && !IsTodayRewardTaken)
        {
            item.Tint(DailyRewardItemModel.Spent);
            item.MarkToday(false);
            View.TakeRewardButton.Interactable = false;
            StopOwnTweens();
            Grant(item.DailyRewardItemData);
            PlayerData.IsTodayRewardTaken = true;
            item.OkImage.SceneObject.SetActive(true);
        }

        Model.Close();
    }

    /// <summary>While today's reward waits, the take button breathes to draw the eye.</summary>
    public void OnCanWatchAdInitializedOrChanged(bool init, bool value)
    {
        if (!value)
            return;
        var button = View.TakeRewardButton;
        var graphic = button.TargetGraphic;
        if (World.Tweens.IsTweening(button.Transform) || (graphic is not null && World.Tweens.IsTweening(graphic)))
        {
            if (graphic is not null)
                graphic.Color = _takeColor;
            StopButtonTweens();
        }

        button.Transform.LocalScale = Vector3.One;
        if (graphic is not null)
        {
            graphic.Color = _takeColor * PulseShade;
            World.Tweens.Color(graphic, () => graphic.Color, c => graphic.Color = c, _takeColor, 0.5f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        }

        World.Tweens.Scale(button.Transform, 0.85f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void Bind()
    {
        Keep(View.CloseButton.OnClick(Model.Close));
        Keep(View.TakeRewardButton.OnClick(OnTakeClicked));
        OnCanWatchAdInitializedOrChanged(true, !IsTodayRewardTaken);
    }

    /// <summary>Shows the won prize first; the reward is taken when that popup closes.</summary>
    private void OnTakeClicked()
    {
        var today = Model.GetTodaysReward();
        if (QiandaoReward.instance is not { } prize)
        {
            TakeRewardButtonClick(today);
            return;
        }

        prize.Show(today?.Thumbail?.Texture, ParseAmount(today?.InfoText.Text), () => TakeRewardButtonClick(today));
    }

    /// <summary>The number on a cell's label without its "+"; 0 for an item's name.</summary>
    public static int ParseAmount(string? label) =>
        int.TryParse((label ?? "").Replace("+", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount) ? amount : 0;

    private void Grant(DailyRewardItemData data)
    {
        if (data.rewardedItem is { } item)
        {
            if ((InventoryManager.Instance?.GetQuantity(item.id) ?? 0) == 0)
                ShopManager.Instance?.UnlockItem(item.id);
            return;
        }

        if (data.coinReward <= 0)
            return;
        PlayerData.AddCoins(data.coinReward);
    }

    private void ShowReward(DailyRewardItemModel cell)
    {
        var data = cell.DailyRewardItemData;
        if (data.rewardedItem is null && data.rewardedItemId.Length > 0)
        {
            data.rewardedItem = InventoryManager.Instance?.GetItemData(data.rewardedItemId);
            if (data.rewardedItem is null)
                World.Log.Warning($"[DailyReward]: no item '{data.rewardedItemId}'; the day gives {data.coinReward} coins instead.");
            // Looked up once: a missing item is reported once, not at every opening.
            data.rewardedItemId = data.rewardedItem?.id ?? "";
        }

        if (data.rewardedItem is { } item)
        {
            if (cell.Thumbail is { } thumbnail && item.thumbnail is not null)
                thumbnail.Texture = item.thumbnail;
            cell.InfoText.Text = item.itemName;
            return;
        }

        cell.InfoText.Text = Numbers.Signed(data.coinReward);
    }

    private void Pulse(Image image)
    {
        StopPulse();
        _pulsedImage = image;
        image.Transform.LocalScale = Vector3.One;
        World.Tweens.Scale(image.Transform, 0.85f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    private void StopOwnTweens()
    {
        StopPulse();
        StopButtonTweens();
        View.TakeRewardButton.Transform.LocalScale = Vector3.One;
        if (View.TakeRewardButton.TargetGraphic is { } graphic)
            graphic.Color = _takeColor;
    }

    private void StopPulse()
    {
        if (_pulsedImage is null)
            return;
        World.Tweens.Kill(_pulsedImage.Transform);
        _pulsedImage.Transform.LocalScale = Vector3.One;
        _pulsedImage = null;
    }

    private void StopButtonTweens()
    {
        World.Tweens.Kill(View.TakeRewardButton.Transform);
        if (View.TakeRewardButton.TargetGraphic is { } graphic)
            World.Tweens.Kill(graphic);
    }
}
