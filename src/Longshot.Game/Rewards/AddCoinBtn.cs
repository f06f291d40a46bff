using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Rewards;

/// <summary>A button that opens the coin offer.</summary>
public sealed class AddCoinBtn : Component
{
    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.Clicked += () => AddCoinPanel.instance?.Show();
    }
}
