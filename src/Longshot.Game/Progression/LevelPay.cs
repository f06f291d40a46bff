namespace Longshot.Game.Progression;

/// <summary>What a won level paid, as credited at the win: the popups show it and credit nothing.</summary>
/// <param name="Level">The 0-based index of the level won.</param>
/// <param name="Coins">Every coin the level paid: its reward and the bonuses earned in play.</param>
/// <param name="Xp">League experience the coins earned.</param>
/// <param name="RankUp">Winning it reached a new rank.</param>
public readonly record struct LevelPay(int Level, int Coins, int Xp, bool RankUp);
