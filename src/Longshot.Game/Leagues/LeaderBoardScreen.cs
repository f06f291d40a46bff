/*
 * Lays out the leaderboard popup in code and hands back its view model, with no board rows made
 * yet. Build creates the popup frame, its view and the view model, loads the leagues, then fills
 * the panel with three blocks: league card, ladder and scroll list. Each block stores the widgets
 * it makes on the view, while the ladder also records its nodes on the view model. Rows come
 * later, when the two delegates set in Build are called with a parent; both lead to Row, which
 * differs only by its player flag. Offsets are measured from an anchor with y growing downwards,
 * so blocks hung from the bottom edge take negative y.
 */
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Widgets;

namespace Longshot.Game.Leagues;

/// <summary>
/// Builds the leaderboard popup: the league card with its bar, the ladder of leagues with a marker on
/// the player's, and the scrolling board of fifty rivals with the player's row among them.
/// </summary>
public static class LeaderBoardScreen
{
    /// <summary>
    /// Becomes the view model's maxFakePlayer, by which LeaderBoardModel divides to get the lowest
    /// rival score: place 10 with a running total of 500 gives 10 * 500 / 50 = 100.
    /// </summary>
    public const int Rivals = 50;
    public const float RowHeight = 72f;
    /// <summary>
    /// Added to RowHeight this makes a step of 80 from row to row, so the 560-high board shows
    /// about seven rows at a time.
    /// </summary>
    public const float RowSpacing = 8f;

    /// <summary>
    /// Drawn when the first row asks for it, then shared by all rows, so building the board
    /// rasterizes each arrow once.
    /// </summary>
    private static readonly Lazy<Texture2D> s_up = new(() => Arrow(up: true));
    private static readonly Lazy<Texture2D> s_down = new(() => Arrow(up: false));

    /// <summary>
    /// The view model must have its leagues before BuildLadder runs, because the ladder makes one
    /// node for each league it finds then; leagues added afterwards would get no node.
    /// </summary>
    public static LeaderBoardViewModel Build(Component parent, World world)
    {
        var theme = Theme.Default;
        var popup = PopupFrame.Build(parent, "LeaderBoard", new Vector2(1000f, 900f), "LEADERBOARD", theme.Gold);
        var view = popup.AddView<LeaderBoardView>();
        var panel = popup.Panel;
        var viewModel = popup.Root.SceneObject.AddComponent<LeaderBoardViewModel>();
        viewModel.view = view;
        viewModel.maxFakePlayer = Rivals;
        viewModel.allLeagues = LeagueTable.Load(world);
        // Both delegates capture the theme and build a fresh row on each call, so the caller owns
        // what it gets and decides the parent.
        viewModel.leaderBoardItemElementPrefab = parentTransform => Row(parentTransform, isPlayer: false, theme);
        viewModel.leaderBoardItemPlayerPrefab = parentTransform => Row(parentTransform, isPlayer: true, theme);

        var close = UIFactory.Button(panel, "CloseButton", "", new Vector2(84f, 84f), theme.SecondaryButton);
        close.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(84f, 84f), new Vector2(-70f, 60f));
        UIFactory.Icon(close, IconShape.Close, 40f, theme.TextPrimary);
        view.closeButton = close;

