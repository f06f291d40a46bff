using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.UI.Screens.HowToPlay;

namespace Longshot.Game.Rewards.Regional;

/// <summary>The round "?" button: opens the how-to-play page (the feedback panel is in the settings).</summary>
public sealed class Fankuibtn : Component
{
    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.Clicked += () => HowToPlayPanel.instance?.Show();
    }
}
