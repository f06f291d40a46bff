using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Persistence;
using Longshot.Game.Startup;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.GameFlow.Tutorial;

/// <summary>Decides which level gets which teaching overlay, and builds it when that level loads.</summary>
public sealed class TutorialManager : SingletonBehaviour<TutorialManager>
{
    /// <summary>Overlay prototypes by level index; kept under an inactive holder and copied when their level loads.</summary>
    public Dictionary<int, TutorialBaseBehaviour> tutorials { get; } = [];

    /// <summary>Listens for loaded levels; called by the game manager before it listens itself.</summary>
    public void Initialize() => LevelManager.LevelLoaded.Subscribe(OnLevelLoadedTutorial);

    public void OnLevelLoadedTutorial()
    {
        if (!tutorials.TryGetValue(PlayerData.LastPlayedLevel, out var template) || !template.IsAlive)
            return;
        var parent = UIManager.Instance?.InGamePanel?.Transform;
        var overlay = World.Instantiate(template, parent);
        if (!overlay.SceneObject.ActiveSelf)
            overlay.SceneObject.SetActive(true);
        overlay.Initialize();
    }

    protected override void OnDestroy()
    {
        LevelManager.LevelLoaded.Unsubscribe(OnLevelLoadedTutorial);
        base.OnDestroy();
    }
}
