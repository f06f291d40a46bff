/*
 * Builds a column of four round buttons at the left of the canvas and attaches to each the
 * component that answers its click. Round gives them their shared shape and spacing, and Build
 * then adds each one's picture or text, with MiniWheel drawing the wheel's. The SideButtons
 * returned at the end holds the whole column and shows or hides it as one. Sizes derive from Size,
 * but the gap of 36 is written out in both Build and Round and must stay equal.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Localization;
using Longshot.Game.LuckyWheel;
using Longshot.Game.Rewards;
using Longshot.Game.Rewards.Regional;
using Longshot.Game.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Rewards;

/// <summary>Builds the column of round buttons under the coin counter that open the wheel, the coin offer, the language switch and the feedback panel.</summary>
public static class RewardButtons
{
    /// <summary>
    /// Diameter of a button in canvas units; the column's width, the spacing and ColumnRight follow
    /// from it.
    /// </summary>
    public const float Size = 104f;

    /// <summary>Where the column's right edge stands from the screen's left, in canvas units.</summary>
    public const float ColumnRight = Left + Size + 40f;

    /// <summary>
    /// Gap between the screen's left edge and the column. With it ColumnRight comes to 30 + 104 +
    /// 40 = 174.
    /// </summary>
    private const float Left = 30f;

    public static SideButtons Build(Canvas canvas)
    {
        var theme = Theme.Default;
        var column = UIFactory.Rect(canvas, "RewardButtons");
        // Each of the four buttons takes 104 + 36 = 140, so the column is 560 high; the extra 40
        // in width is room for the caption strips.
        column.Place(new Vector2(0f, 0f), new Vector2(Size + 40f, 4f * (Size + 36f)));
        column.Pivot = new Vector2(0f, 0f);
        // With the pivot in the top-left corner, these are the distances of that corner from the
        // canvas's left and top.
        column.AnchoredPosition = new Vector2(Left, 130f);

        var wheel = Round(column, "WheelButton", 0, "SPIN", theme);
        MiniWheel(wheel);
        var badge = UIFactory.Image(wheel, "FreeBadge", theme.Danger, 16f);
        // The badge lies over the button's corner, so it must not catch the click meant for the
        // button.
        badge.RaycastTarget = false;
        badge.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(32f, 32f), new Vector2(-10f, 10f));
        var mark = UIFactory.Label(badge, "!", 24f, theme.TextPrimary, bold: true);
        mark.RectTransform.Stretch();
        var opener = wheel.SceneObject.AddComponent<ZhuanpanBtn>();
        opener.Btn = wheel;
        opener.FreeBadge = badge.SceneObject;

        var coins = Round(column, "CoinOfferButton", 1, "FREE", theme);
        var coin = UIFactory.Icon(coins, GameIcons.Coin, 64f);
        coin.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), new Vector2(0f, -8f));
        coins.SceneObject.AddComponent<AddCoinBtn>();

        var language = Round(column, "LanguageButton", 2, "LANGUAGE", theme);
        var name = UIFactory.Label(language, "中文", 34f, theme.TextPrimary, bold: true);
        name.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(Size, 50f), new Vector2(0f, -10f));
        name.Wrap = false;
        language.SceneObject.AddComponent<LanguageButton>().Caption = name;

        var feedback = Round(column, "FeedbackButton", 3, "HELP", theme);
        var help = UIFactory.Label(feedback, "?", 56f, theme.TextPrimary, bold: true);
        help.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(Size, 70f), new Vector2(0f, -10f));
        feedback.SceneObject.AddComponent<Fankuibtn>();

        // Placed on the canvas, not on the column: its LateUpdate has to keep running while the
        // column is hidden, or nothing would show the column again.
        var side = canvas.SceneObject.AddComponent<SideButtons>();
        side.Column = column.SceneObject;
        return side;
    }

    /// <summary>A round button in the column, with a caption on a strip along its foot.</summary>
    public static Button Round(RectTransform column, string name, int index, string caption, Theme theme)
    {
        var button = UIFactory.Button(column, name, "", new Vector2(Size, Size), theme.SecondaryButton);
        // Centres fall at 52, 192, 332 and 472 for indexes 0 to 3. A fifth button would be centred
        // at 612, beyond the column's height of 560.
        button.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(Size, Size), new Vector2(0f, Size / 2f + index * (Size + 36f)));
        // Half the size as radius turns the square into a circle; a button whose graphic is not an
        // Image keeps its shape.
        if (button.TargetGraphic is Image background)
            background.CornerRadius = Size / 2f;
        var strip = UIFactory.Image(button, "Caption", theme.Accent, 12f);
        strip.RaycastTarget = false;
        // Centred 4 below the button's lower edge, the strip reaches 21 below it, which still fits
        // in the gap of 36.
        strip.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(Size + 40f, 34f), new Vector2(0f, 4f));
        var label = UIFactory.Caption(strip, caption, 24f, theme.TextDark);
        label.Bold = true;
        return button;
    }

    /// <summary>
    /// Draws the wheel from six coloured wedges and a hub, all sharing one disc texture and tinted
    /// by their image colour.
    /// </summary>
    private static void MiniWheel(Button button)
    {
        string[] colors = ["#E8912B", "#3E8EDE", "#D9503F", "#37A36B", "#8A5CC8", "#C94A7A"];
        var disc = IconFactory.Get(IconShape.Disc, 128, true);
        for (int i = 0; i < colors.Length; i++)
        {
            var sector = UIFactory.Image(button, "Sector", Color.FromHex(colors[i]));
            sector.Texture = disc;
            sector.RaycastTarget = false;
            sector.FillMethod = FillMethod.Radial;
            sector.FillAmount = 1f / colors.Length;
            // Each wedge covers a sixth, or 60 degrees, and starts at -30, 30, 90 and so on, so
            // the first is centred on angle zero. The 60 is fixed, so another number of colours
            // needs it changed to 360 divided by that number.
            sector.FillStartDegrees = i * 60f - 30f;
            // Raised by 8 to leave room for the caption strip; the hub uses the same offset to
            // stay in the middle.
            sector.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(70f, 70f), new Vector2(0f, -8f));
        }

        var hub = UIFactory.Image(button, "Hub", Theme.Default.Gold);
        hub.Texture = disc;
        hub.RaycastTarget = false;
        hub.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(20f, 20f), new Vector2(0f, -8f));
    }
}
