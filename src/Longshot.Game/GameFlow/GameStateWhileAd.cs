using Longshot.Engine;
using Longshot.Game.Audio;

namespace Longshot.Game.GameFlow;

/// <summary>Freezes the game while a full-screen advert is up and gives it back afterwards.</summary>
public sealed class GameStateWhileAd : Component
{
    public void PauseGame()
    {
        Time.TimeScale = 0f;
        AudioManager.Instance?.SetMuteStatus(true);
    }

    /// <summary>Back to the pause state the popups ask for, and to the player's mute choice.</summary>
    public void ResumeGame()
    {
        bool paused = GameManager.Instance?.Paused.Value ?? false;
        Time.TimeScale = paused ? 0f : 1f;
        AudioManager.Instance?.SetMuteStatus(AudioManager.Muted);
    }
}
