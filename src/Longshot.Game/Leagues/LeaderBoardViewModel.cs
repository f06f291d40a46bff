using System.Collections;
using System.Globalization;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Leagues;

/// <summary>
/// The leaderboard popup: a board of made-up rivals with the player's row among them, the league
/// card and the league ladder. The board is made by <see cref="OrderBoard"/> after each win and
/// defeat and kept between openings; opening only fades the rows in.
/// </summary>
public sealed class LeaderBoardViewModel : ViewModel<LeaderBoardView, LeaderBoardModel>
{
    // Opened by the player over whatever is up; the popup beneath shows again once it closes.
    public override bool IsExclusive => false;

    // Shown over the map between levels, where nothing runs that a pause would hold.
    public override bool PausesGame => false;

    /// <summary>Seconds the player's row takes to fade in; each row further away takes <see cref="FadeStep"/> more.</summary>
    public const float FirstFade = 0.1f;
    public const float FadeStep = 0.5f;

    /// <summary>The last change of experience was a gain.</summary>
    public bool playerXpUpDown { get; set; }

    /// <summary>Rival rows on the board; the brackets reach position 50, so fewer leave the lowest ones out.</summary>
    public int maxFakePlayer { get; set; } = 10;

    /// <summary>Makes a rival's row under the given parent.</summary>
    public Func<Transform, LeaderBoardItemElement>? leaderBoardItemElementPrefab { get; set; }

    /// <summary>Makes the player's row under the given parent.</summary>
    public Func<Transform, LeaderBoardItemElement>? leaderBoardItemPlayerPrefab { get; set; }

    public SortedDictionary<int, LeagueItem> allLeagues { get; set; } = [];

    /// <summary>The rows on the board, best first once ordered.</summary>
    public List<LeaderBoardItemElement> elements { get; } = [];

    /// <summary>The ladder's nodes, one per league, each with a button.</summary>
    public List<SceneObject> LeagueMapInd { get; } = [];

    public List<string> randNames { get; } =
    [
        "Aiden", "Bruno", "Chen", "Dmitri", "Elif", "Farid", "Greta", "Hiro", "Ines", "Jonas",
        "Kofi", "Lena", "Mateo", "Nadia", "Oskar", "Priya", "Quinn", "Rafael", "Sven", "Tariq",
        "Uma", "Viktor", "Wei", "Ximena", "Yusuf", "Zoe", "Arjun", "Bianca", "Carlos",
    ];

    private Random? _random;

    /// <summary>Draws the rivals' names, scores and trends and the player's place; tests seed it.</summary>
    public Random random
    {
        get => _random ?? World.Random.Stream("leaderboard");
        set => _random = value;
    }

    /// <summary>The player's own row once the board is made.</summary>
    public LeaderBoardItemElement? PlayerRow => elements.Find(e => e.isPlayer);

    public override void Initialize()
    {
        base.Initialize();
        Model.Attach(this);
    }

    /// <summary>Removes every row from the board.</summary>
    public void DestroyBoard()
    {
        foreach (var row in elements)
        {
            // Out of the layout at once; the object itself goes at the end of the frame.
            row.SceneObject.SetActive(false);
            Destroy(row.SceneObject);
        }

        elements.Clear();
    }

    /// <summary>
    /// Fills the board with rivals when it is empty, best scores at the top, then puts the player's
    /// row in place of the rival at his position, taking that rival's score, and scrolls to him.
    /// </summary>
    public void OrderBoard()
    {
        var league = allLeagues.GetValueOrDefault(Model.leagueKey);
        int points = Model.fakePointStart;
        int pos = maxFakePlayer;
        if (elements.Count == 0 && leaderBoardItemElementPrefab is { } rivalPrefab)
        {
            for (int i = 0; i < maxFakePlayer; i++)
            {
                string name = randNames.Count == 0 ? "Rival" : randNames[random.Next(randNames.Count)];
                var row = rivalPrefab(View.ElementsRoot.Transform);
                row.CanvasGroup.Alpha = View.IsActive ? 1f : 0f;
                if (league is not null)
                {
                    row.SetLeague(league);
                    row.SetPosition(pos);
                    row.XpPoint.Text = Score(points);
                    row.NameLabel.Text = name;
                    row.ShowTrend(random.Next(2) == 0);
                    pos--;
                }

                points += random.Next(2, 7);
                elements.Add(row);
            }

            elements.Sort((a, b) => a.LeaderBoardPosId.CompareTo(b.LeaderBoardPosId));
        }

        if (league is not null && elements.Count > 0 && leaderBoardItemPlayerPrefab is { } playerPrefab)
            InsertPlayer(league, playerPrefab);
        RefreshLeagueCard();
        LeaderBoardModel.SetAnimState(View.LeaguesButton.Transform, true, true, 1.05f);
    }

    /// <summary>Fades the rows in, the player's row first and the others the further they are from it.</summary>
    public void ShowWithAnim()
    {
        int player = elements.FindIndex(e => e.isPlayer);
        for (int k = 0; k < elements.Count; k++)
        {
            int distance = player < 0 ? k : Math.Abs(k - player);
            World.Tweens.Fade(elements[k].CanvasGroup, 1f, FirstFade + FadeStep * distance).SetUpdate(true).SetEase(Ease.Linear);
        }

        CentreOnPlayer();
        LeaderBoardModel.SetAnimState(View.LeaguesButton.Transform, true, true, 1.05f);
        if (View.LeagueMapInd.SceneObject.ActiveSelf)
            LeaderBoardModel.SetAnimState(View.LeagueMapInd.Transform, true, true, 1.2f);
    }

    /// <summary>Opens the leaderboard after a second of game time.</summary>
    public void OpenLeaderBoard() => StartRoutine(OpenLater());

