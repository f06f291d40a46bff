using Longshot.Engine;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Player;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.Defeat;

namespace Longshot.Game.Ads.Pacing;

/// <summary>
/// Reads the <see cref="AdMoment"/> of a world from its managers. They are looked up by type, not by
/// their Instance accessors, which would make them in a scene that has none yet (the splash).
/// </summary>
public sealed class AdMomentReader
{
    private readonly World _world;
    private UIManager? _ui;
    private LevelManager? _levels;
    private UIModule? _module;
    private int _lookedUpAt = -1;

    public AdMomentReader(World world) => _world = world;

    public AdMoment Read()
    {
        FindManagers();
        var ui = _ui is { IsAlive: true } alive ? alive : null;
        bool mapShown = ui?._mapView is { IsAlive: true } map && map.SceneObject.ActiveInHierarchy;
        bool scope = ui?.crossHair is { ActiveInHierarchy: true }
            || PlayerController.player is { IsAlive: true, fpsMod.ActiveInHierarchy: true };
        var defeat = _module is { IsAlive: true } module ? module.Get<DefeatViewModel>() : null;
        bool countdown = defeat is { IsAlive: true } && defeat.View is { IsAlive: true, IsActive: true } && !defeat.Model.Done;
        bool inLevel = !mapShown && _levels is { IsAlive: true, CurrentLevel.IsAlive: true };
        return new AdMoment(
            LevelsWon: PlayerData.LastPlayedLevel,
            InLevel: inLevel,
            MapShown: mapShown,
            MenuOpen: ui?.AnyPopupActive ?? false,
            ScopeRaised: scope,
            DefeatCountdown: countdown);
    }

    // Scene changes make and destroy the managers; a dead or missing one is looked for once a second.
    private void FindManagers()
    {
        if (_ui is { IsAlive: true } && _levels is { IsAlive: true } && _module is { IsAlive: true })
            return;
        int second = (int)_world.Time.UnscaledTime;
        if (second == _lookedUpAt)
            return;
        _lookedUpAt = second;
        if (_ui is not { IsAlive: true })
            _ui = _world.FindObjectOfType<UIManager>();
        if (_levels is not { IsAlive: true })
            _levels = _world.FindObjectOfType<LevelManager>();
        if (_module is not { IsAlive: true })
            _module = _world.FindObjectOfType<UIModule>();
    }
}
