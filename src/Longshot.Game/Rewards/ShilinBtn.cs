using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Rewards;

/// <summary>A button that opens the information panel.</summary>
public sealed class ShilinBtn : Component
{
    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.Clicked += () => ShilinPanel.instance?.Show();
    }
}
