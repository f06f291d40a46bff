/*
 * Builds the lucky wheel popup in code and hands back its panel, hidden and ready to be shown.
 * Build puts the prize data and the ZhuanpanPanel on the popup's root and the visuals under its
 * inner panel, with Wedge, Divider, Lights and Disc drawing the parts. Only the "Wheel" rect turns
 * during a spin; rim, lights, hub and pointer are its siblings and stay still. The order matters:
 * the data is filled before the wedges read it, and the root wakes only after the panel's fields
 * are set.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.Economy;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.LuckyWheel;

/// <summary>
/// Builds the lucky wheel's panel: a wheel of six coloured wedges with their prizes, a rim of lights,
/// a pointer at the top, the spin button with its video badge, the countdown line and a close button.
/// </summary>
public static class LuckyWheelScreen
{
    /// <summary>
    /// Diameter of the turning wheel. Rim, lights, dividers and wedge contents scale from it, but
    /// the holder's position and the panel's size are fixed numbers and must be checked when it
    /// changes.
    /// </summary>
    public const float WheelSize = 560f;

    private static readonly Vector2 s_panelSize = new(900f, 1000f);

    /// <summary>
    /// Builds the panel under <paramref name="parent"/>; it hides itself once awake. <paramref name="beforeWake"/>
    /// may set what the panel reads as it wakes (its clock, its random draw).
    /// </summary>
    public static ZhuanpanPanel Build(Component parent, WheelTable table, IReadOnlyDictionary<string, ItemData> items, Action<ZhuanpanPanel>? beforeWake = null)
    {
        var theme = Theme.Default;
        var frame = PopupFrame.Build(parent, "LuckyWheel", s_panelSize, "LUCKY WHEEL", theme.Gold);
        var root = frame.Root.SceneObject;
        // Kept asleep until every field is set: the panel reads them as it wakes.
        root.SetActive(false);
        var panel = frame.Panel;

        var data = root.AddComponent<ZhuanpanData>();
        // Must come before the wedges are built, since Wedge asks this component for each prize's
        // item to choose its picture and label.
        data.Fill(table, items);

        var holder = UIFactory.Rect(panel, "WheelHolder");
        holder.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(WheelSize + 80f, WheelSize + 80f), new Vector2(0f, 470f));
        Disc(holder, "Rim", WheelSize + 70f, Color.FromHex("#7A4A12"));
        Disc(holder, "RimGold", WheelSize + 44f, theme.Gold);
        // The gold disc ends at radius 302 and the wheel at 280, so radius 291 centres the 20-wide
        // lights in the 22-wide band between them.
        Lights(holder, WheelSize / 2f + 11f);

        var wheel = UIFactory.Rect(holder, "Wheel");
        wheel.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(WheelSize, WheelSize));
        // The order is a contract: the panel gives the wedge at index i the id i + 1. The table
        // must hold at least six wedges, or the indexing below throws; WheelTable.Load ensures
        // exactly six.
        var wedges = new Transform[WheelTable.WedgeCount];
        for (int i = 0; i < WheelTable.WedgeCount; i++)
            wedges[i] = Wedge(wheel, i, table.wedges[i], data, theme);
        // Wedges are centred on multiples of 60 degrees, so their borders lie at 30, 90 and so on
        // up to 330.
        for (int i = 0; i < WheelTable.WedgeCount; i++)
            Divider(wheel, i * 60f + 30f, theme);

        var hub = Disc(holder, "Hub", 130f, theme.Gold);
        Disc(hub.RectTransform, "HubInner", 96f, Color.FromHex("#B86A12"));
        var star = UIFactory.Icon(hub, IconShape.Star, 64f, Color.White);
        star.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(64f, 64f));

        // A triangle pointing down at the wedge that wins.
        var pointer = UIFactory.Icon(holder, IconShape.Play, 96f, Color.FromHex("#E5484D"));
        pointer.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(96f, 96f), new Vector2(0f, 8f));
        pointer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        pointer.ShadowColor = theme.Shadow;

        var spin = UIFactory.Button(panel, "SpinButton", "", new Vector2(420f, 110f), theme.SuccessButton);
        spin.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(420f, 110f), new Vector2(0f, -150f));
        var spinLabel = UIFactory.Label(spin, "SPIN", 50f, theme.TextPrimary, bold: true);
        spinLabel.RectTransform.Stretch(0f, 0f, 0f, 0f);
        // Badge and play icon share this parent, so the panel shows or hides both by switching one
        // object.
        var video = UIFactory.Rect(spin, "VideoIcon");
        video.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(70f, 70f), new Vector2(70f, 0f));
        var badge = UIFactory.Image(video, "Badge", Color.FromHex("#1E5F3A"), 35f);
        badge.RectTransform.Stretch();
        badge.RaycastTarget = false;
        UIFactory.Icon(video, IconShape.Play, 40f, theme.TextPrimary);

        var remain = UIFactory.Label(panel, "", theme.BodySize, theme.TextMuted);
        remain.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(800f, 50f), new Vector2(0f, -60f));
        remain.Wrap = false;

        var close = CornerCloseButton.Build(panel, theme, inset: 60f);

        var wheelPanel = root.AddComponent<ZhuanpanPanel>();
        wheelPanel.Table = table;
        wheelPanel.Closebtn = close;
        wheelPanel.ClickBtn = spin;
        wheelPanel.RotationTrans = wheel.Transform;
        wheelPanel.AllInfosTrans = wedges;
        wheelPanel.RemainTimeText = remain;
        wheelPanel.VideoIcon = video.SceneObject;
        // Runs after the fields are set, so the callback can override them. Replacing Table here
        // would change the prizes paid but not the wedges already drawn from the table argument.
        beforeWake?.Invoke(wheelPanel);
        // Waking runs the panel's Awake, which registers the instance, indexes the wedges, loads
        // the saved state, hooks up the buttons and then deactivates the root again. Show opens it
        // later.
        root.SetActive(true);
        return wheelPanel;
    }


    /// <summary>
    /// Builds one wedge upright, then relies on its parent's rotation to carry it round. The
    /// children must keep the names "icon" and "num", because the panel finds them by name as it
    /// wakes.
    /// </summary>
    private static Transform Wedge(RectTransform wheel, int index, WheelWedge prize, ZhuanpanData data, Theme theme)
    {
        var wedge = UIFactory.Rect(wheel, "Wedge" + (index + 1));
        wedge.Stretch();
        // A spin ends at minus this angle plus whole turns. Id 3 sits at 120, so the wheel goes to
        // -1800 - 120 = -1920 and the wedge nets -1800, upright under the pointer.
        wedge.Transform.LocalEulerAngles = new Vector3(0f, 0f, index * 60f);

        var sector = UIFactory.Image(wedge, "Sector", Color.FromHex(prize.color));
        sector.RectTransform.Stretch();
        sector.Texture = IconFactory.Get(IconShape.Disc, 256, true);
        sector.FillMethod = FillMethod.Radial;
        sector.FillAmount = 1f / WheelTable.WedgeCount;
        // A sixth of the disc is 60 degrees; starting at -30 centres it on the wedge's own axis,
        // where the icon and label sit.
        sector.FillStartDegrees = -30f;
        sector.RaycastTarget = false;

        var item = data.ItemOf(prize.prize);
        var icon = UIFactory.Image(wedge, "icon", Color.White);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        // Coin wedges have no item and take the coin picture, as does an item that is missing from
        // the catalogue or has no thumbnail.
        icon.Texture = item?.thumbnail ?? IconFactory.Get(GameIcons.Coin, 256, false);
        icon.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), item is null ? new Vector2(88f, 88f) : new Vector2(140f, 84f), new Vector2(0f, -WheelSize * 0.27f));

        var num = UIFactory.Label(wedge, WedgeLabel(prize, item), item is null ? 32f : 26f, theme.TextPrimary, bold: true);
        num.SceneObject.Name = "num";
        // Out by the rim, where the wedge is wide enough for a word.
        num.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(200f, 40f), new Vector2(0f, -WheelSize * 0.42f));
        // Item names vary in length, so a long one shrinks to fit the 200 by 40 box on a single
        // line.
        num.Overflow = TextOverflow.Shrink;
        num.Wrap = false;
        num.OutlineColor = Color.Black with { A = 0.55f };
        num.OutlineWidth = 2f;
        return wedge.Transform;
    }

    /// <summary>What a wedge gives, as its label says: the whole coin range ("1,200-1,499") or the item's name.</summary>
    public static string WedgeLabel(WheelWedge wedge, ItemData? item)
    {
        if (item is not null)
            return item.itemName;
        // A range with equal ends shows one number instead of repeating it.
        return wedge.min == wedge.max ? Numbers.Grouped(wedge.min) : Numbers.Grouped(wedge.min) + "-" + Numbers.Grouped(wedge.max);
    }

    private static void Divider(RectTransform wheel, float degrees, Theme theme)
    {
        var line = UIFactory.Image(wheel, "Divider", Color.FromHex("#FFF4D6"));
        line.RaycastTarget = false;
        var rect = line.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // Y grows downwards here, so this pivot is the line's bottom end. Pinned to the wheel's
        // centre, the line turns about it like a clock hand and reaches the edge.
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(5f, WheelSize / 2f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
    }

    /// <summary>Little lights around the rim, alternating warm and white.</summary>
    private static void Lights(RectTransform holder, float radius)
    {
        // An even count keeps the two colours alternating where the last light meets the first.
        const int count = 16;
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count;
            var light = Disc(holder, "Light", 20f, i % 2 == 0 ? Color.White : Color.FromHex("#FFE8A3"));
            // Light 0 sits at the top, as negative Y is up, and the rest follow clockwise: light 4
            // has a quarter-turn angle and lands at (radius, 0), on the right.
            light.RectTransform.AnchoredPosition = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
        }
    }

    /// <summary>
    /// Centres the disc on its parent; Lights then moves its discs by overwriting the anchored
    /// position.
    /// </summary>
    private static Image Disc(RectTransform parent, string name, float size, Color color)
    {
        var disc = UIFactory.Image(parent, name, color);
        disc.Texture = IconFactory.Get(IconShape.Disc, 256, true);
        disc.RaycastTarget = false;
        disc.RectTransform.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(size, size));
        return disc;
    }
}
