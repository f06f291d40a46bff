using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.Rewards;

namespace Longshot.Game.LuckyWheel;

public sealed partial class ZhuanpanPanel
{
    /// <summary>The wheel's saved state: a free spin is waiting, and when the periods were last checked.</summary>
    public sealed class Data
    {
        public bool IsFree { get; set; }

        /// <summary>Local time of the last refresh.</summary>
        public DateTime LastUpdateTime { get; set; }
    }

    /// <summary>One wedge: its transform, its prize icon and its amount label.</summary>
    public sealed record Info(Transform Item, Image? Icon, Label? Num);
}