    /// <summary>
    /// Stops this screen's own tweens (never anyone else's: a fade or a count elsewhere may be waiting
    /// to finish), hides the rows and closes with the model's close action.
    /// </summary>
    public void CloseLeaderBoard()
    {
        StopOwnTweens();
        foreach (var row in elements)
            row.CanvasGroup.Alpha = 0f;
        Close(Model.CloseAction);
    }

    /// <summary>Makes only the current league's node pressable and puts the ladder's marker on it.</summary>
    public void MoveLeagueMarker(int leagueKey)
    {
        if (LeagueMapInd.Count == 0 || leagueKey < 0 || leagueKey >= LeagueMapInd.Count)
            return;
        for (int i = 0; i < LeagueMapInd.Count; i++)
        {
            if (LeagueMapInd[i].GetComponent<Button>() is { } button)
                button.Interactable = i == leagueKey;
        }

        var marker = View.LeagueMapInd;
        marker.Transform.SetParent(LeagueMapInd[leagueKey].Transform, worldPositionStays: false);
        marker.Transform.SetAsFirstSibling();
        marker.AnchoredPosition = Vector2.Zero;
        marker.Transform.LocalPosition = Vector3.Zero;
        LeaderBoardModel.SetAnimState(marker.Transform, true, true, 1.2f);
    }

    /// <summary>Shows the league's emblem on every picture of the player's league.</summary>
    public void ShowLeagueEmblem(LeagueItem league)
    {
        foreach (var image in View.RankImagesPlayer.Concat(View.RankImagesUI))
            image.Texture = league.leagueImage;
    }

    protected override void Bind()
    {
        Keep(View.CloseButton.OnClick(CloseLeaderBoard));
        Keep(View.LeaguesButton.OnClick(CentreOnPlayer));
        View.CloseButton.SceneObject.SetActive(true);
        MoveLeagueMarker(Model.leagueKey);
        RefreshLeagueCard();
    }

    private static string Score(int points) => points.ToString(CultureInfo.InvariantCulture) + "XP";

    private IEnumerator OpenLater()
    {
        yield return Wait.Seconds(1f);
        UIManager.Instance?.ShowLeaderBoard(null);
    }

    private void InsertPlayer(LeagueItem league, Func<Transform, LeaderBoardItemElement> playerPrefab)
    {
        // The brackets reach position 50; a shorter board puts the player on its last row.
        int order = Math.Clamp(Model.playerOrder, 1, elements.Count);
        Model.playerOrder = order;
        var player = playerPrefab(View.ElementsRoot.Transform);
        player.isPlayer = true;
        player.CanvasGroup.Alpha = View.IsActive ? 1f : 0f;
        player.SetLeague(league);
        player.SetPosition(order);
        player.XpPoint.Text = Score(Model.fakePointStart);
        View.LeagueImage.Texture = league.leagueImage;
        View.LeagueText.Text = league.leagueName;
        player.ShowTrend(playerXpUpDown);

        var rival = elements[order - 1];
        elements.Remove(rival);
        elements.Add(player);
        if (player.XpPoint.Text != rival.XpPoint.Text)
            player.XpPoint.Text = rival.XpPoint.Text;
        rival.SceneObject.SetActive(false);
        Destroy(rival.SceneObject);

        elements.Sort((a, b) => a.LeaderBoardPosId.CompareTo(b.LeaderBoardPosId));
        foreach (var row in elements)
            row.Transform.SetAsLastSibling();
        CentreOnPlayer();
    }

    /// <summary>Scrolls the board so the player's row sits in the middle of the view, as far as the ends allow.</summary>
    private void CentreOnPlayer()
    {
        var content = View.ElementsRoot;
        var list = View.LeaderBoardList;
        int index = elements.FindIndex(e => e.isPlayer);
        if (index < 0 || View.BoardScroll.Viewport is not { } viewport)
            return;
        float rowHeight = elements[index].SceneObject.GetComponent<RectTransform>()!.SizeDelta.Y;
        float pitch = rowHeight + list.Spacing;
        float contentHeight = list.Padding.Vertical + elements.Count * pitch - list.Spacing;
        float rowMiddle = list.Padding.Top + index * pitch + rowHeight * 0.5f;
        float travel = MathF.Max(0f, contentHeight - viewport.Rect.Height);
        float offset = Math.Clamp(rowMiddle - viewport.Rect.Height * 0.5f, 0f, travel);
        View.BoardScroll.Velocity = Vector2.Zero;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, -offset);
    }

    private void RefreshLeagueCard()
    {
        if (allLeagues.GetValueOrDefault(Model.leagueKey) is not { } league)
            return;
        View.LeagueText.Text = league.leagueName;
        View.LeagueImage.Texture = league.leagueImage;
        View.XpBar.SetValueWithoutNotify(Math.Clamp(Model.playerCurrentXp / (float)league.leagueTresholdXp, 0f, 1f));
        bool top = !allLeagues.ContainsKey(Model.leagueKey + 1);
        View.XpText.Text = top && Model.playerCurrentXp >= league.leagueTresholdXp
            ? "TOP LEAGUE"
            : Model.playerCurrentXp.ToString(CultureInfo.InvariantCulture) + " / " + league.leagueTresholdXp.ToString(CultureInfo.InvariantCulture) + " XP";
    }

    private void StopOwnTweens()
    {
        foreach (var row in elements)
            World.Tweens.Kill(row.CanvasGroup);
        World.Tweens.Kill(View.LeaguesButton.Transform);
        World.Tweens.Kill(View.LeagueMapInd.Transform);
        View.LeaguesButton.Transform.LocalScale = Vector3.One;
        View.LeagueMapInd.Transform.LocalScale = Vector3.One;
    }
}
