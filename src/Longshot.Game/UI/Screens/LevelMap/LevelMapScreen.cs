/*
 * Builds the level map's scene objects and wires them into a MapView, which later fills in the
 * numbers, states and scroll position. Build loads the pin table, makes the scrolling ground, then
 * puts a pin and the trail leading to it on that ground for each position, and lays the header and
 * buttons over the root. The map's scroll view must be set before BuildButtons, since the league
 * ribbon is parented to its content. Positions are measured down from the top centre, in canvas
 * units. The disc textures are shared by the pins and dots of every map built.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Leagues;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Framework.Elements;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.UI.Screens.LevelMap;

/// <summary>
/// Builds the level map on a canvas of its own, under the popups and the top bar: a scrolling field
/// map with one page of pins and their dotted trails, and the continue, shop, leaderboard, daily
/// reward and remove-ads buttons over it. It is built hidden.
/// </summary>
public static class LevelMapScreen
{
    /// <summary>The map's painted ground for a pin table's height, shared by every map of that height.</summary>
    public static Texture2D Ground(MapPinTable table) => MapTerrain.Paint(768, (int)(768 * table.height / 1920f), seed: 7);

    public const int MapSortOrder = 50;
    /// <summary>
    /// The ring is 1.45 times this, 174, and MapView pulses it to 1.2 times that, about 209, or
    /// some 44 past the pin on either side. MapView's PinClearance of 60 allows for it, so a larger
    /// pin needs that checked too.
    /// </summary>
    public const float PinSize = 120f;

    /// <summary>
    /// Drawn on first use and kept, so pins share two textures and dots two more, and changing a
    /// state only swaps which one is shown.
    /// </summary>
    private static readonly Lazy<Texture2D> s_pinPassed = new(() => Disc(Color.FromHex("#FFCB45"), Color.FromHex("#7A4E0E"), 256));
    private static readonly Lazy<Texture2D> s_pinAhead = new(() => Disc(Color.FromHex("#3A4A5E"), Color.FromHex("#F3F6F9"), 256));
    private static readonly Lazy<Texture2D> s_dotPassed = new(() => Disc(Color.FromHex("#FFCB45"), Color.FromHex("#5E3A08"), 64));
    private static readonly Lazy<Texture2D> s_dotAhead = new(() => Disc(Color.FromHex("#1C2531CC"), Color.FromHex("#F3F6F999"), 64));

    /// <summary>
    /// Returns the map inactive; the caller shows it and calls Initialize. Without a module, or
    /// with one that has no leaderboard model, the map is still built, but nothing is linked to the
    /// leaderboard.
    /// </summary>
    public static MapView Build(World world, UIModule? module = null)
    {
        var theme = Theme.Default;
        var table = MapPinTable.Load(world);
        var canvas = UIFactory.Canvas(world, "MapCanvas", MapSortOrder);
        var root = UIFactory.Rect(canvas, "LevelMap").Stretch();
        // The root is still active here, so the view is enabled as it is added. Its OnEnable
        // returns early because continueButton is null, and the click handlers are attached when
        // the map is next shown.
        var map = root.SceneObject.AddComponent<MapView>();

        var scroll = BuildScroll(root, table, theme);
        map.mapScrollRect = scroll;
        // Over the map's own buttons the wheel still scrolls the map.
        WheelRelay.To(root, scroll);
        var content = scroll.Content!;
        var positions = table.PinPositions;

        // Stands for the last level of the page before. Its trail comes in from 120 to the right
        // and 200 below, as there is no earlier pin to start from.
        var loopBack = Pin(content, "LoopBackPin", table.LoopBackPosition, theme);
        Trail(loopBack, content, table.LoopBackPosition + new Vector2(120f, 200f), table.LoopBackPosition, table.dotsPerTrail);
        map.loopBackPinTrail = loopBack;
        // Shares the loop-back pin's place: Initialize shows the flag on the first page and the
        // pin on later ones.
        map.startMarker = StartMarker(content, table.LoopBackPosition, theme);
        for (int i = 0; i < positions.Count; i++)
        {
            var pin = Pin(content, "Pin" + (i + 1), positions[i], theme);
            // A trail belongs to the pin it leads to, so MapView fills the next level's trail
            // through that level's own entry.
            Trail(pin, content, i == 0 ? table.LoopBackPosition : positions[i - 1], positions[i], table.dotsPerTrail);
            // Keys run from 0 without gaps, while the object names count from 1. MapView takes the
            // count as the page length and finds a level's pin by remainder: with ten pins, index
            // 23 is on key 3.
            map.trailPoints[i] = pin;
        }

        // Pins over the trails that lead to them.
        foreach (var pin in map.trailPoints.Values.Append(loopBack))
            pin.pinView.Transform.SetAsLastSibling();
        map.startMarker.Transform.SetAsLastSibling();
        // Indices count the positions that could be read, from 0: with ten pins 9 is kept and 10
        // is dropped.
        map.hardPins.AddRange(table.hardPins.Where(p => p >= 0 && p < positions.Count));

        BuildHeader(map, root, theme);
        BuildButtons(map, root, theme, module);
        MapCorner.MapCornerButtons.Build(root);
        // Hiding the root runs MapView's OnDisable, which by now has a continueButton and so goes
        // through the other buttons, the pins and the loop-back trail. They must all be assigned
        // before this line.
        root.SceneObject.SetActive(false);
        return map;
    }

    private static ScrollView BuildScroll(RectTransform root, MapPinTable table, Theme theme)
    {
        var scroll = UIFactory.ScrollView(root, "MapScroll", vertical: false, horizontal: false, theme: theme);
        scroll.RectTransform.Stretch();
        scroll.Vertical = true;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;
        // The next-level pill under the top bar and CONTINUE over the banner stand over the map's edges.
        scroll.Covered = new Padding(0f, 140f, 0f, 330f);
        if (scroll.SceneObject.GetComponent<Image>() is { } background)
            background.Color = Color.FromHex("#2B3A2C");
        scroll.Viewport!.Stretch();
        var content = scroll.Content!;
        // Anchored across the top edge with a top pivot, the content takes the viewport's width
        // and reaches down by the table's height, which is what lets pin positions count from the
        // top centre.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = new Vector2(0f, table.height);
        content.AnchoredPosition = Vector2.Zero;
        var ground = content.SceneObject.AddComponent<Image>();
        // A height of 2600 gives a texture of 768 by 1040, 0.4 of 1920 by 2600, stretched over the
        // content.
        ground.Texture = Ground(table);
        ground.Color = new Color(0.78f, 0.78f, 0.78f);
        ground.RaycastTarget = true;
        return scroll;
    }

    /// <summary>
    /// Children are added from back to front: ring, disc, number, then the two marks. The trail's
    /// dots are not made here; Trail adds them to the returned entry.
    /// </summary>
    private static PinTrail Pin(RectTransform content, string name, Vector2 position, Theme theme)
    {
        var holder = UIFactory.Rect(content, name);
        holder.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(PinSize, PinSize), position);

        var ring = UIFactory.Icon(holder, IconShape.Ring, PinSize * 1.45f, theme.Gold);
        // Stays hidden until MapView.SetHighlightState turns it on.
        ring.SceneObject.SetActive(false);

        var disc = UIFactory.Image(holder, "Disc", Color.White);
        // The disc takes the pin's clicks: the map says what a pin ahead needs.
        disc.PreserveAspect = true;
        disc.RectTransform.Stretch();
        var pin = holder.SceneObject.AddComponent<LevelPinView>();
        pin.image = disc;
        pin.Passed = s_pinPassed.Value;
        pin.NotPassed = s_pinAhead.Value;
        pin.PassedTextColor = theme.TextDark;
        pin.NotPassedTextColor = theme.TextPrimary;

        var number = UIFactory.Caption(holder, "", theme.HeadingSize, theme.TextPrimary);
        number.ShadowColor = Color.Clear;
        pin.levelTextView = number;

        var box = UIFactory.Image(holder, "LootBox", theme.SurfaceSunken, 26f);
        // The marks let the pointer through, so a click on one still reaches the pin.
        box.RaycastTarget = false;
        box.BorderColor = theme.Gold;
        box.BorderWidth = 3f;
        box.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(60f, 60f), new Vector2(-4f, 4f));
        var boxIcon = UIFactory.Image(box, "Icon", Color.White);
        boxIcon.PreserveAspect = true;
        boxIcon.RaycastTarget = false;
        boxIcon.RectTransform.Stretch(8f, 8f, 8f, 8f);
        var collected = boxIcon.SceneObject.AddComponent<OnOffIndicator>();
        collected.image = boxIcon;
        collected.Passed = IconFactory.Get(IconShape.Check);
        collected.NotPassed = IconFactory.Get(GameIcons.Chest);
        collected.State = false;
        // Both marks start hidden, and LevelPinView hides them again whenever it is disabled.
        // Initialize therefore has to mark the pins anew on each visit.
        box.SceneObject.SetActive(false);
        pin.lootBoxIndicator = box.SceneObject;
        pin.lootBoxIcon = collected;

        var hard = UIFactory.Image(holder, "Hard", theme.Danger, 18f);
        hard.RaycastTarget = false;
        // Centred 16 below the pin's lower edge and 38 high, the mark hangs 35 below the pin,
        // inside the PinClearance of 60.
        hard.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(108f, 38f), new Vector2(0f, 16f));
        UIFactory.Caption(hard, "HARD", theme.SmallSize, theme.TextPrimary, margin: 4f);
        hard.SceneObject.SetActive(false);
        pin.difficultyIndicator = hard.SceneObject;

        // Set last, when the disc, both textures, the text colours and the label that Refresh
        // works with are in place.
        pin.State = false;
        return new PinTrail { highlight = ring.SceneObject, pinView = pin };
    }

    /// <summary>Dots along a gentle bend from one point to the next, leaving room for the pins at both ends.</summary>
    private static void Trail(PinTrail pin, RectTransform content, Vector2 from, Vector2 to, int count)
    {
        var along = to - from;
        // The bend is at right angles to the line and 18% of its length, capped at 90 from a
        // length of 500. From (-200, 2260) to (200, 2050) the length is about 452 and the offset
        // about 81.
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * MathF.Min(90f, along.Length() * 0.18f);
        var middle = (from + to) * 0.5f + side;
        for (int k = 1; k <= count; k++)
        {
            // Five dots fall at 0.18, 0.34, 0.5, 0.66 and 0.82 of the curve. Math.Max keeps a
            // single dot from dividing by zero and puts it at 0.18.
            float t = 0.18f + 0.64f * (k - 1) / Math.Max(1, count - 1);
            // A quadratic Bézier curve: it passes the middle control point at half the side
            // offset, so the visible bend is at most 45.
            var point = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * middle + t * t * to;
            var dot = UIFactory.Image(content, "Dot", Color.White);
            dot.RaycastTarget = false;
            dot.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(30f, 30f), point);
            var indicator = dot.SceneObject.AddComponent<OnOffIndicator>();
            indicator.image = dot;
            indicator.Passed = s_dotPassed.Value;
            indicator.NotPassed = s_dotAhead.Value;
            indicator.State = false;
            // Added in order from start to end, which is the order in which MapView lights them.
            pin.indicators.Add(indicator);
        }
    }

    private static SceneObject StartMarker(RectTransform content, Vector2 position, Theme theme)
    {
        var flag = UIFactory.Image(content, "Start", theme.Success, 22f);
        flag.RaycastTarget = false;
        flag.ShadowColor = theme.Shadow;
        flag.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(170f, 60f), position);
        UIFactory.Caption(flag, "START", theme.BodySize, theme.TextPrimary);
        return flag.SceneObject;
    }

    private static void BuildHeader(MapView map, RectTransform root, Theme theme)
    {
        var pill = UIFactory.Image(root, "NextLevel", theme.Surface with { A = 0.92f }, 40f);
        pill.BorderColor = theme.Accent;
        pill.BorderWidth = 3f;
        pill.RaycastTarget = false;
        // Spans 34 to 118 from the top, within the 140 that BuildScroll declares covered. Moving
        // the pill lower needs that padding raised.
        pill.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(440f, 84f), new Vector2(0f, 76f));
        var caption = UIFactory.Caption(pill, "LEVEL 1", theme.HeadingSize - 4f, theme.TextPrimary);
        caption.RectTransform.Stretch(150f, 0f, 16f, 0f);
        caption.Alignment = Alignment.MiddleLeft;
        var next = UIFactory.Label(pill, "NEXT", theme.SmallSize, theme.Accent, Alignment.MiddleRight, bold: true);
        // NEXT ends at 140 of the pill's 440 and the level caption starts at 150, so the two read
        // as one line. Initialize rewrites only the caption.
        next.RectTransform.Stretch(16f, 0f, 300f, 0f);
        map.nextLevelText = caption;
    }

    private static void BuildButtons(MapView map, RectTransform root, Theme theme, UIModule? module)
    {
        // Spans 125 to 255 above the bottom edge, within the 330 declared covered there.
        var next = UIFactory.Button(root, "ContinueButton", "CONTINUE", new Vector2(460f, 130f), theme.PrimaryButton);
        // Clear of the banner strip that adverts may show along the bottom.
        next.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(460f, 130f), new Vector2(0f, -190f));
        map.continueButton = next;

        var card = theme.Button(theme.Surface with { A = 0.95f }, theme.TextPrimary, theme.Outline);
        // The map's own buttons stack down the right, under the gear and clear of the rounds badge
        // below; a short window wraps the last of them into a second column. The left is the reward buttons'.
        var side = UIFactory.Rect(root, "SideColumn");
        side.AnchorMin = new Vector2(1f, 0f);
        side.AnchorMax = new Vector2(1f, 1f);
        // The area is 450 wide, room for two columns of 220 with 10 over.
        side.OffsetMin = new Vector2(-490f, 155f);
        side.OffsetMax = new Vector2(-40f, -148f);
        side.SceneObject.AddComponent<WrappingColumn>().ColumnWidth = 220f;
        map.dailyRewardButton = IconButton(side, "DailyRewardButton", "DAILY", card, theme, IconFactory.Get(GameIcons.Gem, 256), out _);
        map.leaderBoardButton = IconButton(side, "LeaderBoardButton", "LEAGUE", card, theme, null, out var leagueEmblem);
        map.noAdsButton = UIFactory.Button(side, "NoAdsButton", "NO ADS", new Vector2(220f, 90f), theme.Button(Color.White, theme.TextPrimary));
        map.shopButton = IconButton(side, "ShopButton", "SHOP", card, theme, IconFactory.Get(GameIcons.Rifle, 256), out _);

        // The leaderboard keeps the button's emblem on the player's league from now on.
        var leaderBoard = module?.viewModels.OfType<LeaderBoardViewModel>().FirstOrDefault();
        // The model is looked up only once, so it has to be in the module before the map is built.
        // League 0 gives the first emblem, or none if there is no such league.
        if (leaderBoard is not null)
        {
            leaderBoard.View.rankImagesUI.Add(leagueEmblem);
            leagueEmblem.Texture = leaderBoard.allLeagues.GetValueOrDefault(0)?.leagueImage;
        }

        BuildLeagueAnnouncement(map, map.mapScrollRect.Content!, theme, leaderBoard);
    }

    /// <summary>
    /// Hands the picture back so that the caller can change it later, as the league button's emblem
    /// needs. On a button 170 high the icon spans 12 to 116 and the caption 118 to 162, so a taller
    /// icon would meet the text.
    /// </summary>
    private static Button IconButton(RectTransform column, string name, string text, ButtonStyle style, Theme theme, Texture? icon, out Image picture)
    {
        var button = UIFactory.Button(column, name, "", new Vector2(200f, 170f), style);
        picture = UIFactory.Image(button, "Icon", Color.White);
        picture.Texture = icon;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(104f, 104f), new Vector2(0f, 64f));
        var caption = UIFactory.Label(button, text, theme.BodySize - 2f, theme.TextPrimary, bold: true);
        caption.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(190f, 44f), new Vector2(0f, -30f));
        return button;
    }

    /// <summary>
    /// A ribbon that slides out when the player reaches a new league. It lies on the map itself, so it
    /// scrolls with the pins; the map puts it in a free place by the next pin before it shows.
    /// </summary>
    private static void BuildLeagueAnnouncement(MapView map, RectTransform content, Theme theme, LeaderBoardViewModel? leaderBoard)
    {
        var holder = UIFactory.Rect(content, "LeagueAnnouncement");
        // The position is provisional: MapView.PlaceLeagueToast moves the holder, reckoning from
        // the content's top centre, so this anchor must stay as it is.
        holder.PlaceCentre(new Vector2(0.5f, 0f), MapView.LeagueToastSize, Vector2.Zero);
        // The mask clips the body to the holder. It takes its shape from the clear image added
        // next, which is not drawn itself.
        holder.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var clip = holder.SceneObject.AddComponent<Image>();
        clip.Color = Color.Clear;
        clip.RaycastTarget = false;
        var body = UIFactory.Image(holder, "Body", theme.Gold, 24f);
        body.RaycastTarget = false;
        body.BorderColor = theme.AccentDark;
        body.BorderWidth = 3f;
        body.RectTransform.Stretch();
        var title = UIFactory.Label(body, "NEW LEAGUE!", theme.SmallSize, theme.TextDark, bold: true);
        title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(360f, 40f), new Vector2(0f, 10f));
        var name = UIFactory.Label(body, "", theme.BodySize, theme.TextDark, bold: true);
        name.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(360f, 50f), new Vector2(0f, 46f));
        // A long league name shrinks to fit one line rather than wrapping out of the ribbon.
        name.Overflow = TextOverflow.Shrink;
        name.Wrap = false;
        map.rankIndText = name;
        // The body slides between 0 and 400 to the right. The holder is 380 wide, so at 400 the
        // body is wholly outside the mask; a ribbon wider than 400 would leave a strip showing.
        map.rankIndAnimator = SlideAnimator.Add(holder.SceneObject, "Body", Vector3.Zero, new Vector3(400f, 0f, 0f));
        // The leaderboard's view gets the same animator, so it and the map drive one ribbon.
        if (leaderBoard is not null)
            leaderBoard.View.rankIndAnimator = map.rankIndAnimator;
    }

    // A disc with a rim, in the colours baked in, for the pins and the trail dots.
    private static Texture2D Disc(Color face, Color rim, int size)
    {
        // Layers go from back to front: shadow, rim, face, sheen. The face covers the rim up to
        // 0.74, leaving a band from there to 0.88. The sheen is the part of the face where p.X *
        // 0.6 + p.Y is below -0.25: (0, -0.5) is in it, the centre is not.
        var layers = new List<IconLayer>
        {
            new(p => Sdf.Circle(p, new Vector2(0f, 0.06f), 0.9f), Color.FromHex("#00000055")),
            new(p => Sdf.Circle(p, Vector2.Zero, 0.88f), rim),
            new(p => Sdf.Circle(p, Vector2.Zero, 0.74f), face),
            new(p => Sdf.Intersect(Sdf.Circle(p, Vector2.Zero, 0.74f), p.X * 0.6f + p.Y + 0.25f), Color.White with { A = 0.18f }),
        };
        return IconFactory.Rasterize(layers, size, name: "map disc");
    }
}
