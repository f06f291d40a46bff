namespace Longshot.Game.Tests.Rewards;

/// <summary>A random source that answers the draws it is given, in order, then the lowest value.</summary>
internal sealed class ScriptedRandom(params int[] draws) : Random
{
    private readonly Queue<int> _draws = new(draws);

    public override int Next(int minValue, int maxValue) =>
        _draws.TryDequeue(out int draw) ? Math.Clamp(draw, minValue, maxValue - 1) : minValue;

    public override int Next(int maxValue) => Next(0, maxValue);
}
