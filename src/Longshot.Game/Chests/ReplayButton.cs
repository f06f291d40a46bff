using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Chests;

/// <summary>The button that takes the player to the chest room, replacing the scene at once.</summary>
public sealed class ReplayButton : Component
{
    public const string SceneName = "UIFullScene";

    private Button? _button;

    public void Replay() => World.Scenes.LoadScene(SceneName);

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button is not null)
            _button.Clicked += Replay;
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
            _button.Clicked -= Replay;
    }
}
