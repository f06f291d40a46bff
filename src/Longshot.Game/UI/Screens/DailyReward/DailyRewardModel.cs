using Longshot.Engine;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.DailyReward;

/// <summary>The calendar's cells by day and today's place in the cycle, worked out once when the game scene starts.</summary>
public sealed class DailyRewardModel
{
    private readonly DailyRewardViewModel? viewModel = UIModule.Instance?.Get<DailyRewardViewModel>();
    private readonly DateTime _currentPlayDate;
    private readonly int _playedDay;

    public DailyRewardModel()
    {
        var cells = viewModel?.View.DailyRewardItemsDataList ?? [];
        for (int k = 0; k < cells.Count; k++)
            DailyRewardItems[k + 1] = cells[k];

        var world = World.Current;
        _currentPlayDate = (viewModel?.Clock ?? world?.Clock ?? throw new InvalidOperationException("The daily reward needs a world.")).GetLocalNow().DateTime;
        _playedDay = world is null ? 1 : DailyCalendar.Evaluate(_currentPlayDate, world.Log);
        TodayItem.Value = DailyRewardItems.GetValueOrDefault(_playedDay);
    }

    /// <summary>The cells by day, 1 to 7.</summary>
    public Dictionary<int, DailyRewardItemModel> DailyRewardItems { get; } = [];

    /// <summary>Today's cell; none only when the calendar has no cell for the day.</summary>
    public Subject<DailyRewardItemModel?> TodayItem { get; } = new(null);

    /// <summary>Today's day in the cycle, 1 to 7.</summary>
    public int playedDay => _playedDay;

    public DateTime CurrentPlayDate => _currentPlayDate;

    public Action? CloseAction { get; set; }

    public DailyRewardItemModel? GetTodaysReward() => TodayItem.Value;

    public void Close() => viewModel?.Close(CloseAction);

    public void Open() => viewModel?.Open(null);
}
