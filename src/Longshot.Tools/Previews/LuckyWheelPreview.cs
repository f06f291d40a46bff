/*
 * Shows the wheel through its panel's static instance and leaves it unspun; without that instance
 * it returns false and nothing is shown.
 */
using Longshot.Game;
using Longshot.Game.LuckyWheel;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Tools.Previews;

/// <summary>The lucky wheel as the player opens it.</summary>
public sealed class LuckyWheelPreview : IScreenPreview
{
    public string Name => "luckywheel";

    public bool Open(UIModule module)
    {
        if (ZhuanpanPanel.instance is not { } wheel)
            return false;
        wheel.Show();
        return true;
    }
}
