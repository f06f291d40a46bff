using Longshot.Game;
using Longshot.Game.Rewards;

namespace Longshot.Game.LuckyWheel;

/// <summary>What a wedge of the wheel holds.</summary>
public enum WheelPrize
{
    Coins,
    QianData1,
    QianData2,
    Skip,
}
