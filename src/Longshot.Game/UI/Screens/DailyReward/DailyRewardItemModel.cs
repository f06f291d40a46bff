using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Screens.DailyReward;

/// <summary>One cell of the calendar: its reward, the "taken" tick, the reward's label and picture.</summary>
public sealed class DailyRewardItemModel : Component
{
    public static readonly Color Open = Color.White;
    public static readonly Color Spent = new(0.5f, 0.5f, 0.5f, 1f);

    public DailyRewardItemData dailyRewardItemData { get; set; } = new();

    public Image okImage { get; set; } = null!; // set by the screen's builder

    public Label infoText { get; set; } = null!; // set by the screen's builder

    public Image? thumbail { get; set; }

    /// <summary>The cell's own panel, tinted white while open and grey once past or taken.</summary>
    public Image? background { get; set; }

    public DailyRewardItemData DailyRewardItemData => dailyRewardItemData;

    public Image OkImage => okImage;

    public Label InfoText => infoText;

    public Image? Thumbail => thumbail;

    public bool IsSpent => background?.Tint == Spent;

    public void Tint(Color color)
    {
        if (background is not null)
            background.Tint = color;
        if (thumbail is not null)
            thumbail.Tint = color;
    }
}
