namespace Longshot.Engine;

/// <summary>
/// The one place that reads the machine's clock and entropy. Everything else asks its world
/// (<see cref="World.Clock"/>, <see cref="World.Random"/>), so a test that sets those controls it all.
/// </summary>
internal static class MachineSeam
{
    public static TimeProvider Clock => TimeProvider.System;

    public static int NewSeed() => Random.Shared.Next();
}
