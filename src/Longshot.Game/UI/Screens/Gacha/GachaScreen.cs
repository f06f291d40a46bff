/*
 * Lays out the gacha popup: the reel on the left, the prize on the right, and the spin and get
 * buttons beneath the prize. Build fills one GachaView through its two helpers and then hands it
 * to the view model, which does the drawing and the movement. The reel's geometry is shared with
 * GachaViewModel: the slot pitch, wrap depth and win line there must agree with the sizes and
 * starting positions here.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.Gacha;

/// <summary>Builds the gacha popup: a masked reel of prize cards beside the prize shown large, with spin and get.</summary>
public static class GachaScreen
{
    /// <summary>Slots on the reel; a longer prize table shows its first prizes.</summary>
    public const int ReelSlots = 7;

    /// <summary>
    /// The height is two slot pitches, so the window's centre lies 300 below its top, which is
    /// GachaViewModel.WinLine. Change one and the prize no longer stops inside the marker.
    /// </summary>
    private static readonly Vector2 ReelSize = new(380f, 600f);

    public static GachaViewModel Build(Component parent)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "Gacha", new Vector2(1200f, 860f), "GACHA", theme.Gold);
        var view = popup.AddView<GachaView>();
        var panel = popup.Panel;

        var close = CornerCloseButton.Build(panel, theme);
        view.closeButton = close;

        BuildReel(view, panel, theme);
        BuildPrize(view, panel, theme);

        view.spinButton = UIFactory.Button(panel, "SpinButton", "SPIN", new Vector2(320f, 104f), theme.PrimaryButton);
        // The buttons' centres are 340 apart, leaving a gap of 20, and their midpoint at -335
        // lines up with the prize frame's centre.
        view.spinButton.RectTransform.PlaceCentre(new Vector2(1f, 1f), new Vector2(320f, 104f), new Vector2(-505f, -84f));
        view.getButton = UIFactory.Button(panel, "GetButton", "GET", new Vector2(320f, 104f), theme.SuccessButton);
        view.getButton.RectTransform.PlaceCentre(new Vector2(1f, 1f), new Vector2(320f, 104f), new Vector2(-165f, -84f));

        // Comes after the reel is built, because the view model's Initialize records each slot's
        // position as the one that get returns it to.
        var viewModel = popup.Root.SceneObject.AddComponent<GachaViewModel>();
        viewModel.view = view;
        return viewModel;
    }

    private static void BuildReel(GachaView view, Image panel, Theme theme)
    {
        var frame = UIFactory.Panel(panel, "ReelFrame", theme.Well);
        frame.RectTransform.PlaceCentre(new Vector2(0f, 0f), ReelSize + new Vector2(24f, 24f), new Vector2(300f, 470f));
        var window = UIFactory.Rect(frame, "Reel");
        window.PlaceCentre(new Vector2(0.5f, 0.5f), ReelSize);
        window.SceneObject.AddComponent<Image>().Color = Color.Clear;
        // Slots travel from about -600 to 1500 while the window shows 0 to 600, so the mask hides
        // those outside it.
        window.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;

        // The last slot starts just above the wrap, the rest above it in order, so the reel has no gap.
        for (int i = 0; i < ReelSlots; i++)
        {
            var card = UIFactory.Panel(window, "Slot" + i, theme.Card);
            card.RaycastTarget = false;
            // With seven slots the centres start at -600, -300, 0 and so on to 1200. The last slot
            // starts at 4 * 300 = 1200 whatever ReelSlots is, one pitch short of the wrap; a
            // larger count adds slots above the window.
            card.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(340f, 270f), new Vector2(0f, (i - (ReelSlots - 5)) * GachaViewModel.SlotPitch));
            var picture = UIFactory.Image(card, "Picture", Color.White);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.RectTransform.Stretch(24f, 24f, 24f, 24f);
            var slot = card.SceneObject.AddComponent<GachaItem>();
            slot.image = picture;
            // List order is the reel's order from top to bottom: a wrapping slot is placed one
            // pitch above the next in the list, and the first slot is the one that lands on the
            // win line.
            view.scrollList.Add(slot);
        }

        var marker = UIFactory.Image(frame, "WinLine", Color.Clear, 22f);
        marker.RaycastTarget = false;
        marker.BorderColor = theme.Gold;
        marker.BorderWidth = 6f;
        // Centred on the window, the marker is 296 high around a card of 270, leaving 13 above and
        // below.
        marker.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(ReelSize.X + 8f, 296f));
        foreach (float side in new[] { -1f, 1f })
        {
            var arrow = UIFactory.Icon(frame, side < 0f ? IconShape.ChevronRight : IconShape.ChevronLeft, 56f, theme.Gold);
            // Each arrow's centre lies 44 outside its edge of the frame, and both chevrons point
            // inwards at the winning card.
            arrow.RectTransform.PlaceCentre(new Vector2(side < 0f ? 0f : 1f, 0.5f), new Vector2(56f, 56f), new Vector2(side * 44f, 0f));
        }
    }

    /// <summary>
    /// Builds the hint and the prize picture in the same frame; the view model shows one and hides
    /// the other. The name and the coin row sit below the frame, measured from the panel's top:
    /// frame 190 to 570, name 577 to 647, coins 646 to 706.
    /// </summary>
    private static void BuildPrize(GachaView view, Image panel, Theme theme)
    {
        var frame = UIFactory.Panel(panel, "PrizeFrame", theme.Well);
        frame.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(560f, 380f), new Vector2(-335f, 380f));
        var hint = UIFactory.Label(frame, GachaViewModel.SpinText, theme.HeadingSize, theme.TextMuted, bold: true);
        hint.RectTransform.Stretch(20f, 0f, 20f, 0f);
        view.spinHint = hint;
        var rays = UIFactory.Icon(frame, IconShape.Star, 360f, theme.Gold with { A = 0.16f });
        rays.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(360f, 360f));
        view.getItemBig = UIFactory.Image(frame, "Prize", Color.White);
        view.getItemBig.PreserveAspect = true;
        view.getItemBig.RaycastTarget = false;
        view.getItemBig.RectTransform.Stretch(30f, 30f, 30f, 30f);
        // As a child of the prize picture, the star appears and disappears with it, needing no
        // switch of its own.
        rays.Transform.SetParent(view.getItemBig.Transform, worldPositionStays: false);
        rays.Transform.SetSiblingIndex(0);

        view.prizeName = UIFactory.Label(panel, "", theme.HeadingSize + 4f, theme.TextPrimary, bold: true);
        view.prizeName.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(560f, 70f), new Vector2(-335f, 612f));
        view.prizeName.Wrap = false;
        view.prizeName.Overflow = TextOverflow.Shrink;
        // The view model switches this row on and off through the label's parent, so the label
        // must stay its direct child for the coin icon to hide too.
        var coins = UIFactory.Rect(panel, "PrizeCoins");
        coins.PlaceCentre(new Vector2(1f, 0f), new Vector2(560f, 60f), new Vector2(-335f, 676f));
        var coin = UIFactory.Icon(coins, GameIcons.Coin, 52f);
        coin.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(52f, 52f), new Vector2(-90f, 0f));
        view.prizeCoins = UIFactory.Label(coins, "", theme.HeadingSize, theme.Gold, Alignment.MiddleLeft, bold: true);
        // The icon's right edge is at 280 - 90 + 26 = 216 in the 560 wide row, so the amount
        // starts 4 past it.
        view.prizeCoins.RectTransform.Stretch(220f, 0f, 0f, 0f);
        view.prizeCoins.Wrap = false;
    }
}
