using Longshot.Engine.UI;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.DailyReward;

/// <summary>The daily reward's widgets: seven cells, the picture of each day that pulses for today, close, take and the countdown.</summary>
public sealed class DailyRewardView : AnimatedView
{
    public override IEnumerable<Button> BackButtons => [closeButton];

    public List<DailyRewardItemModel> dailyRewardItemsDataList { get; } = [];

    public List<Image> dailyRewardImages { get; } = [];

    internal Button closeButton { get; set; } = null!; // set by the screen's builder

    internal Button takeRewardButton { get; set; } = null!;

    internal CountDownManager countDownText { get; set; } = null!;

    public List<DailyRewardItemModel> DailyRewardItemsDataList => dailyRewardItemsDataList;

    public List<Image> DailyRewardImages => dailyRewardImages;

    public Button CloseButton => closeButton;

    public Button TakeRewardButton => takeRewardButton;

    public CountDownManager CountDownText => countDownText;
}
