namespace Longshot.Game.Localization;

/// <summary>The languages the game's texts come in.</summary>
public enum GameLanguage
{
    English,
    Chinese,
}
