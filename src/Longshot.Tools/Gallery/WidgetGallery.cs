/*
 * Builds one canvas in code: a header bar above eight cards in two rows of four, each card filled
 * by a method of its own. Build first adds a GalleryMotion to the canvas, and the filling methods
 * hand it the widgets that must move, so it has to exist before they run. Card returns the empty
 * body of a card, and the fillers place their widgets in that body by fixed sizes. Those sizes
 * rest on a 1920 by 1080 layout, which gives a body 407 wide and 356 high, with y counted
 * downwards from the top.
 */
using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI;
using EngineColor = Longshot.Engine.Color;

namespace Longshot.Tools.Gallery;

/// <summary>A screen that shows every UI widget in use, for checking the look (run with --gallery).</summary>
public static class WidgetGallery
{
    // The first twelve icons, the game's and the engine's, as the icon panel has room for.
    private static readonly IconShape[] s_galleryIcons =
    [
        GameIcons.Coin, GameIcons.Gem, IconShape.Star, IconShape.Lock, IconShape.Play, IconShape.Close,
        IconShape.Gear, GameIcons.Chest, GameIcons.Rifle, GameIcons.Shield, IconShape.Check, IconShape.ChevronLeft,
    ];

    /// <summary>
    /// Used both between cards and as the margin round them, so a row holds five gaps for four
    /// cards and the column holds three for two rows.
    /// </summary>
    private const float Gap = 20f;
    private const float HeaderHeight = 112f;

    /// <summary>Builds the gallery on a canvas of its own.</summary>
    public static Canvas Build(World world)
    {
        var theme = Theme.Default;
        var canvas = UIFactory.Canvas(world, "Gallery");
        var background = UIFactory.Image(canvas, "Background", EngineColor.FromHex("#0D131A"));
        background.RectTransform.Stretch();
        // The background covers the whole canvas and is only decoration, so it is kept from taking
        // pointer hits.
        background.RaycastTarget = false;
        // It starts with no widgets and skips the missing ones, so the methods below can assign
        // them in any order.
        var motion = canvas.SceneObject.AddComponent<GalleryMotion>();

        Header(canvas, theme, motion);
        // The order here is tied to the calls below by index: bodies[4] is the "Snapping pager"
        // card because that title stands fifth. Moving a title without its call would put widgets
        // under the wrong heading.
        var cards = new[]
        {
            "Buttons", "Toggles and sliders", "Labels", "Scroll view",
            "Snapping pager", "Icons", "Text input and pictures", "Canvas group and layouts",
        };
        var bodies = new RectTransform[cards.Length];
        // The index is read as a four-column grid: i = 5 gives column 1 and row 1, the second card
        // of the lower row.
        for (int i = 0; i < cards.Length; i++)
            bodies[i] = Card(canvas, cards[i], i % 4, i / 4, theme);

        Buttons(bodies[0], theme, motion);
        TogglesAndSliders(bodies[1], theme, motion);
        Labels(bodies[2], theme);
        ScrollList(bodies[3], theme);
        Pager(bodies[4], theme, motion);
        Icons(bodies[5], theme);
        InputAndPictures(bodies[6], theme, motion);
        GroupsAndLayouts(bodies[7], theme);
        return canvas;
    }

    private static void Header(Canvas canvas, Theme theme, GalleryMotion motion)
    {
        var bar = UIFactory.Image(canvas, "Header", theme.Surface);
        bar.RectTransform.AnchorMin = Vector2.Zero;
        bar.RectTransform.AnchorMax = new Vector2(1, 0);
        bar.RectTransform.Pivot = Vector2.Zero;
        // The anchors already span the full width, so the zero adds nothing to it; only the height
        // is a size of its own. The cards start below this same HeaderHeight.
        bar.RectTransform.SizeDelta = new Vector2(0, HeaderHeight);
        bar.ShadowColor = theme.Shadow;
        bar.ShadowOffset = new Vector2(0, 6);
        var accent = UIFactory.Image(bar, "Accent", theme.Accent);
        // Anchored and pivoted on the bar's lower edge (y = 1), so the four-unit strip lies inside
        // the bar along its bottom.
        accent.RectTransform.AnchorMin = new Vector2(0, 1);
        accent.RectTransform.AnchorMax = new Vector2(1, 1);
        accent.RectTransform.Pivot = new Vector2(0.5f, 1);
        accent.RectTransform.SizeDelta = new Vector2(0, 4);

        var logo = UIFactory.Icon(bar, GameIcons.Rifle, 84);
        logo.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(36, 0));
        var title = UIFactory.Label(bar, "LONGSHOT  ·  Widget gallery", theme.TitleSize * 0.72f, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
        title.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(900, 80), new Vector2(140, 0));
        title.ShadowColor = theme.Shadow;

