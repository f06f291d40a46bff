using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Leagues;

/// <summary>How experience moves a player between leagues and where on the board it places him.</summary>
public static class LeagueRules
{
    /// <summary>
    /// The league and in-league experience after a change of experience, moving at most one league:
    /// reaching the threshold promotes and carries the excess; dropping below zero demotes to the top
    /// of the league below, or stays at zero in the first league. The top league holds a player at
    /// its threshold, since there is no league above it.
    /// </summary>
    public static (int LeagueKey, int Xp) Apply(int leagueKey, int xp, IReadOnlyDictionary<int, LeagueItem> leagues)
    {
        leagueKey = Clamp(leagueKey, leagues);
        int threshold = leagues[leagueKey].leagueTresholdXp;
        if (xp >= threshold)
        {
            if (!leagues.ContainsKey(leagueKey + 1))
                return (leagueKey, threshold);
            return (leagueKey + 1, xp - threshold);
        }

        if (xp >= 0)
            return (leagueKey, xp);
        if (leagueKey <= 0 || !leagues.TryGetValue(leagueKey - 1, out var lower))
            return (leagueKey, 0);
        // A deep loss could still leave the lower league below zero; the bar never shows less than empty.
        return (leagueKey - 1, Math.Max(0, xp + lower.leagueTresholdXp));
    }

    /// <summary>A stored league index the table does not hold is read as the nearest league it does.</summary>
    public static int Clamp(int leagueKey, IReadOnlyDictionary<int, LeagueItem> leagues) =>
        Math.Clamp(leagueKey, 0, Math.Max(0, leagues.Count - 1));

    /// <summary>
    /// The best position of the ten the player may be drawn into for how full his league bar is:
    /// 41 up to a fifth, then 31, 21, 11, and 1 above four fifths. Null past a full bar, where the
    /// player keeps his place.
    /// </summary>
    public static int? BracketStart(float ratio) => ratio switch
    {
        <= 0.2f => 41,
        <= 0.4f => 31,
        <= 0.6f => 21,
        <= 0.8f => 11,
        <= 1f => 1,
        _ => null,
    };
}
