using Longshot.Engine.Timers;

namespace Longshot.Engine;

public sealed partial class World
{
    private TimerSystem? _timers;

    /// <summary>The world's repeating and one-shot timers, made on first use.</summary>
    public TimerSystem Timers => _timers ??= AddSystem(new TimerSystem(this));
}
