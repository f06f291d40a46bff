using System.Text.Json.Serialization;
using Longshot.Game;
using Longshot.Game.Rewards;

namespace Longshot.Game.LuckyWheel;

/// <summary>One wedge's prize: coins drawn from <see cref="min"/> to <see cref="max"/>, or a special item.</summary>
public sealed class WheelWedge
{
    [JsonConverter(typeof(JsonStringEnumConverter<WheelPrize>))]
    public WheelPrize prize { get; set; }

    public int min { get; set; }

    public int max { get; set; }

    /// <summary>The colour of the wedge on the wheel.</summary>
    public string color { get; set; } = "#F59E2B";

    public static WheelWedge Coins(int min, int max) => new() { prize = WheelPrize.Coins, min = min, max = max };

    public static WheelWedge Item(WheelPrize item) => new() { prize = item };
}
