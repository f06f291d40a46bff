using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.UI.Screens.DailyReward;

/// <summary>One cell of the calendar: its reward, the "taken" tick, the reward's label and picture.</summary>
public sealed class DailyRewardItemModel : Component
{
    public static readonly Color Open = Color.White;
    public static readonly Color Spent = new(0.5f, 0.5f, 0.5f, 1f);

    internal DailyRewardItemData dailyRewardItemData { get; set; } = new();

    internal Image okImage { get; set; } = null!; // set by the screen's builder

    internal Label infoText { get; set; } = null!; // set by the screen's builder

    internal Image? thumbail { get; set; }

    /// <summary>The cell's own panel, tinted white while open and grey once past or taken.</summary>
    public Image? background { get; set; }

    public DailyRewardItemData DailyRewardItemData => dailyRewardItemData;

    public Image OkImage => okImage;

    public Label InfoText => infoText;

    public Image? Thumbail => thumbail;

    public bool IsSpent => background?.Tint == Spent;

    /// <summary>The cell's border when it is not today's.</summary>
    public (Color Colour, float Width) restBorder { get; set; }

    /// <summary>Today's cell wears a bright border while its reward waits.</summary>
    public void MarkToday(bool today)
    {
        if (background is null)
            return;
        background.BorderColor = today ? TodayBorder : restBorder.Colour;
        background.BorderWidth = today ? 5f : restBorder.Width;
    }

    public static Color TodayBorder => Theme.Default.Accent;

    public void Tint(Color color)
    {
        if (background is not null)
            background.Tint = color;
        if (thumbail is not null)
            thumbail.Tint = color;
    }
}
