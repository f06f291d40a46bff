using Longshot.Engine;
using Longshot.Game.Leagues;
using Longshot.Game.Persistence;
using Longshot.Game.Ranks;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Progression;

/// <summary>
/// The one place a level's outcome is credited. A win moves the player to the next level and pays
/// its coins, the league experience they earn (one point for every 50 coins) and any rank it reaches,
/// all at the win and saved together before a popup shows; a defeat costs 15 points of experience,
/// saved at once. Quitting at any moment after the level ends loses none of it.
/// </summary>
public sealed class LevelProgression
{
    /// <summary>The level counter stops here: far beyond any played game, far below where a win could wrap it.</summary>
    public const int MaxLevelIndex = 99_999;

    /// <summary>The coins every won level pays before its bonuses.</summary>
    public const int LevelReward = 1000;

    public const int CoinsPerXp = 50;

    public const int XpLostOnDefeat = 15;

    private readonly World _world;

    private LevelProgression(World world) => _world = world;

    public static LevelProgression Of(World world) => world.Services.GetOrAdd(() => new LevelProgression(world));

    /// <summary>The last win's pay, for the victory popup to show; null until a level is won.</summary>
    public LevelPay? LastWin { get; private set; }

    /// <summary>
    /// Credits a won level and everything it paid, and saves. <paramref name="alsoWon"/> runs once the
    /// level has moved on and before the save, for what the new level count grants (a filled loot box).
    /// </summary>
    public LevelPay CreditWin(int coins, Action? alsoWon = null)
    {
        coins = Math.Max(0, coins);
        int won = PlayerData.LastPlayedLevel;
        int next = Math.Min(won + 1, MaxLevelIndex);
        PlayerData.LastPlayedLevel = next;
        PlayerData.AddCoins(coins);
        int xp = coins / CoinsPerXp;
        StoreLeagueXp(PlayerData.SaturatingAdd(PlayerData.CurrentXp, xp));
        bool rankUp = RankManager.Instance?.TryGetRankProgress(next, out _, out _) ?? false;
        alsoWon?.Invoke();
        _world.Preferences.Save();
        LastWin = new LevelPay(won, coins, xp, rankUp);
        // The kill test waits for this line: from here on the win is on disk.
        _world.Log.Info($"[Progression]: level {won} won for {coins} coins; balance {PlayerData.Coin}, next level {next}; saved.");
        return LastWin.Value;
    }

    /// <summary>Takes a defeat's experience and saves.</summary>
    public void CreditLoss()
    {
        StoreLeagueXp(PlayerData.CurrentXp - XpLostOnDefeat);
        _world.Preferences.Save();
    }

    // The league board, when there is one, moves the player between leagues; else the experience is stored as it is.
    private void StoreLeagueXp(int xp)
    {
        if (UIModule.Instance?.Get<LeaderBoardViewModel>() is { } leaderBoard)
            leaderBoard.Model.SaveLeagueData(xp);
        else
            PlayerData.CurrentXp = Math.Max(0, xp);
    }
}
