using Longshot.Engine;
using Longshot.Game.Audio;
using Longshot.Game.Battlefield;
using Longshot.Game.GameFlow;
using Longshot.Game.UI.Screens.TopBar;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.Player;

// What the action camera reads and writes of the rest of the game. The managers are looked up, never
// made: a scene without them (a test range) simply has no pause, top bar or crosshair to touch.
public sealed partial class AsActionCamera
{
    // A manager that is not there is looked for again only this many frames later: each search walks the scene.
    private const int FramesBetweenSearches = 30;

    private GameManager? _gameManager;
    private TopBarModel? _topBar;
    private UIManager? _ui;
    private int _nextGameManagerSearch;
    private int _nextTopBarSearch;
    private int _nextUiSearch;

    /// <summary>Shows or hides the scope crosshair of the interface.</summary>
    internal void SetCrosshair(bool visible)
    {
        if (Found(ref _ui, ref _nextUiSearch)?.crossHair is { IsDestroyed: false } crossHair)
            crossHair.SetActive(visible);
    }

    /// <summary>The whoosh of a bullet seen on its way as the bullet camera starts.</summary>
    internal void PlayBulletFlySound() => AudioManager.Instance?.BulletFlySound();

    private bool IsGamePaused() => Found(ref _gameManager, ref _nextGameManagerSearch)?.Paused.Value ?? false;

    private void SetSettingsButton(bool shown)
    {
        if (_topBar is null && Time.FrameCount >= _nextTopBarSearch)
        {
            _nextTopBarSearch = Time.FrameCount + FramesBetweenSearches;
            _topBar = World.FindObjectOfType<UIModule>()?.Get<TopBarViewModel>()?.Model;
        }

        if (_topBar is not null)
            _topBar.SettingsButtonState.Value = shown;
    }

    /// <summary>Enemies of the active position are left and the player looks through the scope.</summary>
    private bool PlayerStillScoped()
    {
        var enemies = World.FindObjectOfType<EnemyManager>();
        if (enemies is null || !enemies.enemyList.Exists(static e => e is { IsDestroyed: false }))
            return false;
        return PlayerController.player is { tpsCharacter: { ActiveSelf: false } };
    }

    private T? Found<T>(ref T? cached, ref int nextSearch)
        where T : Component
    {
        if (cached is { IsAlive: true })
            return cached;
        if (Time.FrameCount < nextSearch)
            return null;
        nextSearch = Time.FrameCount + FramesBetweenSearches;
        cached = World.FindObjectOfType<T>(includeInactive: true);
        return cached;
    }
}
