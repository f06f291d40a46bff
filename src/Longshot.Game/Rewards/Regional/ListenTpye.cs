namespace Longshot.Game.Rewards.Regional;

/// <summary>What a channel-dependent widget changes: the game-centre button, an icon, or the feedback notice.</summary>
public enum ListenTpye
{
    GameCenterBtn = 0,
    Icon = 1,
    FankuiText = 2,
}
