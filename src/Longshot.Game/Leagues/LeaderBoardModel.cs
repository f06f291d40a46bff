using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Game;
using Longshot.Game.Persistence;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Leagues;

/// <summary>
/// The player's league, experience and place on the board. A win or a defeat hands in the new
/// in-league experience through <see cref="SaveLeagueData"/>, which moves the player between
/// leagues, stores the result and rebuilds the board around him.
/// </summary>
public sealed class LeaderBoardModel
{
    public LeaderBoardModel()
    {
        _leaderBoardViewModel = UIModule.Instance?.Get<LeaderBoardViewModel>();
        Load();
    }

    public LeaderBoardViewModel? _leaderBoardViewModel { get; set; }

    public Action? CloseAction { get; set; }

    /// <summary>The best position of the ten the player was last drawn into.</summary>
    public int orderStartPoint { get; set; } = 1;

    public LeagueItem? currentLeague { get; set; }

    public int playerOrder { get; set; } = 1;

    public int leagueKey { get; set; }

    public int playerCurrentXp { get; set; }

    /// <summary>A running total for this session, from which the rivals' scores are made.</summary>
    public int playerAllTimeXp { get; set; }

    /// <summary>The score of the lowest rival row.</summary>
    public int fakePointStart { get; set; }

    private IReadOnlyDictionary<int, LeagueItem> Leagues => _leaderBoardViewModel?.allLeagues ?? (IReadOnlyDictionary<int, LeagueItem>)new Dictionary<int, LeagueItem>();

    /// <summary>Ties the model to its view model once both exist and reads the stored league.</summary>
    public void Attach(LeaderBoardViewModel viewModel)
    {
        _leaderBoardViewModel = viewModel;
        Load();
    }

    /// <summary>Reloads the stored league and experience before the board opens; builds the board when none was made yet.</summary>
    public void Initialize()
    {
        Load();
        if (_leaderBoardViewModel is { elements.Count: 0 } viewModel && currentLeague is not null)
        {
            PlacePlayer(viewModel);
            viewModel.OrderBoard();
        }
    }

    /// <summary>
    /// Takes the player's new in-league experience (the stored experience plus a win's coins / 50, or
    /// minus 15 after a defeat), moves him at most one league, stores league and experience, and
    /// rebuilds the board with him in the bracket his league bar puts him in.
    /// </summary>
    public void SaveLeagueData(int xp)
    {
        var viewModel = _leaderBoardViewModel;
        playerCurrentXp = PlayerData.CurrentXp;
        // Scores are drawn from this total, and a score below zero has no meaning on the board.
        playerAllTimeXp = Math.Max(0, playerAllTimeXp + xp - playerCurrentXp);
        if (viewModel is not null)
            viewModel.playerXpUpDown = xp > playerCurrentXp;
        if (Leagues.Count == 0)
        {
            PlayerData.CurrentXp = Math.Max(0, xp);
            return;
        }

        int storedLeague = LeagueRules.Clamp(PlayerData.LeagueData, Leagues);
        (leagueKey, playerCurrentXp) = LeagueRules.Apply(storedLeague, xp, Leagues);
        if (leagueKey != PlayerData.LeagueData)
            PlayerData.LeagueData = leagueKey;
        viewModel?.MoveLeagueMarker(leagueKey);
        PlayerData.CurrentXp = playerCurrentXp;

        currentLeague = Leagues[leagueKey];
        viewModel?.ShowLeagueEmblem(currentLeague);
        if (viewModel is null)
            return;
        PlacePlayer(viewModel);
        viewModel.DestroyBoard();
        viewModel.OrderBoard();
    }

    /// <summary>Closes the popup; the close action runs when it has closed.</summary>
    public void Close() => _leaderBoardViewModel?.Close(CloseAction);

    /// <summary>
    /// Pops a marker or button in and pulses it between 1 and <paramref name="targetScale"/>, or
    /// shrinks it away. A pulse already running is left alone, so a second call does not stack.
    /// </summary>
    public static void SetAnimState(Transform target, bool highlighted, bool animated, float targetScale)
    {
        var tweens = target.SceneObject.World.Tweens;
        if (highlighted)
        {
            target.SceneObject.SetActive(true);
            if (!animated || tweens.IsTweening(target))
            {
                target.LocalScale = Vector3.One;
                return;
            }

            tweens.Scale(target, 1f, 0.25f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() =>
                tweens.Scale(target, targetScale, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true));
            return;
        }

        tweens.Scale(target, 0f, 0.25f).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() => target.SceneObject.SetActive(false));
    }

    private void Load()
    {
        playerCurrentXp = PlayerData.CurrentXp;
        // The total lives in memory for the session; a reload before opening must not drop it back to the stored value.
        playerAllTimeXp = Math.Max(playerAllTimeXp, PlayerData.AllTimeXp);
        leagueKey = LeagueRules.Clamp(PlayerData.LeagueData, Leagues);
        currentLeague = Leagues.GetValueOrDefault(leagueKey);
    }

    private void PlacePlayer(LeaderBoardViewModel viewModel)
    {
        if (currentLeague is null)
            return;
        float ratio = playerCurrentXp / (float)currentLeague.leagueTresholdXp;
        if (LeagueRules.BracketStart(ratio) is { } start)
        {
            orderStartPoint = start;
            playerOrder = viewModel.random.Next(start, start + 10);
        }

        int rivals = viewModel.maxFakePlayer;
        fakePointStart = rivals == 0 ? 0 : playerOrder * playerAllTimeXp / rivals;
    }
}
