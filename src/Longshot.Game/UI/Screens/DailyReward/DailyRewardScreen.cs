/*
 * Assembles the daily reward popup and returns the view model that drives it. Build reads the
 * rewards table, has Cell make one calendar cell per day, and hands the cells, countdown and
 * buttons to a DailyRewardView, through which the view model later reaches them. No player
 * progress is read here: spent days, today's border, reward labels and the tick are set afterwards
 * by the view model. Positions are fixed numbers that fit one another, so resizing one widget can
 * mean moving its neighbours.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.DailyReward;

/// <summary>Builds the daily reward: six days in two rows, the big seventh day beside them, the countdown, close and claim.</summary>
public static class DailyRewardScreen
{
    /// <summary>
    /// The last cell spans both rows: 480 is two heights of 230 plus the gap of 20 that the row
    /// step of 250 leaves. The steps of 220 and 250 in Build are literals, so a new cell size needs
    /// new steps too.
    /// </summary>
    private static readonly Vector2 CellSize = new(200f, 230f);
    private static readonly Vector2 LastCellSize = new(280f, 480f);

    public static DailyRewardViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "DailyReward", new Vector2(1040f, 940f), "DAILY REWARD", theme.Gold);
        var view = popup.AddView<DailyRewardView>();
        var panel = popup.Panel;

        var subtitle = UIFactory.Label(panel, "Come back every day: the seventh day pays the most", theme.BodySize, theme.TextMuted);
        subtitle.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(940f, 60f), new Vector2(0f, 160f));

        var rewards = DailyRewardTable.Load(panel.SceneObject.World);
        for (int day = 1; day <= DailyRewardTable.Days; day++)
        {
            bool last = day == DailyRewardTable.Days;
            // The remainder and the whole-number division run before the multiplication, giving
            // column 0 to 2 and row 0 or 1: day 5 is column 1, row 1, centred at (370, 575). The
            // last day takes the place of a fourth column, centred at (850, 450), which leaves 50
            // to the edge of the 1040 wide panel.
            var centre = last
                ? new Vector2(50f + 3 * 220f + LastCellSize.X / 2f, 210f + LastCellSize.Y / 2f)
                : new Vector2(50f + CellSize.X / 2f + (day - 1) % 3 * 220f, 210f + CellSize.Y / 2f + (day - 1) / 3 * 250f);
            var cell = Cell(panel, day, last ? LastCellSize : CellSize, centre, last, theme);
            cell.dailyRewardItemData = rewards[day - 1];
            // Both lists must be filled in day order and stay in step: the model files index k as
            // day k + 1, and the view model uses playedDay - 1 to pick both the cell and the
            // picture to pulse.
            view.dailyRewardItemsDataList.Add(cell);
            view.dailyRewardImages.Add(cell.thumbail!);
        }

        var countdown = UIFactory.Rect(panel, "Countdown");
        countdown.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(600f, 56f), new Vector2(0f, 740f));
        var caption = UIFactory.Label(countdown, "NEXT DAY IN", theme.SmallSize + 4f, theme.TextMuted, Alignment.MiddleRight, bold: true);
        caption.RectTransform.Stretch(0f, 0f, 310f, 0f);
        var timer = UIFactory.Label(countdown, "00:00:00", theme.BodySize + 6f, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
        timer.RectTransform.Stretch(310f, 0f, 0f, 0f);
        // Fills the whole strip, over both the caption and the timer, so it would overlap them if
        // all three showed at once.
        var ready = UIFactory.Label(countdown, CountDownManager.ReadyWords, theme.BodySize + 6f, theme.Success, bold: true);
        ready.SceneObject.Name = "Ready";
        ready.RectTransform.Stretch();
        var countDown = countdown.SceneObject.AddComponent<CountDownManager>();
        countDown.countDownText = timer;
        countDown.captionText = caption;
        countDown.readyText = ready;
        view.countDownText = countDown;

        var close = UIFactory.Button(panel, "CloseButton", "CLOSE", new Vector2(380f, 110f), theme.SecondaryButton);
        close.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(380f, 110f), new Vector2(-205f, -90f));
        view.closeButton = close;
        var take = UIFactory.Button(panel, "TakeRewardButton", "CLAIM", new Vector2(380f, 110f), theme.SuccessButton);
        take.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(380f, 110f), new Vector2(205f, -90f));
        view.takeRewardButton = take;

        // Added once the view holds its widgets, because the view model's Initialize reads the
        // countdown and the take button through it.
        var viewModel = popup.Root.SceneObject.AddComponent<DailyRewardViewModel>();
        viewModel.view = view;
        return viewModel;
    }

    private static DailyRewardItemModel Cell(Image panel, int day, Vector2 size, Vector2 centre, bool last, Theme theme)
    {
        var background = UIFactory.Panel(panel, "Day" + day.ToString(CultureInfo.InvariantCulture), theme.Card);
        background.RaycastTarget = false;
        background.RectTransform.PlaceCentre(new Vector2(0f, 0f), size, centre);
        if (last)
        {
            background.BorderColor = theme.Gold;
            background.BorderWidth = 4f;
        }

        var cell = background.SceneObject.AddComponent<DailyRewardItemModel>();
        cell.background = background;
        // Must come after the gold border above is set: MarkToday(false) restores this pair, and
        // day 7 would otherwise lose its gold frame once claimed.
        cell.restBorder = (background.BorderColor, background.BorderWidth);

        var title = UIFactory.Label(background, "DAY " + day.ToString(CultureInfo.InvariantCulture), last ? theme.HeadingSize : theme.SmallSize + 4f,
            last ? theme.Gold : theme.TextMuted, bold: true);
        title.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(size.X - 20f, 50f), new Vector2(0f, last ? 50f : 32f));

        float pictureSize = last ? 200f : 110f;
        var picture = UIFactory.Icon(background, GameIcons.Coin, pictureSize);
        picture.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(size.X - 30f, pictureSize), new Vector2(0f, last ? -10f : 4f));
        cell.thumbail = picture;

        // Left empty until ShowReward writes an item's name or a signed coin amount, kept to one
        // shrinking line. The text is also read back: ParseAmount turns "+50" into 50 for the
        // prize popup.
        var info = UIFactory.Label(background, "", last ? theme.BodySize + 8f : theme.BodySize, theme.Gold, bold: true);
        info.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(size.X - 16f, 50f), new Vector2(0f, last ? -60f : -32f));
        info.Overflow = TextOverflow.Shrink;
        info.Wrap = false;
        info.ShadowColor = theme.Shadow;
        cell.infoText = info;

        var tick = UIFactory.Icon(background, IconShape.Check, 64f, theme.Success);
        tick.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(64f, 64f), new Vector2(-30f, 30f));
        // Hidden from the start; the view model shows it just for today's cell once its reward is
        // taken, while earlier days are only greyed.
        tick.SceneObject.SetActive(false);
        cell.okImage = tick;
        return cell;
    }
}