        BuildLeagueCard(view, panel, theme);
        BuildLadder(view, viewModel, panel, theme);
        BuildBoard(view, panel, theme);
        return viewModel;
    }

    private static void BuildLeagueCard(LeaderBoardView view, Image panel, Theme theme)
    {
        // Centred at x 300 and 540 wide, the card spans 30 to 570; the ladder starts at 580 in the
        // 1000-wide panel. Widening either one means moving the other.
        var card = UIFactory.Button(panel, "LeaguesButton", "", new Vector2(540f, 160f), theme.Button(theme.SurfaceRaised, theme.TextPrimary, theme.Outline));
        card.RectTransform.PlaceCentre(new Vector2(0f, 0f), new Vector2(540f, 160f), new Vector2(300f, 222f));
        view.leaguesButton = card;

        var glow = UIFactory.Icon(card, IconShape.Disc, 150f, theme.Gold with { A = 0.12f });
        glow.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(150f, 150f), new Vector2(88f, 0f));
        var emblem = UIFactory.Image(card, "LeagueEmblem", Color.White);
        emblem.PreserveAspect = true;
        emblem.RaycastTarget = false;
        emblem.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(136f, 136f), new Vector2(88f, 0f));
        view.leagueImage = emblem;
        // The same image is reachable as leagueImage and through this list, so a change made by
        // either route shows on the card.
        view.rankImagesUI.Add(emblem);

        var name = UIFactory.Label(card, "", theme.HeadingSize, theme.Gold, Alignment.MiddleLeft, bold: true);
        name.RectTransform.Place(new Vector2(0f, 0f), new Vector2(350f, 60f), new Vector2(175f, 16f));
        name.Overflow = TextOverflow.Shrink;
        name.Wrap = false;
        name.ShadowColor = theme.Shadow;
        view.leagueText = name;

        var bar = UIFactory.Slider(card, "XpBar", new Vector2(340f, 26f), 0f, withHandle: false, fill: theme.Gold);
        bar.RectTransform.Place(new Vector2(0f, 0f), new Vector2(340f, 26f), new Vector2(178f, 86f));
        // The bar only displays progress; the player must not be able to drag it.
        bar.Interactable = false;
        view.xpBar = bar;

        var xp = UIFactory.Label(card, "", theme.SmallSize, theme.TextMuted, Alignment.MiddleLeft);
        xp.RectTransform.Place(new Vector2(0f, 0f), new Vector2(340f, 36f), new Vector2(178f, 116f));
        xp.Wrap = false;
        view.xpText = xp;
    }

    private static void BuildLadder(LeaderBoardView view, LeaderBoardViewModel viewModel, Image panel, Theme theme)
    {
        var well = UIFactory.Panel(panel, "LeagueMap", theme.Well);
        well.RectTransform.PlaceCentre(new Vector2(1f, 0f), new Vector2(390f, 160f), new Vector2(-225f, 222f));
        var caption = UIFactory.Label(well, "LEAGUES", theme.SmallSize, theme.TextMuted, bold: true);
        caption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(360f, 36f), new Vector2(0f, 10f));

        int count = viewModel.allLeagues.Count;
        // Nodes sit 56 apart until the row would exceed 340: seven leagues keep 56, eight get 340
        // / 7, about 48.6. One league or none takes 0, which avoids dividing by zero.
        float pitch = count <= 1 ? 0f : MathF.Min(56f, 340f / (count - 1));
        // Half the row's length to the left, so the nodes are centred on the well: eight leagues
        // run from -170 to 170.
        float start = -pitch * (count - 1) * 0.5f;
        var line = UIFactory.Image(well, "Trail", theme.Outline, 3f);
        line.RaycastTarget = false;
        // With a single league the pitch is 0, and the minimum of 6 keeps the line from having no
        // width.
        line.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(MathF.Max(6f, pitch * (count - 1)), 6f), new Vector2(0f, 96f));

        var marker = UIFactory.Rect(well, "LeagueMarker");
        marker.PlaceCentre(new Vector2(0.5f, 0.5f), new Vector2(64f, 64f));
        UIFactory.Icon(marker, IconShape.Ring, 64f, theme.Gold);
        view.leagueMapInd = marker;

        int i = 0;
        foreach (var league in viewModel.allLeagues.Values)
        {
            var node = UIFactory.Button(well, "League" + i, "", new Vector2(50f, 50f), theme.Button(Color.Clear, theme.TextPrimary));
            node.RectTransform.PlaceCentre(new Vector2(0.5f, 0f), new Vector2(50f, 50f), new Vector2(start + pitch * i, 96f));
            // Every node is made non-interactable below, so Disabled is the colour that applies to
            // it.
            node.Colors = node.Colors with { Disabled = new Color(0.6f, 0.6f, 0.6f, 0.8f) };
            var icon = UIFactory.Image(node, "Emblem", Color.White);
            icon.Texture = league.leagueImage;
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.RectTransform.Stretch(-4f, -4f, -4f, -4f);
            node.Interactable = false;
            // Nodes are added in the order allLeagues.Values yields them, so a list index is a
            // place on the ladder, not a league key.
            viewModel.LeagueMapInd.Add(node.SceneObject);
            i++;
        }

        if (viewModel.LeagueMapInd.Count > 0)
        {
            // The marker rides as a child of a node, so zeroing its anchored position centres the
            // ring there. It starts on the first node whatever the player's league;
            // MoveLeagueMarker is called with the stored league's key later. With no leagues it
            // stays in the middle of the well.
            marker.Transform.SetParent(viewModel.LeagueMapInd[0].Transform, worldPositionStays: false);
            marker.AnchoredPosition = Vector2.Zero;
        }
    }

    private static void BuildBoard(LeaderBoardView view, Image panel, Theme theme)
    {
        var scroll = UIFactory.ScrollView(panel, "Board", theme: theme);
        // Centred 310 above the bottom edge, the board covers 310 to 870 from the top of the
        // 900-high panel, just below the card and ladder, which end at 302.
        scroll.RectTransform.PlaceCentre(new Vector2(0.5f, 1f), new Vector2(940f, 560f), new Vector2(0f, -310f));
        scroll.MovementType = ScrollMovement.Clamped;
        // Relies on the factory giving the scroll view a content object that carries a vertical
        // layout group; without either, building the popup throws here.
        var content = scroll.Content!;
        var column = content.SceneObject.GetComponent<VerticalLayoutGroup>()!;
        column.Spacing = RowSpacing;
        column.Padding = Padding.All(10);
        view.boardScroll = scroll;
        WheelRelay.To(panel, scroll);
        view.elementsRoot = content;
        view.leaderBoardList = column;
    }

    /// <summary>
    /// Must assign every label, arrow and group that LeaderBoardItemModel declares as null!, since
    /// its methods use them unchecked. Position, score and a rival's name stay blank until the row
    /// is filled.
    /// </summary>
    private static LeaderBoardItemElement Row(Transform parent, bool isPlayer, Theme theme)
    {
        var rect = UIFactory.Rect(parent, isPlayer ? "PlayerRow" : "RivalRow");
        rect.SizeDelta = new Vector2(900f, RowHeight);
        var background = rect.SceneObject.AddComponent<Image>();
        background.CornerRadius = 16f;
        background.RaycastTarget = false;
        background.Color = isPlayer ? theme.Accent : theme.SurfaceRaised;
        if (isPlayer)
        {
            background.BorderColor = theme.Gold;
            background.BorderWidth = 3f;
        }

        var text = isPlayer ? theme.TextDark : theme.TextPrimary;
        var row = rect.SceneObject.AddComponent<LeaderBoardItemElement>();
        row.canvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();

        // Made before the position label and centred on the same point, so the number is drawn
        // over the disc. The gold is provisional: SetPosition recolours the disc and shows it for
        // places 1 to 3.
        var medal = UIFactory.Icon(rect, IconShape.Disc, 56f, theme.Gold, silhouette: true);
        medal.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(52f, 0f));
        medal.SceneObject.SetActive(false);
        row.medal = medal;
        // SetPosition remembers this label's colour the first time it runs and restores it outside
        // the top three, so the colour has to be final before then.
        var position = UIFactory.Label(rect, "", theme.BodySize, text, bold: true);
        position.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(90f, RowHeight), new Vector2(52f, 0f));
        position.Wrap = false;
        position.Overflow = TextOverflow.Shrink;
        row.leaderBoardOrder = position;

        var emblem = UIFactory.Image(rect, "Emblem", Color.White);
        emblem.PreserveAspect = true;
        emblem.RaycastTarget = false;
        emblem.RectTransform.PlaceCentre(new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(130f, 0f));
        row.emblem = emblem;

        var name = UIFactory.Label(rect, isPlayer ? "YOU" : "", theme.BodySize, text, Alignment.MiddleLeft, bold: isPlayer);
        name.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(420f, RowHeight), new Vector2(176f, 0f));
        name.Wrap = false;
        name.Overflow = TextOverflow.Shrink;
        row.name = name;

        var score = UIFactory.Label(rect, "", theme.BodySize, isPlayer ? theme.TextDark : theme.Gold, Alignment.MiddleRight, bold: true);
        score.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(220f, RowHeight), new Vector2(-96f, 0f));
        score.Wrap = false;
        row.xpPoint = score;

        row.xpUpIndicator = Trend(rect, s_up.Value, theme.Success);
        row.xpDownIndicator = Trend(rect, s_down.Value, theme.Danger);
        // Both arrows occupy the same spot and start active, so one must be hidden; this has to
        // come after both are assigned.
        row.ShowTrend(true);
        return row;
    }

    private static Image Trend(RectTransform row, Texture2D arrow, Color colour)
    {
        var image = UIFactory.Image(row, "Trend", colour);
        image.Texture = arrow;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // The arrow spans 28 to 68 in from the right edge, clear of the score, which ends 96 in.
        image.RectTransform.PlaceCentre(new Vector2(1f, 0.5f), new Vector2(40f, 40f), new Vector2(-48f, 0f));
        return image;
    }

    // White, so the image's colour tints it.
    private static Texture2D Arrow(bool up)
    {
        // Negative y is up in the image. Every other y below is a multiple of the tip with its
        // sign reversed, so flipping the tip mirrors the whole arrow: for up, the head's base lies
        // at 0.035 and the shaft's centre at 0.315.
        float tip = up ? -0.7f : 0.7f;
        Vector2[] head = [new(0f, tip), new(0.7f, -tip * 0.05f), new(-0.7f, -tip * 0.05f)];
        var layers = new List<IconLayer>
        {
            new(p => Sdf.Union(Sdf.Polygon(p, head) - 0.06f, Sdf.Box(p, new Vector2(0f, -tip * 0.45f), new Vector2(0.24f, 0.4f), 0.06f)), Color.White),
        };
        return IconFactory.Rasterize(layers, 64, name: up ? "trend up" : "trend down");
    }
}
