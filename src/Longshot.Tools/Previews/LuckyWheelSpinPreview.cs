using Longshot.Game;
using Longshot.Game.LuckyWheel;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Tools.Previews;

/// <summary>The lucky wheel as a spin starts, for looking at the wheel in motion.</summary>
public sealed class LuckyWheelSpinPreview : IScreenPreview
{
    public string Name => "luckywheelspin";

    public bool Open(UIModule module)
    {
        if (ZhuanpanPanel.instance is not { } wheel)
            return false;
        wheel.Show();
        wheel.ClickBtn?.Press();
        return true;
    }
}
