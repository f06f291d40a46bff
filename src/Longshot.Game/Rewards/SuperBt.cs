using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Ads;

namespace Longshot.Game.Rewards;

/// <summary>The super-reward button: asks the host for its edition offer.</summary>
public sealed class SuperBt : Component
{
    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
            button.Clicked += AdControl.Instance.GoSuper;
    }
}