        // The text must agree with the starting count in GalleryMotion, which does not write to
        // this label until the first click. Offsets count back from the right edge: the gem pill
        // covers -390 to -170, so this one ends 30 to the left of it.
        var coins = Counter(bar, GameIcons.Coin, "12,500", theme, new Vector2(-420, 0));
        motion.CoinLabel = coins;
        Counter(bar, GameIcons.Gem, "340", theme, new Vector2(-170, 0));
        var settings = UIFactory.Button(bar, "Settings", "", new Vector2(76, 76), theme.SecondaryButton);
        settings.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(76, 76), new Vector2(-36, 0));
        UIFactory.Icon(settings, IconShape.Gear, 50);
    }

    /// <summary>
    /// Builds a pill fixed to the right side of its parent and returns the value label, so that the
    /// caller can change the number later. The header keeps the label for coins and drops the one
    /// for gems.
    /// </summary>
    private static Label Counter(Component parent, IconShape icon, string value, Theme theme, Vector2 offset)
    {
        var pill = UIFactory.Panel(parent, icon + " counter", theme.Well);
        // Half the pill's height of 60, which makes its ends fully round.
        pill.CornerRadius = 30;
        pill.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(220, 60), offset);
        var image = UIFactory.Icon(pill, icon, 62);
        image.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(62, 62), new Vector2(-12, 0));
        var label = UIFactory.Label(pill, value, theme.BodySize, theme.TextPrimary, Alignment.MiddleRight, bold: true);
        // The icon starts 12 outside the pill and is 62 wide, so it ends at 50; the left inset of
        // 56 keeps the number clear of it.
        label.RectTransform.Stretch(56, 0, 22, 0);
        return label;
    }

    /// <summary>
    /// Makes the framed card with its title and rule, and returns only the body below them, which
    /// is where the caller adds widgets. The title also serves as the panel's name.
    /// </summary>
    private static RectTransform Card(Canvas canvas, string title, int column, int row, Theme theme)
    {
        // Four cards and five gaps fill the width: (1920 - 100) / 4 = 455. The height works out as
        // (1080 - 112 - 60) / 2 = 454.
        float width = (1920f - Gap * 5) / 4f;
        float height = (1080f - HeaderHeight - Gap * 3) / 2f;
        var card = UIFactory.Panel(canvas, title, theme.Panel);
        // The last card, column 3 and row 1, lands at x = 20 + 3 * 475 = 1445 and y = 132 + 474 =
        // 606, so it ends at 1900 and 1060, one gap short of both edges.
        card.RectTransform.Place(Vector2.Zero, new Vector2(width, height), new Vector2(Gap + column * (width + Gap), HeaderHeight + Gap + row * (height + Gap)));
        var heading = UIFactory.Label(card, title.ToUpperInvariant(), theme.SmallSize, theme.Accent, Alignment.MiddleLeft, bold: true);
        heading.RectTransform.Place(Vector2.Zero, new Vector2(width - 48, 40), new Vector2(24, 16));
        var rule = UIFactory.Image(card, "Rule", theme.Outline);
        rule.RectTransform.Place(Vector2.Zero, new Vector2(width - 48, 2), new Vector2(24, 60));
        var body = UIFactory.Rect(card, "Body");
        // The insets leave 455 - 48 = 407 across and 454 - 98 = 356 down. The fillers write 407
        // out as a number, so a change to these insets or to the card width has to be carried into
        // them.
        body.Stretch(24, 76, 24, 22);
        return body;
    }

    private static void Buttons(RectTransform body, Theme theme, GalleryMotion motion)
    {
        var column = body.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 16;
        // The group sets the width of its children, which is why the button and rows below give 0
        // for theirs and only state a height. Those heights and the three gaps add up to 80 + 62 +
        // 62 + 76 + 48 = 328, within the body's 356.
        column.ControlChildWidth = true;
        var play = UIFactory.Button(body, "Play", "PLAY", new Vector2(0, 80), theme.PrimaryButton);
        var playIcon = UIFactory.Icon(play, IconShape.Play, 40, theme.TextDark);
        playIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(28, 0));
        // Ties the button to the header: each click adds 250 coins and rewrites the counter there.
        play.Clicked += motion.AddCoins;

        var row = UIFactory.Rect(body, "Row");
        row.SizeDelta = new Vector2(0, 62);
        var rowGroup = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        rowGroup.Spacing = 14;
        rowGroup.ControlChildWidth = true;
        rowGroup.ControlChildHeight = true;
        // Forced expansion shares out the whole row, so the width of 10 given to the buttons is
        // only a start: two of them end at (407 - 14) / 2 = 196.5 each.
        rowGroup.ChildForceExpand = true;
        UIFactory.Button(row, "Claim", "Claim", new Vector2(10, 62), theme.SuccessButton);
        UIFactory.Button(row, "Retry", "Retry", new Vector2(10, 62), theme.DangerButton);

        var second = UIFactory.Rect(body, "Second row");
        second.SizeDelta = new Vector2(0, 62);
        var secondGroup = second.SceneObject.AddComponent<HorizontalLayoutGroup>();
        secondGroup.Spacing = 14;
        secondGroup.ControlChildWidth = true;
        secondGroup.ControlChildHeight = true;
        secondGroup.ChildForceExpand = true;
        UIFactory.Button(second, "Settings", "Settings", new Vector2(10, 62), theme.SecondaryButton);
        var locked = UIFactory.Button(second, "Locked", "Disabled", new Vector2(10, 62), theme.InfoButton);
        locked.Interactable = false;

        var round = UIFactory.Rect(body, "Round buttons");
        round.SizeDelta = new Vector2(0, 76);
        // Unlike the two rows above, this group does not control child sizes, so the buttons keep
        // their 72 by 72 and stay round. Together they take 4 * 72 + 3 * 18 = 342 and are centred
        // in the rest.
        var roundRow = round.SceneObject.AddComponent<HorizontalLayoutGroup>();
        roundRow.Spacing = 18;
        roundRow.ChildAlignment = Alignment.MiddleCenter;
        foreach (var (shape, style) in new[] { (IconShape.Close, theme.DangerButton), (IconShape.Check, theme.SuccessButton), (IconShape.Plus, theme.PrimaryButton), (IconShape.Gear, theme.SecondaryButton) })
        {
            var b = UIFactory.Button(round, shape.ToString(), "", new Vector2(72, 72), style);
            // Half of 72, which turns the square into a circle. The null-forgiving marks rely on
            // the factory giving a button a target graphic with an Image beside it; without one
            // this line throws.
            b.TargetGraphic!.GetComponent<Image>()!.CornerRadius = 36;
            var icon = UIFactory.Icon(b, shape, 38);
            icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(38, 38));
        }
    }

    private static void TogglesAndSliders(RectTransform body, Theme theme, GalleryMotion motion)
    {
        var tabs = UIFactory.Panel(body, "Tabs", theme.Well);
        tabs.RectTransform.Place(Vector2.Zero, new Vector2(407, 64));
        // The three toggles below share this group, which ties them together as one set of tabs.
        var group = tabs.SceneObject.AddComponent<ToggleGroup>();
        string[] names = ["Rifles", "Armour", "Offers"];
        for (int i = 0; i < names.Length; i++)
        {
            var tab = UIFactory.Rect(tabs, names[i]);
            // A step of 133 is the tab's 127 plus a gap of 6, so the tabs start at 6, 139 and 272
            // inside the 407-wide panel.
            tab.Place(Vector2.Zero, new Vector2(127, 52), new Vector2(6 + i * 133, 6));
            var selected = UIFactory.Image(tab, "Selected", theme.Accent, 12);
            selected.RectTransform.Stretch();
            selected.RaycastTarget = false;
            // The highlight takes no pointer hits and is hidden on unselected tabs, so this
            // invisible image covering the whole tab is what gives the pointer something to hit.
            var hit = tab.SceneObject.AddComponent<Image>();
            hit.Color = EngineColor.Clear;
            UIFactory.Caption(tab, names[i], 26, theme.TextPrimary);
            var toggle = tab.SceneObject.AddComponent<Toggle>();
            toggle.Mark = selected;
            toggle.TargetGraphic = selected;
            toggle.Group = group;
            toggle.IsOn = i == 0;
            // The mark's visibility is set by hand to the same condition as IsOn, so that just the
            // first tab shows its highlight from the start.
            selected.Enabled = i == 0;
        }

        var sound = UIFactory.Checkbox(body, "Sound", "Sound effects", isOn: true);
        sound.RectTransform.Place(Vector2.Zero, new Vector2(407, 56), new Vector2(0, 84));
        var vibrate = UIFactory.Checkbox(body, "Vibration", "Vibration");
        vibrate.RectTransform.Place(Vector2.Zero, new Vector2(407, 56), new Vector2(0, 146));

        // Written to match the slider's starting value of 0.7, because the handler below runs only
        // once the value changes.
        var volumeLabel = UIFactory.Label(body, "Volume 70", theme.SmallSize, theme.TextMuted, Alignment.MiddleLeft);
        volumeLabel.RectTransform.Place(Vector2.Zero, new Vector2(200, 30), new Vector2(0, 212));
        var volume = UIFactory.Slider(body, "Volume", new Vector2(380, 16), 0.7f);
        volume.RectTransform.Place(Vector2.Zero, new Vector2(380, 16), new Vector2(14, 256));
        // The slider's value is a fraction, so it is scaled to a whole number for the label: 0.256
        // reads "Volume 26".
        volume.ValueChanged += v => volumeLabel.Text = $"Volume {MathF.Round(v * 100)}";

        var loadingLabel = UIFactory.Label(body, "Loading…", theme.SmallSize, theme.TextMuted, Alignment.MiddleLeft);
        loadingLabel.RectTransform.Place(Vector2.Zero, new Vector2(300, 30), new Vector2(0, 292));
        // A slider without a handle serves as a progress bar. Its 0.35 is the lowest value
        // GalleryMotion gives it, so the bar does not jump back when the animation takes over.
        var loading = UIFactory.Slider(body, "Loading bar", new Vector2(290, 26), 0.35f, withHandle: false, fill: theme.Success);
        loading.RectTransform.Place(Vector2.Zero, new Vector2(290, 26), new Vector2(0, 330));
        motion.Loading = loading;
        motion.LoadingLabel = loadingLabel;

        // The ring is three layers: this disc (radius 45, half of 90), the radial fill inset by 6,
        // and a centre inset by 18 that covers the middle. What stays visible of the fill is a
        // band 12 wide.
        var ringBack = UIFactory.Image(body, "Cooldown back", theme.SurfaceSunken, 45);
        ringBack.RectTransform.Place(new Vector2(1, 0), new Vector2(90, 90), new Vector2(0, 272));
        var ring = UIFactory.Image(ringBack, "Cooldown", theme.Gold);
        ring.RectTransform.Stretch(6, 6, 6, 6);
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0.7f;
        // The silhouette of the coin gives the fill a round outline; the colour comes from the
        // image.
        ring.Texture = IconFactory.Get(GameIcons.Coin, 128, silhouette: true);
        var centre = UIFactory.Image(ringBack, "Centre", theme.Surface, 30);
        centre.RectTransform.Stretch(18, 18, 18, 18);
        var percent = UIFactory.Label(centre, "70%", 22, theme.TextPrimary, bold: true);
        percent.RectTransform.Stretch();
        // From here on GalleryMotion overwrites both the fill and the text in each Update, so the
        // 0.7 and "70%" are only starting values.
        motion.Ring = ring;
        motion.RingLabel = percent;
    }

    private static void Labels(RectTransform body, Theme theme)
    {
        var grid = UIFactory.Panel(body, "Alignment grid", theme.Well);
        grid.RectTransform.Place(Vector2.Zero, new Vector2(180, 129));
        var cells = grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Three columns take 3 * 56 + 2 * 3 = 174 of the 180, and three rows 3 * 39 + 2 * 3 = 123
        // of the 129, which leaves a margin of 3 on each side.
        cells.CellSize = new Vector2(56, 39);
        cells.Spacing = new Vector2(3, 3);
        cells.ColumnCount = 3;
        cells.ChildAlignment = Alignment.MiddleCenter;
        // The cells come from the enum itself, so the grid follows its values in numeric order,
        // and a new member would add a cell without any change here.
        foreach (var alignment in Enum.GetValues<Alignment>())
        {
            var cell = UIFactory.Image(grid, alignment.ToString(), theme.SurfaceRaised, 6);
            var label = UIFactory.Label(cell, "Aa", 19, theme.TextPrimary, alignment);
            // The label must fill its cell, less a small inset, for the alignment to show; in a
            // box as tight as the text the samples would look alike.
            label.RectTransform.Stretch(4, 2, 4, 2);
        }

        var note = UIFactory.Label(body, "Nine alignments, wrapping, outlines, shadows and fitting.", theme.SmallSize, theme.TextMuted, Alignment.UpperLeft);
        note.RectTransform.Place(Vector2.Zero, new Vector2(210, 129), new Vector2(197, 0));

        var headshot = UIFactory.Label(body, "HEADSHOT!", 58, theme.Gold, Alignment.MiddleLeft, bold: true);
        headshot.RectTransform.Place(Vector2.Zero, new Vector2(407, 64), new Vector2(0, 136));
        headshot.OutlineColor = EngineColor.FromHex("#6B2C00");
        headshot.OutlineWidth = 3;
        headshot.ShadowColor = EngineColor.FromHex("#00000099");
        headshot.ShadowOffset = new Vector2(3, 5);

        var paragraph = UIFactory.Label(body, "Clear every position on the path before the convoy reaches the gate. Head shots pay double.", theme.SmallSize, theme.TextPrimary, Alignment.UpperLeft);
        paragraph.RectTransform.Place(Vector2.Zero, new Vector2(407, 88), new Vector2(0, 204));

        var cut = UIFactory.Label(body, "A name far too long for its little box of text", theme.SmallSize, theme.TextMuted, Alignment.MiddleLeft);
        cut.RectTransform.Place(Vector2.Zero, new Vector2(300, 30), new Vector2(0, 290));
        // Wrapping is turned off so the text stays on one line and overruns its 300 units, which
        // is what brings the ellipsis into play.
        cut.Wrap = false;
        cut.Overflow = TextOverflow.Ellipsis;

        // Checks that the font setup can draw Chinese characters, mixed with digits and a middle
        // dot, which the other samples do not exercise.
        var chinese = UIFactory.Label(body, "关卡 12 · 继续 · 正在路上!", theme.BodySize, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
        chinese.RectTransform.Place(Vector2.Zero, new Vector2(407, 38), new Vector2(0, 318));
    }

    private static void ScrollList(RectTransform body, Theme theme)
    {
        var scroll = UIFactory.ScrollView(body, "List");
        scroll.RectTransform.Stretch();
        string[] names = ["Scout", "Ranger", "Marksman", "Hunter", "Falcon", "Viper", "Ghost", "Phantom", "Titan", "Longbow", "Nomad", "Warden"];
        // Twelve rows of 76 come to 912, well over the body's 356, so the list has something to
        // scroll. The remainders below vary the rows: every third one gets a shield and every
        // fourth a lock.
        for (int i = 0; i < names.Length; i++)
        {
            var row = UIFactory.Panel(scroll.Content!, names[i], theme.Card);
            row.RectTransform.SizeDelta = new Vector2(0, 76);
            var icon = UIFactory.Icon(row, i % 3 == 2 ? GameIcons.Shield : GameIcons.Rifle, 58);
            icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(58, 58), new Vector2(12, 0));
            var name = UIFactory.Label(row, names[i], theme.BodySize * 0.85f, theme.TextPrimary, Alignment.MiddleLeft, bold: true);
            name.RectTransform.Stretch(86, 0, 120, 0);
            // Prices rise in steps of 750, from "750" to "9,000"; the invariant culture keeps the
            // comma whatever the machine's locale.
            var price = UIFactory.Label(row, ((i + 1) * 750).ToString("n0", CultureInfo.InvariantCulture), theme.SmallSize, theme.Gold, Alignment.MiddleRight, bold: true);
            // The right inset of 52 leaves room for the coin, which takes 32 plus its margin of
            // 14.
            price.RectTransform.Stretch(200, 0, 52, 0);
            var coin = UIFactory.Icon(row, GameIcons.Coin, 32);
            coin.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(32, 32), new Vector2(-14, 0));
            // True for i = 3, 7 and 11: Hunter, Phantom and Warden. The lock is placed over the
            // lower right corner of the row's icon.
            if (i % 4 == 3)
            {
                var lockIcon = UIFactory.Icon(row, IconShape.Lock, 30);
                lockIcon.RectTransform.Place(new Vector2(0, 0), new Vector2(30, 30), new Vector2(44, 40));
            }
        }

        // Set after the rows are in, so that the starting position is applied to a list that
        // already has its content.
        scroll.VerticalNormalizedPosition = 0f;
    }

    private static void Pager(RectTransform body, Theme theme, GalleryMotion motion)
    {
        var pager = UIFactory.Pager(body, "Pager");
        // Leaves 46 free below the pages for the strip of dots and the two buttons, which are 44
        // high.
        pager.RectTransform.Stretch(0, 0, 0, 46);
        (string Name, IconShape Icon, EngineColor Color)[] pages =
        [
            ("Scout rifle", GameIcons.Rifle, theme.Info),
            ("Field armour", GameIcons.Shield, theme.Success),
            ("Loot box", GameIcons.Chest, theme.Accent),
            ("Gem pack", GameIcons.Gem, theme.Cyan),
        ];
        var dots = UIFactory.Rect(body, "Dots");
        dots.AnchorMin = new Vector2(0, 1);
        dots.AnchorMax = new Vector2(1, 1);
        dots.Pivot = new Vector2(0.5f, 1);
        // Relative to the stretched width, so the strip is 140 narrower than the body: 70 free on
        // each side, of which a button takes 52.
        dots.SizeDelta = new Vector2(-140, 30);
        var dotRow = dots.SceneObject.AddComponent<HorizontalLayoutGroup>();
        dotRow.Spacing = 12;
        dotRow.ChildAlignment = Alignment.MiddleCenter;
        var dotImages = new List<Image>();
        // Pages and dots are added in step, since ShowDot matches them by index alone. The wheel
        // comes first in both, so it is page 0, and the four entries of pages follow as 1 to 4.
        Wheel(UIFactory.AddPage(pager, "Lucky wheel"), theme, motion);
        dotImages.Add(Dot(dots, "Lucky wheel", theme));
        foreach (var (name, icon, color) in pages)
        {
            var page = UIFactory.AddPage(pager, name);
            var card = UIFactory.Panel(page, "Card", theme.Card);
            card.RectTransform.Stretch(14, 6, 14, 6);
            // Keeps 84% of the raised surface colour and adds 16% of the page's own, for a light
            // tint.
            card.Color = Blend(theme.SurfaceRaised, color, 0.16f);
            card.RaycastTarget = false;
            var image = UIFactory.Icon(card, icon, 150);
            image.RectTransform.Place(new Vector2(0.5f, 0.42f), new Vector2(150, 150));
            var caption = UIFactory.Label(card, name, theme.BodySize, theme.TextPrimary, bold: true);
            caption.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(320, 50), new Vector2(0, -14));
            dotImages.Add(Dot(dots, name, theme));
        }

        void ShowDot(int current)
        {
            // Restyles every dot and not just the two that changed, so it needs no memory of the
            // previous page. The current dot is stretched to 34 by 18, the others go back to 18 by
            // 18.
            for (int i = 0; i < dotImages.Count; i++)
            {
                dotImages[i].Color = i == current ? theme.Accent : theme.Outline;
                dotImages[i].RectTransform.SizeDelta = new Vector2(i == current ? 34 : 18, 18);
            }
        }

        // Called once by hand, after the list of dots is complete, to mark the first page; later
        // calls come from PageChanged.
        ShowDot(0);
        pager.PageChanged += ShowDot;
        var previous = UIFactory.Button(body, "Previous", "", new Vector2(52, 44), theme.SecondaryButton);
        previous.RectTransform.Place(new Vector2(0, 1), new Vector2(52, 44));
        UIFactory.Icon(previous, IconShape.ChevronLeft, 26);
        var next = UIFactory.Button(body, "Next", "", new Vector2(52, 44), theme.SecondaryButton);
        next.RectTransform.Place(new Vector2(1, 1), new Vector2(52, 44));
        UIFactory.Icon(next, IconShape.ChevronRight, 26);
        // The buttons get no click handler here; handing them to the pager is what connects them.
        pager.PreviousButton = previous;
        pager.NextButton = next;
    }

    private static Image Dot(RectTransform row, string name, Theme theme)
    {
        var dot = UIFactory.Image(row, name + " dot", theme.Outline, 9);
        dot.RectTransform.SizeDelta = new Vector2(18, 18);
        return dot;
    }

    /// <summary>A prize wheel of six wedges that turns, to show rotated drawing.</summary>
    private static void Wheel(RectTransform page, Theme theme, GalleryMotion motion)
    {
        var rim = UIFactory.Icon(page, IconShape.Disc, 300, theme.AccentDark);
        rim.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 300), new Vector2(0, 8));
        // A bare rect that holds all that turns, the wedges and the prizes. The rim, hub and
        // pointer stay outside it and so keep still.
        var wheel = UIFactory.Rect(rim, "Wheel").Stretch(10, 10, 10, 10);
        EngineColor[] colours = [theme.Accent, theme.Info, theme.Success, theme.Danger, theme.Cyan, theme.Gold];
        IconShape[] prizes = [GameIcons.Coin, GameIcons.Rifle, GameIcons.Coin, GameIcons.Chest, GameIcons.Shield, GameIcons.Gem];
        // The count must equal the length of both arrays above, and it also fixes the 60 degrees
        // and the sixth of a circle used below.
        for (int i = 0; i < 6; i++)
        {
            var wedge = UIFactory.Image(wheel, $"Wedge {i + 1}", colours[i]);
            wedge.RectTransform.Stretch();
            wedge.Texture = IconFactory.Get(IconShape.Disc, 256, silhouette: true);
            wedge.FillMethod = FillMethod.Radial;
            // Starting 30 degrees early centres the 60-degree wedge on i * 60, the same angle as
            // its spoke. For i = 2 the wedge runs from 90 to 150 and the spoke stands at 120.
            wedge.FillStartDegrees = i * 60f - 30f;
            wedge.FillAmount = 1f / 6f;
            wedge.RaycastTarget = false;
            var spoke = UIFactory.Rect(wheel, $"Spoke {i + 1}");
            spoke.Place(new Vector2(0.5f, 0.5f), new Vector2(60, 60));
            spoke.Transform.LocalEulerAngles = new Vector3(0, 0, i * 60f);
            var icon = UIFactory.Icon(spoke, prizes[i], 52);
            // The offset is in the spoke's own turned frame, so the same 88 units upwards carries
            // each prize out along its own wedge, tilted with it.
            icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(52, 52), new Vector2(0, -88));
        }

        // A child of the rim and not of the wheel, so the star in it stays upright while the wheel
        // turns beneath.
        var hub = UIFactory.Icon(rim, IconShape.Disc, 64, theme.Surface);
        hub.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(64, 64));
        var star = UIFactory.Icon(hub, IconShape.Star, 40);
        star.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 40));
        var pointer = UIFactory.Icon(page, IconShape.Play, 44, theme.TextPrimary);
        pointer.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(44, 44), new Vector2(0, 18));
        // Place has set the pointer by its top edge; the pivot is moved to the centre before the
        // quarter turn so that the icon turns on the spot.
        pointer.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        pointer.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        pointer.ShadowColor = theme.Shadow;
        motion.Wheel = wheel;
    }

    private static void Icons(RectTransform body, Theme theme)
    {
        var grid = body.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(96, 96);
        grid.Spacing = new Vector2(8, 8);
        // Four columns make three rows of the twelve icons, 3 * 96 + 2 * 8 = 304 high. A
        // thirteenth icon would start a fourth row and need 408, more than the body's 356.
        grid.ColumnCount = 4;
        grid.ChildAlignment = Alignment.UpperCenter;
        foreach (var shape in s_galleryIcons)
        {
            var cell = UIFactory.Panel(body, shape.ToString(), theme.Well);
            cell.CornerRadius = 16;
            var icon = UIFactory.Icon(cell, shape, 58);
            icon.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(58, 58), new Vector2(0, 8));
            var name = UIFactory.Label(cell, shape.ToString(), 17, theme.TextMuted);
            name.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(92, 24), new Vector2(0, -4));
        }
    }

    private static void InputAndPictures(RectTransform body, Theme theme, GalleryMotion motion)
    {
        var hint = UIFactory.Label(body, "Debug: go to level", theme.SmallSize, theme.TextMuted, Alignment.MiddleLeft);
        hint.RectTransform.Place(Vector2.Zero, new Vector2(407, 30));
        var field = UIFactory.InputField(body, "Level field", "Level number", new Vector2(260, 64));
        field.RectTransform.Place(Vector2.Zero, new Vector2(260, 64), new Vector2(0, 38));
        // The limits are set before the text, and the starting "42" satisfies both: a whole number
        // of at most four characters.
        field.ContentType = InputContent.IntegerNumber;
        field.CharacterLimit = 4;
        field.Text = "42";
        var go = UIFactory.Button(body, "Go", "GO", new Vector2(130, 64), theme.PrimaryButton);
        go.RectTransform.Place(new Vector2(1, 0), new Vector2(130, 64), new Vector2(0, 38));
        var result = UIFactory.Label(body, "", theme.SmallSize, theme.Success, Alignment.MiddleLeft);
        result.RectTransform.Place(Vector2.Zero, new Vector2(407, 30), new Vector2(0, 108));
        // Pressing enter and clicking GO lead to the same message: one takes the submitted text,
        // the other reads the field at the moment of the click. No level is loaded, only the label
        // changes.
        field.Submitted += text => result.Text = $"Loading level {text}";
        go.Clicked += () => result.Text = $"Loading level {field.Text}";

        var raw = UIFactory.Rect(body, "Raw image").Place(Vector2.Zero, new Vector2(196, 196), new Vector2(0, 150));
        var picture = raw.SceneObject.AddComponent<RawImage>();
        // Building the preview also spawns its light, rifle and camera in the gallery's world. The
        // texture is square like the 196 by 196 box that shows it, so the picture is not
        // stretched.
        picture.Texture = GalleryPreview.Build(body.World).Target;
        var frame = UIFactory.Label(raw, "camera preview", 18, theme.TextPrimary, Alignment.LowerCenter);
        frame.RectTransform.Stretch(0, 0, 0, 6);
        frame.ShadowColor = theme.Shadow;

        var maskRect = UIFactory.Rect(body, "Mask").Place(new Vector2(1, 0), new Vector2(196, 196), new Vector2(0, 150));
        var maskBack = maskRect.SceneObject.AddComponent<Image>();
        maskBack.Color = theme.SurfaceSunken;
        maskBack.CornerRadius = 18;
        // Clips the children to this box. The gear added next is 300 wide in a box of 196 and set
        // off centre by (60, 40), so parts of it stay hidden as it turns.
        maskRect.SceneObject.AddComponent<Mask>();
        var inside = UIFactory.Icon(maskRect, IconShape.Gear, 300);
        inside.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 300), new Vector2(60, 40));
        motion.Spinner = inside.RectTransform;
        var maskLabel = UIFactory.Label(maskRect, "mask", 18, theme.TextPrimary, Alignment.LowerCenter);
        maskLabel.RectTransform.Stretch(0, 0, 0, 6);
        maskLabel.OutlineColor = EngineColor.Black;
        maskLabel.OutlineWidth = 1.5f;
    }

    private static void GroupsAndLayouts(RectTransform body, Theme theme)
    {
        var faded = UIFactory.Panel(body, "Faded group", theme.Card);
        faded.RectTransform.Place(Vector2.Zero, new Vector2(407, 120));
        var group = faded.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.45f;
        // Set on the group and not on the button inside, to show that one component fades and
        // blocks all that the panel holds.
        group.Interactable = false;
        var note = UIFactory.Label(faded, "Canvas group: alpha 0.45, not interactable", theme.SmallSize, theme.TextPrimary, Alignment.UpperLeft);
        // The lower inset of 60 keeps the text off the button, which is 48 high and stands 12
        // above the panel's bottom.
        note.RectTransform.Stretch(16, 10, 16, 60);
        var disabled = UIFactory.Button(faded, "Faded button", "Buy", new Vector2(150, 48), theme.SuccessButton);
        disabled.RectTransform.Place(new Vector2(0, 1), new Vector2(150, 48), new Vector2(16, -12));

        var row = UIFactory.Panel(body, "Row", theme.Well);
        row.RectTransform.Place(Vector2.Zero, new Vector2(407, 84), new Vector2(0, 138));
        var rowGroup = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        rowGroup.Padding = Padding.All(12);
        rowGroup.Spacing = 10;
        rowGroup.ChildAlignment = Alignment.MiddleCenter;
        for (int i = 0; i < 5; i++)
        {
            var star = UIFactory.Icon(row, IconShape.Star, 54);
            // Three stars of five are lit; white presumably leaves the icon's own colours as they
            // are, while grey dims the last two.
            star.Color = i < 3 ? EngineColor.White : new EngineColor(0.35f, 0.4f, 0.47f);
        }

        var bars = UIFactory.Panel(body, "Vertical fills", theme.Well);
        bars.RectTransform.Place(Vector2.Zero, new Vector2(407, 150), new Vector2(0, 240));
        var barRow = bars.SceneObject.AddComponent<HorizontalLayoutGroup>();
        barRow.Padding = new Padding(20, 16, 20, 16);
        barRow.Spacing = 14;
        barRow.ControlChildHeight = true;
        barRow.ChildAlignment = Alignment.MiddleCenter;
        // One bar for each entry. Nine tracks of 28 with eight gaps of 14 take 364, just inside
        // the 367 left between the side paddings, so a tenth would not fit.
        float[] levels = [0.3f, 0.55f, 0.8f, 0.45f, 0.95f, 0.65f, 0.2f, 0.7f, 0.5f];
        for (int i = 0; i < levels.Length; i++)
        {
            var track = UIFactory.Image(bars, $"Bar {i}", theme.SurfaceRaised, 8);
            track.RectTransform.SizeDelta = new Vector2(28, 100);
            // Divides by the last index, so the colour runs from pure Info at i = 0 to pure Cyan
            // at i = 8. The 8 must follow the number of levels, and as a float it avoids integer
            // division.
            var fill = UIFactory.Image(track, "Fill", Blend(theme.Info, theme.Cyan, i / 8f), 8);
            fill.RectTransform.Stretch();
            fill.FillMethod = FillMethod.Vertical;
            fill.FillAmount = levels[i];
        }
    }

    /// <summary>
    /// The last argument is the share of b: 0 gives a, 1 gives b.
    /// </summary>
    private static EngineColor Blend(EngineColor a, EngineColor b, float t) => EngineColor.Lerp(a, b, t);
}
