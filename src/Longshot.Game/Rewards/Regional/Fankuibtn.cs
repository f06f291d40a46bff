using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Rewards.Regional;

/// <summary>A button that opens the feedback panel.</summary>
public sealed class Fankuibtn : Component
{
    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.Clicked += () => FankuiPanel.instance?.Show();
    }
}
