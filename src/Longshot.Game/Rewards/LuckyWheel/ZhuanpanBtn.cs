using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Rewards.LuckyWheel;

/// <summary>The button that opens the lucky wheel.</summary>
public sealed class ZhuanpanBtn : Component
{
    public Button? Btn { get; set; }

    protected override void Start()
    {
        if (Btn is not null)
            Btn.Clicked += () => ZhuanpanPanel.instance?.Show();
    }
}
