using Longshot.Engine;
using Longshot.Game.Rewards;

namespace Longshot.Game.UI.Screens.HowToPlay;

/// <summary>How to play: the controls on the mouse and keyboard and on the gamepad; OK or Escape closes it.</summary>
public sealed class HowToPlayPanel : OkPanel
{
    private static readonly WorldLocal<HowToPlayPanel> s_instance = new();

    public static HowToPlayPanel? instance => s_instance.Value;

    public void Show() => Activate();

    protected override void Awake()
    {
        s_instance.Value = this;
        base.Awake();
    }
}
